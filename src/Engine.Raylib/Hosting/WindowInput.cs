using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Feeds the window's devices to <see cref="Input"/> once per frame: the mouse or first touch as
/// the pointer (flipped to pixels from the bottom-left, scaled to drawing pixels on high-density
/// screens), its buttons, the wheel and the keys the game knows.
/// </summary>
internal static class WindowInput
{
    private static readonly (KeyCode key, RL.KeyboardKey raylib)[] s_keys = BuildKeyMap();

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
            (KeyCode.F11, RL.KeyboardKey.F11),
            (KeyCode.F12, RL.KeyboardKey.F12),
        };
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, RL.KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, RL.KeyboardKey.Zero + i));
        return map.ToArray();
    }

    /// <summary>Feeds this frame's device state; the pointer only when no script is driving it.</summary>
    public static void Feed(bool feedPointer)
    {
        foreach ((KeyCode key, RL.KeyboardKey raylib) in s_keys)
        {
            if (RL.Raylib.IsKeyPressed(raylib)) Input.FeedKey(key, true);
            Input.FeedKey(key, RL.Raylib.IsKeyDown(raylib));
        }
        if (!feedPointer) return;
        Vector2 scale = RL.Raylib.GetWindowScaleDPI();
        if (scale.X <= 0f || scale.Y <= 0f) scale = Vector2.One;
        Vector2 p;
        bool down;
        if (RL.Raylib.GetTouchPointCount() > 0)
        {
            p = RL.Raylib.GetTouchPosition(0);
            down = true;
        }
        else
        {
            p = RL.Raylib.GetMousePosition();
            down = RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left);
        }
        Input.FeedPointer(new Vector2(p.X * scale.X, Screen.height - p.Y * scale.Y));
        if (RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left)) Input.FeedButton(0, true);
        Input.FeedButton(0, down);
        if (RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Right)) Input.FeedButton(1, true);
        Input.FeedButton(1, RL.Raylib.IsMouseButtonDown(RL.MouseButton.Right));
        if (RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Middle)) Input.FeedButton(2, true);
        Input.FeedButton(2, RL.Raylib.IsMouseButtonDown(RL.MouseButton.Middle));
        Input.FeedScroll(RL.Raylib.GetMouseWheelMove());
    }
}
