using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: each frame advances real and game time by a fixed step
/// (1/60 s unless asked otherwise). Used by tests, benchmarks and the program's --headless.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions { headless = true };
        session = new HostSession(options);
        frameStep = options.frameStep;
    }

    public HostSession session { get; }

    /// <summary>Seconds of real time per frame.</summary>
    public float frameStep { get; set; }

    /// <summary>Loads the first scene alone, then the others additively, all at once.</summary>
    public void Boot(params string[] sceneNames)
    {
        for (int i = 0; i < sceneNames.Length; i++)
            SceneManager.LoadScene(sceneNames[i], i == 0 ? LoadSceneMode.Single : LoadSceneMode.Additive);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            FrameProfile.BeginFrame();
            EngineLoop.Update(frameStep);
            FrameProfile.EndUpdate();
            EngineLoop.Render();
            FrameProfile.EndDraw();
            EngineLoop.EndFrame();
            session.AfterFrame();
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / frameStep - 1e-4f)));

    /// <summary>Steps until <paramref name="condition"/> holds or <paramref name="maxFrames"/> frames have run; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The program's headless run: frames until a limit is reached or the game quits. Returns the exit code.</summary>
    public int Run()
    {
        while (!session.IsOver()) Step();
        return session.End();
    }

    public void Dispose() => session.Dispose();
}
