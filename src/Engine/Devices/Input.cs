namespace Kidloom.Engine.Devices;

/// <summary>
/// The state of the input devices for this frame, fed by the host (window events, or a script in
/// the headless host). Positions are in pixels from the bottom-left of the screen. "Down" and "up"
/// are true only in the frame the change happened.
/// </summary>
public static class Input
{
    private const int KeyCount = 64;
    private const int ButtonCount = 3;

    private static readonly bool[] s_keys = new bool[KeyCount];
    private static readonly bool[] s_keysPrev = new bool[KeyCount];
    private static readonly bool[] s_keysFed = new bool[KeyCount];
    private static readonly bool[] s_keysPressedFed = new bool[KeyCount];
    private static readonly bool[] s_buttons = new bool[ButtonCount];
    private static readonly bool[] s_buttonsPrev = new bool[ButtonCount];
    private static readonly bool[] s_buttonsFed = new bool[ButtonCount];
    private static readonly bool[] s_buttonsPressedFed = new bool[ButtonCount];
    private static readonly Touch[] s_touches = new Touch[10];
    private static int s_touchCount;
    private static Vector2 s_pointerFed;
    private static Vector2 s_pointerPrev;

    public static Vector2 mousePosition { get; private set; }
    public static Vector2 mouseDelta => mousePosition - s_pointerPrev;
    public static float mouseScrollDelta { get; private set; }
    private static float s_scrollFed;

    public static bool anyKeyDown { get; private set; }

    // A key code we do not track (a host mapping something new) reads as up instead of throwing.
    public static bool GetKey(KeyCode key) => (uint)key < KeyCount && s_keys[(int)key];
    public static bool GetKeyDown(KeyCode key) => (uint)key < KeyCount && s_keys[(int)key] && !s_keysPrev[(int)key];
    public static bool GetKeyUp(KeyCode key) => (uint)key < KeyCount && !s_keys[(int)key] && s_keysPrev[(int)key];

    public static bool GetMouseButton(int button) => (uint)button < ButtonCount && s_buttons[button];
    public static bool GetMouseButtonDown(int button) => (uint)button < ButtonCount && s_buttons[button] && !s_buttonsPrev[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < ButtonCount && !s_buttons[button] && s_buttonsPrev[button];

    public static int touchCount => s_touchCount;
    public static Touch GetTouch(int index) => s_touches[index];

    // ---- fed by the host ---------------------------------------------------------------------

    /// <summary>Moves the pointer (mouse or first finger), in pixels from the bottom-left.</summary>
    public static void FeedPointer(Vector2 position) => s_pointerFed = position;

    /// <summary>Sets a button's state. A press and release within one frame still counts as a press this frame.</summary>
    public static void FeedButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount) return;
        if (down) s_buttonsPressedFed[button] = true;
        s_buttonsFed[button] = down;
    }

    public static void FeedKey(KeyCode key, bool down)
    {
        if ((uint)key >= KeyCount) return;
        if (down) s_keysPressedFed[(int)key] = true;
        s_keysFed[(int)key] = down;
    }

    public static void FeedScroll(float delta) => s_scrollFed += delta;

    public static void FeedTouches(ReadOnlySpan<Touch> touches)
    {
        s_touchCount = Math.Min(touches.Length, s_touches.Length);
        touches[..s_touchCount].CopyTo(s_touches);
    }

    /// <summary>Latches what was fed since the last frame; the loop calls this at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        Array.Copy(s_keys, s_keysPrev, KeyCount);
        Array.Copy(s_buttons, s_buttonsPrev, ButtonCount);
        anyKeyDown = false;
        for (int i = 0; i < KeyCount; i++)
        {
            // A key tapped between two frames is down for one frame, then up.
            bool now = s_keysFed[i] || (s_keysPressedFed[i] && !s_keysPrev[i]);
            s_keys[i] = now;
            s_keysPressedFed[i] = false;
            if (now && !s_keysPrev[i]) anyKeyDown = true;
        }
        for (int i = 0; i < ButtonCount; i++)
        {
            s_buttons[i] = s_buttonsFed[i] || (s_buttonsPressedFed[i] && !s_buttonsPrev[i]);
            s_buttonsPressedFed[i] = false;
        }
        s_pointerPrev = mousePosition;
        mousePosition = s_pointerFed;
        mouseScrollDelta = s_scrollFed;
        s_scrollFed = 0f;
    }

    internal static void Reset()
    {
        Array.Clear(s_keys);
        Array.Clear(s_keysPrev);
        Array.Clear(s_keysFed);
        Array.Clear(s_keysPressedFed);
        Array.Clear(s_buttons);
        Array.Clear(s_buttonsPrev);
        Array.Clear(s_buttonsFed);
        Array.Clear(s_buttonsPressedFed);
        s_touchCount = 0;
        s_pointerFed = s_pointerPrev = Vector2.Zero;
        mousePosition = Vector2.Zero;
        s_scrollFed = 0f;
        mouseScrollDelta = 0f;
    }
}
