namespace Kidloom.Engine.Hosting;

/// <summary>
/// The points of a frame where engine systems run, in frame order. Scripts run between them:
/// fixed steps (scripts' FixedUpdate, then <see cref="FixedStep"/> systems such as fixed tweens and
/// the physics step), <see cref="Input"/> (pointer events), scripts' Update, invokes and coroutines,
/// <see cref="Update"/> (tweens, animators, audio, particles), scripts' LateUpdate,
/// <see cref="LateUpdate"/> (late tweens, UI layout), <see cref="Render"/> (drawing),
/// end-of-frame coroutines, <see cref="EndOfFrame"/>, then destruction.
/// </summary>
public enum FramePhase
{
    FixedStep,
    Input,
    Update,
    LateUpdate,
    Render,
    EndOfFrame,
}
