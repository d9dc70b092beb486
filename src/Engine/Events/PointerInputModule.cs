using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Events;

/// <summary>
/// Turns the one pointer (mouse or first finger, as the host feeds <see cref="Input"/>) into events,
/// once per frame after the fixed steps and before scripts' Update:
/// enter and exit as the object under the pointer changes; on press, pointer down; once the press
/// has moved <see cref="EventSystem.dragThresholdPixels"/> from where it began, begin drag, then
/// drag on every frame the pointer moves; on release, pointer up, then either click (released over
/// the pressed object, never after a drag) or drop and end drag.
/// Targets are read back from <see cref="eventData"/> after every dispatch, so a handler may hand
/// the gesture to another object (<see cref="ExecuteEvents.HandOverGesture"/>) mid-gesture.
/// Raycasters decide what a press reaches; a drag already under way keeps its target even if they
/// are switched off meanwhile (the game cancels its own drags when it takes touch away).
/// </summary>
public sealed class PointerInputModule
{
    /// <summary>Two presses on one object within this many seconds count as a double click.</summary>
    public const float DoubleClickSeconds = 0.3f;

    private readonly EventSystem _system;
    private readonly List<RaycastResult> _results = new(16);
    private bool _pressing;
    private bool _hasPosition;

    internal PointerInputModule(EventSystem system) => _system = system;

    /// <summary>The pointer's event data, reused for every event (handlers must not keep it across frames).</summary>
    public PointerEventData eventData { get; } = new();

    /// <summary>True between a press and its release.</summary>
    public bool isPressing => _pressing;

    internal void Process()
    {
        PointerEventData data = eventData;
        data.Reset();
        Vector2 position = Input.mousePosition;
        data.delta = _hasPosition ? position - data.position : Vector2.Zero;
        data.position = position;
        _hasPosition = true;

        _system.RaycastAll(position, _results);
        data.pointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        _results.Clear();

        UpdateHover(data.pointerCurrentRaycast.gameObject);

        bool down = Input.GetMouseButton(0);
        if (down && !_pressing) Press(data);
        if (_pressing) Drag(data);
        if (_pressing && !down) Release(data);
    }

    /// <summary>Ends a running gesture without a click or drop (the event system was switched off).</summary>
    internal void Cancel()
    {
        PointerEventData data = eventData;
        if (_pressing)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            if (data.dragging) SendEndDrag(data);
            ClearPress(data);
        }
        UpdateHover(null);
    }

    private void Press(PointerEventData data)
    {
        _pressing = true;
        data.eligibleForClick = true;
        data.dragging = false;
        data.delta = Vector2.Zero;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.button = PointerButton.Left;

        GameObject? over = data.pointerCurrentRaycast.gameObject;
        data.gestureRunning = true;
        data.pointerPress = null;
        data.rawPointerPress = over;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.unscaledTime;
        bool repeat = pressed != null && ReferenceEquals(pressed, data.lastPress) && now - data.clickTime < DoubleClickSeconds;
        data.clickCount = repeat ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.lastPress = pressed;

        // A pointer-down handler that handed the gesture over already chose the targets.
        if (!data.dragging) data.pointerPress = pressed;
    }

    private void Drag(PointerEventData data)
    {
        if (!data.dragging && data.pointerDrag != null && MovedPastThreshold(data))
        {
            GameObject target = data.pointerDrag;
            data.eligibleForClick = false;
            if (Trace.enabled) Trace.EmitAt("pointer", "op", "begin-drag", "target", Trace.PathOf(target), data.pressPosition);
            ExecuteEvents.Execute(target, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging || data.pointerDrag == null || !data.IsPointerMoving()) return;

        // A press target that is not what is being dragged (a button behind a scroll surface)
        // lets go: the gesture is a drag now.
        if (data.pointerPress != null && !ReferenceEquals(data.pointerPress, data.pointerDrag))
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    private void Release(PointerEventData data)
    {
        GameObject? over = data.pointerCurrentRaycast.gameObject;
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);

        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.eligibleForClick && !data.dragging && data.pointerPress != null && ReferenceEquals(data.pointerPress, clickHandler))
        {
            if (Trace.enabled) Trace.EmitAt("pointer", "op", "click", "target", Trace.PathOf(data.pointerPress), data.pressPosition);
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        }
        else if (data.dragging && data.pointerDrag != null)
        {
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);
        }
        if (data.dragging) SendEndDrag(data);
        ClearPress(data);
    }

    private static void SendEndDrag(PointerEventData data)
    {
        GameObject? target = data.pointerDrag;
        if (target == null) return;
        if (Trace.enabled) Trace.EmitAt("pointer", "op", "end-drag", "target", Trace.PathOf(target), data.position);
        ExecuteEvents.Execute(target, data, ExecuteEvents.endDragHandler);
    }

    private void ClearPress(PointerEventData data)
    {
        _pressing = false;
        data.gestureRunning = false;
        data.eligibleForClick = false;
        data.dragging = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
    }

    private bool MovedPastThreshold(PointerEventData data)
    {
        float threshold = _system.dragThresholdPixels;
        return Vector2.DistanceSquared(data.pressPosition, data.position) >= threshold * threshold;
    }

    /// <summary>
    /// Sends exit to hovered objects that are not <paramref name="newEnter"/> or one of its ancestors
    /// (deepest first), then enter to those of them not hovered yet (deepest first).
    /// </summary>
    private void UpdateHover(GameObject? newEnter)
    {
        PointerEventData data = eventData;
        if (ReferenceEquals(newEnter, data.pointerEnter) && (newEnter is null || !newEnter.isDestroyed)) return;
        List<GameObject> hovered = data.hovered;
        for (int i = 0; i < hovered.Count; i++)
        {
            GameObject h = hovered[i];
            if (h == null || IsSelfOrAncestor(h, newEnter)) continue;
            ExecuteEvents.Execute(h, data, ExecuteEvents.pointerExitHandler);
        }
        data.pointerEnter = newEnter == null ? null : newEnter;
        if (newEnter == null)
        {
            hovered.Clear();
            return;
        }
        for (Transform? t = newEnter.transform; t is not null; t = t.parent)
        {
            if (!hovered.Contains(t.gameObject)) ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
        }
        hovered.Clear();
        for (Transform? t = newEnter.transform; t is not null; t = t.parent) hovered.Add(t.gameObject);
    }

    private static bool IsSelfOrAncestor(GameObject candidate, GameObject? of)
    {
        if (of == null) return false;
        for (Transform? t = of.transform; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t.gameObject, candidate)) return true;
        }
        return false;
    }

    internal void Reset()
    {
        ClearPress(eventData);
        eventData.pointerEnter = null;
        eventData.hovered.Clear();
        _hasPosition = false;
    }
}
