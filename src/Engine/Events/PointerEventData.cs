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

    public bool dragging;
    public bool eligibleForClick;
    public int clickCount;
    public float clickTime;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
