namespace Kidloom.Engine.Hosting;

/// <summary>
/// The engine's systems in the order a frame runs them: each system's place is its row here and
/// nowhere else, so the frame reads top to bottom. Scripts' hooks run between the phases (see
/// <see cref="FramePhase"/>).
/// </summary>
public static class FrameSystems
{
    public static readonly FrameSystem FixedTweens = new("fixed tweens", FramePhase.FixedStep);
    public static readonly FrameSystem Physics = new("physics", FramePhase.FixedStep);
    public static readonly FrameSystem Pointer = new("pointer", FramePhase.Input);
    public static readonly FrameSystem Tweens = new("tweens", FramePhase.Update);
    public static readonly FrameSystem Animators = new("animators", FramePhase.Update);
    public static readonly FrameSystem Audio = new("audio", FramePhase.Update);
    public static readonly FrameSystem Particles = new("particles", FramePhase.Update);
    public static readonly FrameSystem LateTweens = new("late tweens", FramePhase.LateUpdate);
    public static readonly FrameSystem UiLayout = new("ui.layout", FramePhase.LateUpdate);

    /// <summary>Every row, in frame order (phases never go backwards down the table).</summary>
    public static readonly FrameSystem[] inOrder =
    [
        FixedTweens, Physics,
        Pointer,
        Tweens, Animators, Audio, Particles,
        LateTweens, UiLayout,
    ];
}
