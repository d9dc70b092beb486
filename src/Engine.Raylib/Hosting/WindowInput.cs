using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Feeds the window's devices to <see cref="Input"/> once per frame, as the changes that happened
/// since the last frame, in order: every key press from Raylib's key queue, every mouse button
/// press and release from the window library's callback (<see cref="GlfwMouseButtons"/>; polled
/// once a frame where that cannot be had), the mouse or first touch as the pointer (flipped to
/// pixels from the bottom-left, scaled to drawing pixels on high-density screens) and the wheel.
/// </summary>
internal static class WindowInput
{
    private const int MaxPendingButtons = 64;

    private static readonly (KeyCode key, RL.KeyboardKey raylib)[] s_keys = BuildKeyMap();
    private static readonly (int button, bool down, Vector2 at)[] s_pendingButtons = new (int, bool, Vector2)[MaxPendingButtons];
    private static int s_pendingCount;
    private static readonly Action<int, bool, Vector2> s_onButton = OnMouseButton;

    private static (KeyCode, RL.KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, RL.KeyboardKey)>
        {
            (KeyCode.Escape, RL.KeyboardKey.Escape),
            (KeyCode.Return, RL.KeyboardKey.Enter),
            (KeyCode.Space, RL.KeyboardKey.Space),
            (KeyCode.Backspace, RL.KeyboardKey.Backspace),
            (KeyCode.Tab, RL.KeyboardKey.Tab),
            (KeyCode.LeftArrow, RL.KeyboardKey.Left),
            (KeyCode.RightArrow, RL.KeyboardKey.Right),
            (KeyCode.UpArrow, RL.KeyboardKey.Up),
            (KeyCode.DownArrow, RL.KeyboardKey.Down),
            (KeyCode.F1, RL.KeyboardKey.F1),
            (KeyCode.F9, RL.KeyboardKey.F9),
            (KeyCode.F11, RL.KeyboardKey.F11),
            (KeyCode.F12, RL.KeyboardKey.F12),
        };
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, RL.KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, RL.KeyboardKey.Zero + i));
        return map.ToArray();
    }

    /// <summary>Starts looking for the window library's button callback; call before the window opens.</summary>
    public static void Prepare() => GlfwMouseButtons.Prepare();

    /// <summary>Starts hearing mouse buttons as events once the window is open; false when the host has to poll them.</summary>
    public static bool Install() => GlfwMouseButtons.Install(s_onButton);

    /// <summary>Feeds this frame's device changes; the pointer only when no script is driving it.</summary>
    public static void Feed(bool feedPointer)
    {
        for (int k = RL.Raylib.GetKeyPressed(); k != 0; k = RL.Raylib.GetKeyPressed())
        {
            if (Map((RL.KeyboardKey)k) is KeyCode key) KeyPressed(key);
        }
        foreach ((KeyCode key, RL.KeyboardKey raylib) in s_keys)
        {
            if (!RL.Raylib.IsKeyDown(raylib)) KeyUp(key);
        }

        Vector2 p = RL.Raylib.GetTouchPointCount() > 0 ? RL.Raylib.GetTouchPosition(0) : RL.Raylib.GetMousePosition();
        if (!GlfwMouseButtons.installed) PollButtons(p);
        Vector2 scale = RL.Raylib.GetWindowScaleDPI();
        Deliver(p, scale, feedPointer);
        if (feedPointer) Input.FeedScroll(RL.Raylib.GetMouseWheelMove());
    }

    private static KeyCode? Map(RL.KeyboardKey raylib)
    {
        foreach ((KeyCode key, RL.KeyboardKey r) in s_keys)
        {
            if (r == raylib) return key;
        }
        return null;
    }

    /// <summary>A key press from the window's queue. A second press of a key still down means it was let go in between.</summary>
    internal static void KeyPressed(KeyCode key)
    {
        if (Input.IsKeyFedDown(key)) Input.FeedKey(key, false);
        Input.FeedKey(key, true);
    }

    /// <summary>A key found up at the end of the window's events (released, or never pressed).</summary>
    internal static void KeyUp(KeyCode key) => Input.FeedKey(key, false);

    /// <summary>A mouse button change as the window reports it, at a point in window points from the top-left.</summary>
    internal static void OnMouseButton(int button, bool down, Vector2 windowPoint)
    {
        // Left, right, middle; a full buffer means frames have stopped, and the newest change is the one let go.
        if ((uint)button > 2 || s_pendingCount == MaxPendingButtons) return;
        s_pendingButtons[s_pendingCount++] = (button, down, windowPoint);
    }

    /// <summary>Hands the changes heard since the last frame to the engine, then the pointer's place now.</summary>
    internal static void Deliver(Vector2 pointerWindowPoint, Vector2 dpiScale, bool feedPointer)
    {
        if (dpiScale.X <= 0f || dpiScale.Y <= 0f) dpiScale = Vector2.One;
        if (feedPointer)
        {
            for (int i = 0; i < s_pendingCount; i++)
            {
                (int button, bool down, Vector2 at) = s_pendingButtons[i];
                Input.FeedButton(button, down, ToScreen(at, dpiScale));
            }
            Input.FeedPointer(ToScreen(pointerWindowPoint, dpiScale));
        }
        // While a script drives the pointer the real mouse is not heard, not saved for later.
        s_pendingCount = 0;
    }

    private static Vector2 ToScreen(Vector2 windowPoint, Vector2 scale) =>
        new(windowPoint.X * scale.X, Screen.height - windowPoint.Y * scale.Y);

    private static void PollButtons(Vector2 at)
    {
        for (int b = 0; b < 3; b++)
        {
            var button = (RL.MouseButton)b;
            if (RL.Raylib.IsMouseButtonPressed(button)) OnMouseButton(b, true, at);
            if (!RL.Raylib.IsMouseButtonDown(button)) OnMouseButton(b, false, at);
        }
    }
}
