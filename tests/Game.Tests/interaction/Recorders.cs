using Kidloom.Engine.Events;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Writes every hook it hears into a shared log and answers true for one chosen hook.</summary>
internal sealed class HookRecorder : TouchEvent
{
    public string label = "";
    public int priority;
    public TouchHook? handles;
    public List<string> log = new();
    public Action<TouchHook>? heard;

    public override int reactionPriority => priority;

    private bool Hear(TouchHook hook)
    {
        log.Add(label + ":" + hook);
        heard?.Invoke(hook);
        return handles == hook;
    }

    public override bool OnTap(PointerEventData? e) => Hear(TouchHook.Tap);
    public override bool OnTouchStarted(PointerEventData? e) => Hear(TouchHook.TouchStarted);
    public override bool OnDrag(PointerEventData? e) => Hear(TouchHook.Drag);
    public override bool OnTouchWillEnd(PointerEventData? e) => Hear(TouchHook.TouchWillEnd);
    public override bool OnTouchEnded(PointerEventData? e) => Hear(TouchHook.TouchEnded);
}

/// <summary>A storage that notes when it is asked, and how far it was from what asked.</summary>
internal sealed class SpyStorage : ReceiverStorage
{
    public readonly List<(string who, float distance)> asked = new();
    public int exits;
    public static readonly List<string> order = new();

    public override bool CheckReactionConditions(Interactable interactable)
    {
        asked.Add((name, Vector3.Distance(interactable.interactionTarget.position, transform.position)));
        order.Add(transform.parent?.name ?? name);
        return base.CheckReactionConditions(interactable);
    }

    public override void OnDragExit(Interactable interactable)
    {
        exits++;
        base.OnDragExit(interactable);
    }
}

/// <summary>A receiver that only counts how often it is asked.</summary>
internal sealed class CountingReceiver : ReceiverReaction
{
    public int asked;

    public override bool CheckReactionConditions(Interactable interactable)
    {
        asked++;
        return false;
    }
}

/// <summary>Counts the taps that reach its object.</summary>
internal sealed class TapCounter : MonoBehaviour, Kidloom.Engine.Events.IPointerClickHandler
{
    public int taps;
    public void OnPointerClick(PointerEventData eventData) => taps++;
}

/// <summary>Keeps the trace's sound, lock and effect lines with the real time they were written.</summary>
internal sealed class TraceLines : Kidloom.Engine.Diagnostics.ITraceSink, IDisposable
{
    public readonly List<(string kind, string key, string value, string? second, float at)> lines = new();

    public TraceLines() => Kidloom.Engine.Diagnostics.Trace.sink = this;

    public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3) =>
        lines.Add((kind, key1 ?? "", value1 ?? "", value2, Time.unscaledTime));

    public IEnumerable<float> SoundTimes(string clip) => lines.Where(l => l.kind == "sound" && l.value == clip).Select(l => l.at);
    public IEnumerable<string> Of(string kind) => lines.Where(l => l.kind == kind).Select(l => l.value + " " + l.second);

    public void Dispose() => Kidloom.Engine.Diagnostics.Trace.sink = null;
}
