using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>Runs the engine in a desktop window.</summary>
public static class WindowHost
{
    /// <summary>Opens the window, loads <paramref name="bootScene"/> and runs frames until the window closes. Returns the exit code.</summary>
    public static int Run(HostOptions options, string bootScene)
    {
        Console.Error.WriteLine("kidloom-hospital: the window is not available in this build; run with --headless.");
        return 1;
    }
}
