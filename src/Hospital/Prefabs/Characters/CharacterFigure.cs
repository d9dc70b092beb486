namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// The body rig a look builds under a character's "View": its pivots by name and the measures
/// (in the character root's space, metres) the builder fits colliders, receivers and finger
/// detectors to.
/// </summary>
public sealed class CharacterFigure
{
    private readonly Dictionary<string, Transform> _pivots = new();

    public float height;
    public float width;
    public float depth;
    public Vector3 headCentre;
    public float headRadius;
    public Vector3 faceCentre;
    public Vector3 bodyCentre;
    public Vector3 bodySize;

    /// <summary>A named pivot under <paramref name="parent"/>; every pivot is recorded for the character's fields.</summary>
    public Transform Pivot(string name, Transform parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Rotation.Euler(localEuler);
        _pivots[name] = go.transform;
        return go.transform;
    }

    public Transform? this[string name] => _pivots.TryGetValue(name, out Transform? t) ? t : null;

    /// <summary>Fills every pivot field of <paramref name="c"/> the figure has; pivots it lacks stay empty.</summary>
    public void AssignTo(CharacterProperty c)
    {
        c.containerHip = this["containerHip"];
        c.containerBody = this["containerBody"];
        c.containerArmUpL = this["containerArmUpL"];
        c.containerArmDwL = this["containerArmDwL"];
        c.containerHandL = this["containerHandL"];
        c.containerArmUpR = this["containerArmUpR"];
        c.containerArmDwR = this["containerArmDwR"];
        c.containerHandR = this["containerHandR"];
        c.containerEyesNormal = this["containerEyesNormal"];
        c.containerEyesSmile = this["containerEyesSmile"];
        c.containerEyesSuprise = this["containerEyesSuprise"];
        c.containerEyesSick = this["containerEyesSick"];
        c.containerHair = this["containerHair"];
        c.containerHead = this["containerHead"];
        c.containerMouth = this["containerMouth"];
        c.containerMouthSick = this["containerMouthSick"];
        c.containerBeard = this["containerBeard"];
        c.containerLegUpL = this["containerLegUpL"];
        c.containerLegDwL = this["containerLegDwL"];
        c.containerLegUpR = this["containerLegUpR"];
        c.containerLegDwR = this["containerLegDwR"];
    }

    /// <summary>
    /// A node with one child per variant, only <paramref name="shown"/> active: skin tones, eye
    /// colours, haircuts and their colours all follow this convention. <paramref name="makeVariant"/>
    /// makes child i under the node.
    /// </summary>
    public static Transform Variants(string name, Transform parent, Vector3 localPosition, int count, int shown, Func<int, Transform, GameObject> makeVariant)
    {
        var group = new GameObject(name);
        group.transform.SetParent(parent, false);
        group.transform.localPosition = localPosition;
        for (int i = 0; i < count; i++) makeVariant(i, group.transform).SetActive(i == shown);
        return group.transform;
    }
}
