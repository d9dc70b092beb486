using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Events;

/// <summary>
/// The scene's one event system: while enabled it runs its <see cref="PointerInputModule"/> every
/// frame (after the fixed steps, before scripts' Update) and asks the enabled raycasters what lies
/// under the pointer. Only <see cref="current"/> (the first one enabled) processes input; a second
/// one is told off in the log and waits.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> s_enabled = new(2);
    private static readonly Action s_process = ProcessCurrent;
    private static readonly Action s_reset = ResetAll;

    /// <summary>How far a press moves, in logical points, before it becomes a drag. Scaled by <see cref="Screen.scale"/> on high-density screens.</summary>
    public int pixelDragThreshold = 10;

    public EventSystem() => inputModule = new PointerInputModule(this);

    /// <summary>The event system that processes input, or null when none is enabled.</summary>
    public static EventSystem? current => s_enabled.Count > 0 ? s_enabled[0] : null;

    public PointerInputModule inputModule { get; }

    /// <summary>The drag threshold in screen pixels.</summary>
    public float dragThresholdPixels => Math.Max(0, pixelDragThreshold) * Screen.scale;

    /// <summary>True while a press is held (over an object or not).</summary>
    public bool isPointerPressed => inputModule.isPressing;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every enabled raycaster's hits under
    /// <paramref name="screenPosition"/>, front first (<see cref="RaycastOrder"/>).
    /// </summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        IReadOnlyList<BaseRaycaster> raycasters = BaseRaycaster.enabledRaycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            BaseRaycaster raycaster = raycasters[i];
            if (!raycaster.isActiveAndEnabled) continue;
            try
            {
                raycaster.Raycast(screenPosition, results);
            }
            catch (Exception e)
            {
                Debug.LogError($"The raycaster on {raycaster.name} failed: {e}");
            }
        }
        RaycastOrder.Sort(results);
    }

    internal override void HandleEnable()
    {
        EngineLoop.AddSystem(FrameSystems.Pointer, s_process);
        EngineLoop.AddResetHandler(s_reset);
        s_enabled.Add(this);
        if (s_enabled.Count > 1)
            Debug.LogWarning($"More than one event system is enabled; {s_enabled[0].name} keeps the pointer and {name} waits.");
    }

    internal override void HandleDisable()
    {
        bool wasCurrent = ReferenceEquals(current, this);
        s_enabled.Remove(this);
        // A gesture must not hang open: its targets hear the pointer let go.
        if (wasCurrent) inputModule.Cancel();
        inputModule.Reset();
    }

    private static void ProcessCurrent() => current?.inputModule.Process();

    private static void ResetAll()
    {
        foreach (EventSystem system in s_enabled) system.inputModule.Reset();
        s_enabled.Clear();
    }
}
