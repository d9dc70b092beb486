namespace Kidloom.Engine.Platform;

/// <summary>
/// The graphics quality level the game asks for (phones pick a lower one for small screens). The
/// renderer reads <see cref="level"/>; the desktop default is the highest level.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] s_names = { "Low", "Medium", "High" };
    private static int s_level = s_names.Length - 1;

    /// <summary>The level names, lowest first; a copy, so callers cannot change them.</summary>
    public static string[] names => (string[])s_names.Clone();

    public static int level => s_level;

    /// <summary>Raised after the level changed.</summary>
    public static event Action? changed;

    public static int GetQualityLevel() => s_level;

    /// <summary>Sets the level; one outside the known levels is logged and clamped to the nearest.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        int clamped = Math.Clamp(index, 0, s_names.Length - 1);
        if (clamped != index) Debug.LogWarning($"Quality level {index} does not exist; using {clamped} ({s_names[clamped]}).");
        if (clamped == s_level) return;
        s_level = clamped;
        changed?.Invoke();
    }

    internal static void Reset() => s_level = s_names.Length - 1;
}
