using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;

namespace Kidloom.Engine.Platform;

/// <summary>Facts about the running program and the few requests it can make of the host.</summary>
public static class Application
{
    private static SystemLanguage? s_language;

    public static RuntimePlatform platform { get; set; } = DetectPlatform();

    /// <summary>True on the two phone platforms; the desktop builds are never mobile.</summary>
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isEditor => false;

    public static string version { get; set; } = "1.0.0";
    /// <summary>The product's name as players read it (the window's title); the program sets it at start-up.</summary>
    public static string productName { get; set; } = "Game";

    /// <summary>The product's reverse-domain identifier; the program sets it at start-up.</summary>
    public static string identifier { get; set; } = "game";

    /// <summary>The folder the program keeps its files in under the user's configuration folder; the program sets it at start-up.</summary>
    public static string folderName { get; set; } = "game";

    /// <summary>The frames per second the host aims for; -1 means the platform default (60 here).</summary>
    public static int targetFrameRate { get; set; } = 60;

    public static bool isPlaying { get; internal set; } = true;

    /// <summary>True when the program was started with --debug.</summary>
    public static bool isDebugBuild { get; set; }

    /// <summary>The operating system's language, from the locale; tests may set it.</summary>
    public static SystemLanguage systemLanguage
    {
        get => s_language ??= LocaleLanguage.Detect();
        set => s_language = value;
    }

    /// <summary>Raised once when the program is about to quit, before scripts hear OnApplicationQuit.</summary>
    public static event Action? quitting;

    /// <summary>Set by the host: asked to end the run after the current frame.</summary>
    public static bool quitRequested { get; private set; }

    public static int quitExitCode { get; private set; }

    /// <summary>The host's way of opening an address; the default opens http and https addresses with the desktop's browser.</summary>
    public static Func<string, bool> openUrlHandler { get; set; } = OpenWithDesktop;

    public static void Quit(int exitCode = 0)
    {
        quitRequested = true;
        quitExitCode = exitCode;
    }

    /// <summary>
    /// While false (headless runs, tests, windowed runs with --no-links) an address is logged and
    /// traced but nothing is handed to the desktop, so a scripted run never opens a browser.
    /// </summary>
    public static bool handsAddressesToDesktop { get; set; }

    /// <summary>Opens a web address. Only absolute http and https addresses are handed on; each is traced as {"ev":"url"}.</summary>
    public static void OpenURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        Trace.Emit("url", "address", url);
        if (!handsAddressesToDesktop)
        {
            Debug.Log($"Not handing {url} to the desktop: links are off in this run.");
            return;
        }
        bool opened;
        try
        {
            opened = openUrlHandler(url);
        }
        catch (Exception e)
        {
            // A host without a browser must not take the game down with it.
            Debug.LogWarning($"Could not open {url}: {e.Message}");
            return;
        }
        if (!opened) Debug.LogWarning($"Could not open {url}.");
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static bool OpenWithDesktop(string url)
    {
        try
        {
            string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            // An argument list, never a shell: the address cannot become a command.
            var info = new ProcessStartInfo(program) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using Process? p = Process.Start(info);
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"No program to open web addresses: {e.Message}");
            return false;
        }
    }

    /// <summary>Tells every live script and listener that the program quits.</summary>
    internal static void RaiseQuitting()
    {
        quitting?.Invoke();
        foreach (MonoBehaviour b in Object.FindObjectsByType<MonoBehaviour>(includeInactive: true))
        {
            try
            {
                b.OnApplicationQuit();
            }
            catch (Exception e)
            {
                Debug.LogException(e, b);
            }
        }
    }

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    internal static void Reset()
    {
        quitRequested = false;
        quitExitCode = 0;
        quitting = null;
        isPlaying = true;
        targetFrameRate = 60;
        handsAddressesToDesktop = false;
        QualitySettings.Reset();
    }
}
