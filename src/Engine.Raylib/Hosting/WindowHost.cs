using System.Diagnostics;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine in a desktop window: feeds the devices, runs the frame (update, draw, end of
/// frame) and paces it to the application's target frame rate. F11 toggles full screen, F12 saves
/// a screenshot, F9 starts and stops a recording of the input; Escape is left to the game as its back key. Closing the window ends the run like
/// any other end: tools finish, scripts hear OnApplicationQuit, preferences are saved.
/// </summary>
public static class WindowHost
{
    public const int NoDisplayExitCode = 1;

    /// <summary>Opens the window, loads <paramref name="bootScene"/> and runs frames until the run is over. Returns the exit code.</summary>
    public static int Run(HostOptions options, string bootScene)
    {
        if (!HasDisplay())
        {
            ReportNoDisplay();
            return NoDisplayExitCode;
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        bool multisample = !GlRenderer.SoftwareExpected();
        WindowInput.Prepare();
        if (!OpenWindow(options, multisample))
        {
            ReportNoDisplay();
            return NoDisplayExitCode;
        }
        string gl = GlRenderer.Name();
        if (multisample && GlRenderer.IsSoftware(gl))
        {
            // Multisampling would cost a software rasteriser more than the frame itself.
            GlRenderer.DisableMultisampling();
            Kidloom.Engine.Diagnostics.Debug.Log($"Drawing with software GL ({gl}): multisampling off.");
        }
        // Escape is the game's back key, not a way out of the program.
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        RL.Raylib.SetTargetFPS(0);
        if (!WindowInput.Install())
            Kidloom.Engine.Diagnostics.Debug.Log("Mouse buttons are read once a frame here: a click shorter than a frame may be missed.");
        int exitCode;
        using (var session = new HostSession(options))
        {
            ScreenCapture.available = true;
            HostTools tools = HostTools.Attach(session);
            Audio.RaylibAudioOutput.Start(options);
            UI.UiDrawing.Install();
            Particles.ParticleDrawing.Install();
            using var renderer = new SceneRenderer();
            if (options.fullscreen) ToggleFullScreen();
            UpdateScreen();
            SceneManager.LoadScene(bootScene);
            RunFrames(session, tools, renderer);
            if (options.screenshotPath is string path) DrawStill(renderer, path);
            exitCode = session.End();
            Audio.RaylibAudioOutput.Stop();
            UI.UiDrawing.Shutdown();
        }
        RL.Raylib.CloseWindow();
        return exitCode;
    }

    private static bool OpenWindow(HostOptions options, bool multisample)
    {
        RL.ConfigFlags flags = RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.VSyncHint | RL.ConfigFlags.HighDpiWindow;
        if (multisample) flags |= RL.ConfigFlags.Msaa4xHint;
        RL.Raylib.SetConfigFlags(flags);
        RL.Raylib.InitWindow(options.width, options.height, Application.productName);
        return RL.Raylib.IsWindowReady();
    }

    private static void RunFrames(HostSession session, HostTools tools, SceneRenderer renderer)
    {
        long last = Stopwatch.GetTimestamp();
        while (!RL.Raylib.WindowShouldClose())
        {
            long start = Stopwatch.GetTimestamp();
            float dt = (float)((start - last) / (double)Stopwatch.Frequency);
            last = start;
            FrameProfile.BeginFrame();
            UpdateScreen();
            WindowInput.Feed(feedPointer: tools.script is not { drivesPointer: true });
            EngineLoop.Update(Time.frameCount == 0 ? 1f / Math.Max(1, Application.targetFrameRate) : dt);
            FrameProfile.EndUpdate();

            RL.Raylib.BeginDrawing();
            EngineLoop.Render();
            renderer.Draw();
            ScreenCapture.TakePending(Screenshots.Save);
            if (Input.GetKeyDown(KeyCode.F12)) Screenshots.Save(Screenshots.NameForNow());
            RL.Raylib.EndDrawing();
            FrameProfile.EndDraw();

            EngineLoop.EndFrame();
            if (Input.GetKeyDown(KeyCode.F11)) ToggleFullScreen();
            if (Input.GetKeyDown(KeyCode.F9)) tools.ToggleRecording();
            session.AfterFrame();
            if (session.IsOver())
            {
                // A script may ask for a screenshot and quit in the same step: draw once more for it.
                if (ScreenCapture.pendingCount > 0)
                {
                    RL.Raylib.BeginDrawing();
                    renderer.Draw();
                    ScreenCapture.TakePending(Screenshots.Save);
                    RL.Raylib.EndDrawing();
                }
                break;
            }
            WaitForNextFrame(start);
        }
    }

    /// <summary>Draws the final state once more and saves it: the last frame, as the program leaves it.</summary>
    private static void DrawStill(SceneRenderer renderer, string path)
    {
        RL.Raylib.BeginDrawing();
        renderer.Draw();
        Screenshots.Save(path);
        RL.Raylib.EndDrawing();
    }

    private static void WaitForNextFrame(long frameStart)
    {
        int fps = Application.targetFrameRate;
        if (fps <= 0) return;
        double elapsed = (Stopwatch.GetTimestamp() - frameStart) / (double)Stopwatch.Frequency;
        double remaining = 1.0 / fps - elapsed;
        if (remaining > 0) RL.Raylib.WaitTime(remaining);
    }

    private static void UpdateScreen()
    {
        Vector2 scale = RL.Raylib.GetWindowScaleDPI();
        Screen.SetDensity(scale.X);
        Screen.SetSize(RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight());
    }

    private static void ToggleFullScreen()
    {
        RL.Raylib.ToggleBorderlessWindowed();
        Screen.fullScreen = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode);
    }

    /// <summary>True when a window system is reachable (always assumed on Windows and macOS).</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    private static void ReportNoDisplay() =>
        Console.Error.WriteLine($"{Application.productName}: no display to open a window on; run with --headless, or under xvfb-run.");
}
