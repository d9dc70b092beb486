using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Events;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>One pointer's gesture as the handlers see it. Positions are pixels from the bottom-left.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public PointerButton button;

    /// <summary>The object that received the press (the handler that took it).</summary>
    public GameObject? pointerPress;
    /// <summary>The object that was hit when pressing, whether or not it handled the press.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object that receives drag events.</summary>
    public GameObject? pointerDrag;
    /// <summary>The object the pointer is over (for enter and exit).</summary>
    public GameObject? pointerEnter;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    /// <summary>The objects that got enter and not yet exit: the entered object first, then its ancestors.</summary>
    public readonly List<GameObject> hovered = new(8);

    /// <summary>The camera of the raycaster that found the object under the pointer now (null for screen-space UI).</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.module is { } m ? m.eventCamera : null;

    /// <summary>The camera of the raycaster that found the pressed object (null for screen-space UI).</summary>
    public Camera? pressEventCamera => pointerPressRaycast.module is { } m ? m.eventCamera : null;

    /// <summary>Begin drag was sent and end drag not yet.</summary>
    public bool dragging;
    /// <summary>The press may still end as a click: it has not become a drag.</summary>
    public bool eligibleForClick;
    /// <summary>Presses on the same object in quick succession (1 for a single press).</summary>
    public int clickCount;
    /// <summary>Unscaled time of the last press, in seconds.</summary>
    public float clickTime;

    /// <summary>The press target of the previous press, for counting repeated clicks.</summary>
    internal GameObject? lastPress;

    /// <summary>The pointer module has a press running with this data (from press until release or cancel).</summary>
    internal bool gestureRunning;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
