namespace Kidloom.Engine.Hosting;

/// <summary>An engine system's place in the frame: its phase and its order inside it, taken from <see cref="FrameSystems"/>.</summary>
public sealed class FrameSystem
{
    internal FrameSystem(string name, FramePhase phase)
    {
        this.name = name;
        this.phase = phase;
    }

    public string name { get; }
    public FramePhase phase { get; }

    /// <summary>Lower runs first within the phase: the row's place in <see cref="FrameSystems.inOrder"/>, in hundreds.</summary>
    public int order => Array.IndexOf(FrameSystems.inOrder, this) * 100;

    public override string ToString() => $"{name} ({phase} {order})";
}
