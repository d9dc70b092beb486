namespace Kidloom.Hospital.Animations;

/// <summary>
/// The animated pivots of one character's body, found by name below its "View" (wherever the
/// builder hung them), with their paths from there and their rest placement. Clips are made
/// from it, so they fit the rig they will play on.
/// </summary>
public sealed class AnimatedRig
{
    /// <summary>The pivots clips may turn; a body without one of them simply does not move it.</summary>
    public static readonly string[] Pivots =
    [
        nameof(CharacterProperty.containerHip), nameof(CharacterProperty.containerBody), nameof(CharacterProperty.containerHead),
        nameof(CharacterProperty.containerArmUpL), nameof(CharacterProperty.containerArmDwL), nameof(CharacterProperty.containerHandL),
        nameof(CharacterProperty.containerArmUpR), nameof(CharacterProperty.containerArmDwR), nameof(CharacterProperty.containerHandR),
        nameof(CharacterProperty.containerLegUpL), nameof(CharacterProperty.containerLegDwL),
        nameof(CharacterProperty.containerLegUpR), nameof(CharacterProperty.containerLegDwR),
    ];

    public readonly record struct Pivot(string path, Vector3 restEuler, Vector3 restPosition);

    private readonly Dictionary<string, Pivot> _pivots = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Pivot> pivots => _pivots;

    public bool Has(string pivot) => _pivots.ContainsKey(pivot);

    public static AnimatedRig Read(Transform view)
    {
        var rig = new AnimatedRig();
        foreach (string name in Pivots)
        {
            if (FindDeep(view, name) is not { } t) continue;
            Vector3 e = t.localEulerAngles;
            rig._pivots[name] = new Pivot(PathFrom(view, t), new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z)), t.localPosition);
        }
        return rig;
    }

    /// <summary>Distance between two pivots at rest, one below the other; <paramref name="fallback"/> when either is missing.</summary>
    public float Span(Transform view, string upper, string lower, float fallback)
    {
        if (FindDeep(view, upper) is not { } a || FindDeep(view, lower) is not { } b) return fallback;
        float d = Vector3.Distance(a.position, b.position) / MathF.Max(1e-4f, view.lossyScale.Y);
        return d > 1e-3f ? d : fallback;
    }

    /// <summary>A key that tells rigs apart: same pivots at the same rest places share clips.</summary>
    public string Signature()
    {
        var sb = new System.Text.StringBuilder();
        foreach (string name in Pivots)
        {
            if (!_pivots.TryGetValue(name, out Pivot p)) continue;
            sb.Append(p.path).Append(':')
              .Append(MathF.Round(p.restPosition.X, 3)).Append(',').Append(MathF.Round(p.restPosition.Y, 3)).Append(',').Append(MathF.Round(p.restPosition.Z, 3))
              .Append(',').Append(MathF.Round(p.restEuler.X, 1)).Append(',').Append(MathF.Round(p.restEuler.Y, 1)).Append(',').Append(MathF.Round(p.restEuler.Z, 1)).Append(';');
        }
        return sb.ToString();
    }

    public static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            Transform c = root.GetChild(i);
            if (c.gameObject.name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    private static string PathFrom(Transform root, Transform t)
    {
        var parts = new Stack<string>();
        for (Transform? p = t; p is not null && p != root; p = p.parent) parts.Push(p.gameObject.name);
        return string.Join('/', parts);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
