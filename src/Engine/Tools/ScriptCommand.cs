using Kidloom.Engine.Devices;

namespace Kidloom.Engine.Tools;

/// <summary>What a script line asks for.</summary>
public enum ScriptOp
{
    Wait,
    Tap,
    Drag,
    Press,
    Move,
    Release,
    Key,
    Screenshot,
    Log,
    Quit,
}

/// <summary>A point in a script: pixels from the window's top-left, or the centre of the object at a path.</summary>
public readonly record struct ScriptPoint(Vector2 pixelsFromTopLeft, string? path)
{
    public override string ToString() => path is null ? $"{pixelsFromTopLeft.X} {pixelsFromTopLeft.Y}" : "@" + path;
}

/// <summary>One parsed script line.</summary>
public sealed record ScriptCommand(int line, ScriptOp op, float seconds = 0f, ScriptPoint from = default, ScriptPoint to = default, KeyCode key = KeyCode.None, string text = "", bool hasPoint = false);
