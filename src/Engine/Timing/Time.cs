namespace Kidloom.Engine.Timing;

/// <summary>
/// Game time (scaled by <see cref="timeScale"/>) and real time (not scaled), both advanced by the
/// host's frame step. Nothing here reads the wall clock.
/// </summary>
public static class Time
{
    private static float s_timeScale = 1f;
    private static float s_deltaTime;
    private static float s_fixedDeltaTime = 0.02f;

    /// <summary>Game seconds since start-up.</summary>
    public static float time { get; internal set; }

    /// <summary>Game seconds of this frame; during a fixed step, the fixed step.</summary>
    public static float deltaTime
    {
        get => inFixedTimeStep ? s_fixedDeltaTime : s_deltaTime;
        internal set => s_deltaTime = value;
    }

    public static float unscaledTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of one physics step; 0.02 by default.</summary>
    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning("Time.fixedDeltaTime must be a finite number; it keeps " + s_fixedDeltaTime + ".");
                return;
            }
            s_fixedDeltaTime = Math.Max(0.0001f, value);
        }
    }

    /// <summary>Game time of the current (or last) fixed step.</summary>
    public static float fixedTime { get; internal set; }
    public static float fixedUnscaledTime { get; internal set; }

    /// <summary>True while fixed updates and the physics step run.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>How fast game time runs; negative values stop it, a value that is not a number is ignored.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning("Time.timeScale cannot be NaN; it keeps " + s_timeScale + ".");
                return;
            }
            s_timeScale = Math.Clamp(value, 0f, 100f);
        }
    }

    /// <summary>Real seconds since start-up, as stepped by the host.</summary>
    public static float realtimeSinceStartup { get; internal set; }

    /// <summary>Game seconds since the last scene finished loading.</summary>
    public static float timeSinceLevelLoad => time - levelLoadTime;

    public static int frameCount { get; internal set; }

    /// <summary>The longest game step a single frame may take; longer frames are clamped so physics does not spiral.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    internal static float levelLoadTime;

    internal static void Reset()
    {
        time = 0f;
        s_deltaTime = 0f;
        unscaledTime = 0f;
        unscaledDeltaTime = 0f;
        fixedTime = 0f;
        fixedUnscaledTime = 0f;
        inFixedTimeStep = false;
        s_timeScale = 1f;
        s_fixedDeltaTime = 0.02f;
        realtimeSinceStartup = 0f;
        frameCount = 0;
        levelLoadTime = 0f;
        maximumDeltaTime = 1f / 3f;
    }
}
