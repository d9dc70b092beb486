namespace Kidloom.Engine.Hosting;

/// <summary>What the program was asked to do, from its command line. Both hosts read the same options.</summary>
public sealed class HostOptions
{
    public bool headless;
    /// <summary>Stop after this many frames (0: no limit).</summary>
    public int frames;
    /// <summary>Stop after this many seconds of game time (0: no limit).</summary>
    public float seconds;
    public int width = 1280;
    public int height = 720;
    public bool fullscreen;
    public string? screenshotPath;
    public string? scriptPath;
    public string? tracePath;
    public string? dumpPath;
    public bool stats;
    public bool debug;
    public string? logPath;
    public string? prefsDirectory;
    public int? seed;
    public bool mute;
    /// <summary>Windowed runs log and trace outgoing addresses without opening them (headless runs never open them).</summary>
    public bool noLinks;
    public string? audioCapturePath;
    /// <summary>Write what the pointer and keys did as a script here.</summary>
    public string? recordPath;
    /// <summary>The game scene to open instead of the default one (a single room, for checking it).</summary>
    public string? sceneName;
    /// <summary>Seconds of game time of a random-input soak to play instead of a script (0: none).</summary>
    public float monkeySeconds;
    /// <summary>Seconds of one headless frame.</summary>
    public float frameStep = 1f / 60f;
}
