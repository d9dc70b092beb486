namespace Kidloom.Engine.Mathematics;

/// <summary>What a curve or clip does before its first key and after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>Hold the first or last value.</summary>
    Clamp,
    /// <summary>Play once; for a curve the same as <see cref="Clamp"/>.</summary>
    Once,
    Loop,
    PingPong,
}
