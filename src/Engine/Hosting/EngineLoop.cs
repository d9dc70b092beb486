using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Hosting;

/// <summary>
/// The frame. Both hosts (window and headless) call <see cref="RunFrame"/> once per frame with the
/// real seconds that passed; everything the engine does happens inside it, in the order of
/// <see cref="FramePhase"/>. Engine systems register once (usually from a static constructor) at
/// their row of <see cref="FrameSystems"/>; their callbacks are cached delegates, so a frame
/// allocates nothing. A phase runs a snapshot of its systems: one registered while the phase runs
/// (a static constructor touched mid-phase) joins from the next frame.
/// </summary>
public static class EngineLoop
{
    private readonly struct SystemEntry(int order, Action run, string name)
    {
        public readonly int order = order;
        public readonly Action run = run;
        public readonly string name = name;
    }

    private static readonly List<SystemEntry>[] s_phases = CreatePhases();
    private static readonly SystemEntry[][] s_snapshots = new SystemEntry[s_phases.Length][];
    private static readonly bool[] s_changed = new bool[s_phases.Length];
    private static readonly List<Action> s_resetHandlers = new();
    private static double s_fixedAccumulator;

    /// <summary>At most this many physics steps run in one frame; a longer stall drops time rather than spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static List<SystemEntry>[] CreatePhases()
    {
        var phases = new List<SystemEntry>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = new List<SystemEntry>(8);
        return phases;
    }

    /// <summary>Adds an engine system at its row of <see cref="FrameSystems"/>. Adding the same delegate twice does nothing.</summary>
    public static void AddSystem(FrameSystem system, Action run) => AddSystem(system.phase, system.order, run, system.name);

    /// <summary>Adds a system to a phase; lower orders run first. Adding the same delegate twice does nothing.</summary>
    public static void AddSystem(FramePhase phase, int order, Action run, string name)
    {
        List<SystemEntry> list = s_phases[(int)phase];
        foreach (SystemEntry e in list)
        {
            if (e.run == run) return;
        }
        int at = list.Count;
        while (at > 0 && list[at - 1].order > order) at--;
        list.Insert(at, new SystemEntry(order, run, name));
        s_changed[(int)phase] = true;
    }

    public static void RemoveSystem(FramePhase phase, Action run)
    {
        if (s_phases[(int)phase].RemoveAll(e => e.run == run) > 0) s_changed[(int)phase] = true;
    }

    /// <summary>Names of the systems of a phase in run order (for tools and tests).</summary>
    public static IEnumerable<string> SystemNames(FramePhase phase) => s_phases[(int)phase].Select(e => e.name);

    /// <summary>Called by <see cref="Reset"/> so a system can forget its state (its registration stays).</summary>
    public static void AddResetHandler(Action handler)
    {
        if (!s_resetHandlers.Contains(handler)) s_resetHandlers.Add(handler);
    }

    /// <summary>One whole frame: update, draw, end of frame.</summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Update(realDeltaSeconds);
        Render();
        EndFrame();
    }

    /// <summary>Everything of a frame up to and including LateUpdate.</summary>
    public static void Update(float realDeltaSeconds)
    {
        float dt = float.IsFinite(realDeltaSeconds) ? Math.Max(0f, realDeltaSeconds) : 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = dt;
        Time.unscaledTime += dt;
        Time.realtimeSinceStartup += dt;
        float scaled = Math.Min(dt, Time.maximumDeltaTime) * Time.timeScale;
        Time.deltaTime = scaled;
        Time.time += scaled;

        Input.BeginFrame();
        SceneManager.Tick();
        BehaviourRegistry.RunPendingStarts();

        RunFixedSteps(scaled);

        RunPhase(FramePhase.Input);
        BehaviourRegistry.RunPendingStarts();
        BehaviourRegistry.RunUpdate();
        Invokes.Run();
        Coroutines.RunFramePass();
        RunPhase(FramePhase.Update);
        BehaviourRegistry.RunLateUpdate();
        RunPhase(FramePhase.LateUpdate);
    }

    /// <summary>Drawing: the window host's renderer runs here; the headless host draws nothing.</summary>
    public static void Render() => RunPhase(FramePhase.Render);

    /// <summary>End-of-frame coroutines, end-of-frame systems, destruction and the preference save.</summary>
    public static void EndFrame()
    {
        Coroutines.RunEndOfFramePass();
        RunPhase(FramePhase.EndOfFrame);
        Destruction.Flush();
        Storage.Preferences.Save();
    }

    private static void RunFixedSteps(float scaledDelta)
    {
        float step = Time.fixedDeltaTime;
        s_fixedAccumulator += scaledDelta;
        int steps = 0;
        // A little slack so 60 Hz frames against 50 Hz steps do not lose a step to rounding.
        while (s_fixedAccumulator >= step - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            s_fixedAccumulator -= step;
            steps++;
            Time.fixedTime += step;
            Time.fixedUnscaledTime += step;
            Time.inFixedTimeStep = true;
            BehaviourRegistry.RunFixedUpdate();
            RunPhase(FramePhase.FixedStep);
            Coroutines.RunFixedPass();
            Time.inFixedTimeStep = false;
        }
        if (steps == MaxFixedStepsPerFrame && s_fixedAccumulator > step) s_fixedAccumulator = 0;
    }

    private static void RunPhase(FramePhase phase)
    {
        SystemEntry[] systems = Snapshot(phase);
        for (int i = 0; i < systems.Length; i++)
        {
            try
            {
                systems[i].run();
            }
            catch (Exception e)
            {
                Debug.LogError($"The {systems[i].name} system failed: {e}");
            }
        }
    }

    /// <summary>The phase's systems as they were when it started; remade only after a change, so a steady frame allocates nothing.</summary>
    private static SystemEntry[] Snapshot(FramePhase phase)
    {
        int p = (int)phase;
        if (s_changed[p] || s_snapshots[p] is null)
        {
            s_snapshots[p] = s_phases[p].ToArray();
            s_changed[p] = false;
        }
        return s_snapshots[p];
    }

    /// <summary>Forgets every scene, object, script and timer: a fresh start for a new host or test.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        BehaviourRegistry.Reset();
        Coroutines.Reset();
        Invokes.Reset();
        Destruction.Reset();
        Input.Reset();
        Camera.ResetAll();
        Events.BaseRaycaster.ResetAll();
        Time.Reset();
        Screen.Reset();
        Application.Reset();
        s_fixedAccumulator = 0;
        foreach (Action handler in s_resetHandlers) handler();
    }

    /// <summary>Tells scripts the program quits and saves preferences.</summary>
    public static void Quit()
    {
        Application.isPlaying = false;
        Application.RaiseQuitting();
        Storage.Preferences.Save();
    }
}
