namespace Kidloom.Engine.Audio;

/// <summary>
/// The ears of the scene. A scene has one; <see cref="volume"/> is the master volume of everything
/// the mixer plays. Sounds are not placed in space, so where the listener stands does not matter.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float s_volume = 1f;
    private static int s_enabledCount;
    private static bool s_warnedAboutSeveral;

    /// <summary>Master volume, 0..1, applied to every source.</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Enabled listeners in the loaded scenes (one is expected).</summary>
    public static int enabledCount => s_enabledCount;

    internal override void HandleEnable()
    {
        s_enabledCount++;
        if (s_enabledCount > 1 && !s_warnedAboutSeveral)
        {
            s_warnedAboutSeveral = true;
            Debug.LogWarning($"There are {s_enabledCount} audio listeners in the scene (the latest on {name}); keep exactly one.");
        }
    }

    internal override void HandleDisable() => s_enabledCount = Math.Max(0, s_enabledCount - 1);

    internal static void ResetAll()
    {
        s_volume = 1f;
        s_enabledCount = 0;
        s_warnedAboutSeveral = false;
    }
}
