namespace Kidloom.Hospital.Animations;

/// <summary>
/// A body pose as turns of rig pivots away from their rest (Euler degrees, applied Z, X, Y) and a
/// move of the hip away from its rest (local units). Limbs hang down at rest: +X swings a limb
/// forward (towards the camera), +Z swings a left limb out to the side and a right limb in.
/// </summary>
public sealed class CharacterPose
{
    private readonly Dictionary<string, Vector3> _turns = new(StringComparer.Ordinal);

    public Vector3 hipMove;

    public IReadOnlyDictionary<string, Vector3> turns => _turns;

    public CharacterPose Turn(string pivot, float x, float y, float z)
    {
        _turns[pivot] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Turns a left limb and mirrors it on the right one (Y and Z change sign).</summary>
    public CharacterPose Both(string left, string right, float x, float y, float z)
    {
        _turns[left] = new Vector3(x, y, z);
        _turns[right] = new Vector3(x, -y, -z);
        return this;
    }

    public CharacterPose MoveHip(float x, float y, float z)
    {
        hipMove = new Vector3(x, y, z);
        return this;
    }

    public Vector3 TurnOf(string pivot) => _turns.TryGetValue(pivot, out Vector3 t) ? t : Vector3.Zero;

    /// <summary>A copy to vary.</summary>
    public CharacterPose With()
    {
        var copy = new CharacterPose { hipMove = hipMove };
        foreach (KeyValuePair<string, Vector3> kv in _turns) copy._turns[kv.Key] = kv.Value;
        return copy;
    }
}
