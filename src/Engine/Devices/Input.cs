namespace Kidloom.Engine.Devices;

/// <summary>
/// The state of the input devices for this frame, fed by the host (window events, or a script in
/// the headless host). Positions are in pixels from the bottom-left of the screen. "Down" and "up"
/// are true only in the frame the change happened.
/// Button and key changes are queued in the order they happened and each button or key changes at
/// most once a frame, so a press and release between two frames is a press in one frame and a
/// release in the next, and several quick presses are all seen, one frame apart.
/// </summary>
public static class Input
{
    private const int KeyCount = 64;
    private const int ButtonCount = 3;
    private const int QueueCapacity = 256;

    // A change of a button (code 0..ButtonCount-1) or a key (code ButtonCount + key).
    private struct Change
    {
        public int code;
        public bool down;
        public Vector2 position;
    }

    private const int CodeCount = ButtonCount + KeyCount;
    private static readonly bool[] s_state = new bool[CodeCount];
    private static readonly bool[] s_statePrev = new bool[CodeCount];
    private static readonly bool[] s_stateQueued = new bool[CodeCount];
    private static readonly bool[] s_changedThisFrame = new bool[CodeCount];
    private static readonly Change[] s_queue = new Change[QueueCapacity];
    private static int s_queueStart;
    private static int s_queueCount;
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
    public static bool GetKey(KeyCode key) => (uint)key < KeyCount && s_state[ButtonCount + (int)key];
    public static bool GetKeyDown(KeyCode key) => (uint)key < KeyCount && Went(ButtonCount + (int)key, true);
    public static bool GetKeyUp(KeyCode key) => (uint)key < KeyCount && Went(ButtonCount + (int)key, false);

    public static bool GetMouseButton(int button) => (uint)button < ButtonCount && s_state[button];
    public static bool GetMouseButtonDown(int button) => (uint)button < ButtonCount && Went(button, true);
    public static bool GetMouseButtonUp(int button) => (uint)button < ButtonCount && Went(button, false);

    private static bool Went(int code, bool down) => s_state[code] == down && s_statePrev[code] != down;

    public static int touchCount => s_touchCount;
    public static Touch GetTouch(int index) => s_touches[index];

    /// <summary>Button and key changes fed but not yet seen by a frame.</summary>
    public static int pendingChanges => s_queueCount;

    // ---- fed by the host ---------------------------------------------------------------------

    /// <summary>Moves the pointer (mouse or first finger), in pixels from the bottom-left.</summary>
    public static void FeedPointer(Vector2 position) => s_pointerFed = position;

    /// <summary>Presses or releases a button where the pointer was last fed.</summary>
    public static void FeedButton(int button, bool down) => FeedButton(button, down, s_pointerFed);

    /// <summary>
    /// Presses or releases a button at <paramref name="position"/>; the frame that sees the change
    /// sees the pointer there. Feeding the state the button is already in does nothing.
    /// </summary>
    public static void FeedButton(int button, bool down, Vector2 position)
    {
        if ((uint)button >= ButtonCount) return;
        Enqueue(button, down, position);
    }

    /// <summary>Presses or releases a key. Feeding the state the key is already in does nothing.</summary>
    public static void FeedKey(KeyCode key, bool down)
    {
        if ((uint)key >= KeyCount) return;
        Enqueue(ButtonCount + (int)key, down, s_pointerFed);
    }

    /// <summary>The state a key will have once every fed change is seen (a host tells a second press from a held key by it).</summary>
    public static bool IsKeyFedDown(KeyCode key) => (uint)key < KeyCount && s_stateQueued[ButtonCount + (int)key];

    public static void FeedScroll(float delta) => s_scrollFed += delta;

    public static void FeedTouches(ReadOnlySpan<Touch> touches)
    {
        s_touchCount = Math.Min(touches.Length, s_touches.Length);
        touches[..s_touchCount].CopyTo(s_touches);
    }

    private static void Enqueue(int code, bool down, Vector2 position)
    {
        if (s_stateQueued[code] == down) return;
        if (s_queueCount == QueueCapacity)
        {
            // Hundreds of changes unseen means the frames have stopped; the oldest matter least now.
            s_queueStart = (s_queueStart + 1) % QueueCapacity;
            s_queueCount--;
        }
        s_stateQueued[code] = down;
        s_queue[(s_queueStart + s_queueCount) % QueueCapacity] = new Change { code = code, down = down, position = position };
        s_queueCount++;
    }

    /// <summary>Latches what was fed since the last frame; the loop calls this at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        Array.Copy(s_state, s_statePrev, CodeCount);
        Array.Clear(s_changedThisFrame);
        bool pointerEvent = false;
        Vector2 eventPosition = default;
        // Each button and key takes its oldest change; its later ones wait, in order, for the next frames.
        for (int n = s_queueCount; n > 0; n--)
        {
            Change c = s_queue[s_queueStart];
            s_queueStart = (s_queueStart + 1) % QueueCapacity;
            if (s_changedThisFrame[c.code])
            {
                s_queue[(s_queueStart + s_queueCount - 1) % QueueCapacity] = c;
                continue;
            }
            s_queueCount--;
            s_changedThisFrame[c.code] = true;
            s_state[c.code] = c.down;
            if (c.code < ButtonCount)
            {
                pointerEvent = true;
                eventPosition = c.position;
            }
        }
        anyKeyDown = false;
        for (int i = ButtonCount; i < CodeCount; i++)
        {
            if (s_state[i] && !s_statePrev[i]) anyKeyDown = true;
        }
        s_pointerPrev = mousePosition;
        // A press is seen where it happened, even if the pointer has moved on since.
        mousePosition = pointerEvent ? eventPosition : s_pointerFed;
        mouseScrollDelta = s_scrollFed;
        s_scrollFed = 0f;
    }

    internal static void Reset()
    {
        Array.Clear(s_state);
        Array.Clear(s_statePrev);
        Array.Clear(s_stateQueued);
        Array.Clear(s_changedThisFrame);
        s_queueStart = s_queueCount = 0;
        s_touchCount = 0;
        s_pointerFed = s_pointerPrev = Vector2.Zero;
        mousePosition = Vector2.Zero;
        s_scrollFed = 0f;
        mouseScrollDelta = 0f;
    }
}
