using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A tool that changes how a character looks while it is held on the head: every full second it
/// stays there, one step (the next haircut, beard, skin tone or hair colour) with a sparkle and a
/// chime. Taken away or dropped, it stops; it is never taken, and falls where it is let go.
/// </summary>
public abstract class CharacterGroomingTool : CharacterInteraction
{
    public const float StepSeconds = 1f;
    private static readonly Vector3 s_sparkleOffset = new(0f, 0.4f, 0f);

    public CharacterProperty? characterToReact { get; private set; }

    protected Tween stepDelayed;
    protected bool isWaitingForStep;

    private readonly Action _step;

    protected CharacterGroomingTool() => _step = Step;

    /// <summary>Who this tool works on, besides having a head and an appearance.</summary>
    protected abstract bool Suits(CharacterProperty character);

    /// <summary>Makes the one change; returns what changed and its new value, for the trace.</summary>
    protected abstract (string what, int value) Change(CharacterAppearance appearance);

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart != CharacterBodyPart.Head || characterToReact is not null || character.appearance is null || !Suits(character)) return false;
        characterToReact = character;
        return true;
    }

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (character != characterToReact || isWaitingForStep) return;
        isWaitingForStep = true;
        stepDelayed = Tweens.DelayedCall(StepSeconds, _step);
    }

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (character == characterToReact) Stop();
    }

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (character == characterToReact) Stop();
        return false;
    }

    private void Stop()
    {
        isWaitingForStep = false;
        stepDelayed.Kill();
        stepDelayed = default;
        characterToReact = null;
    }

    private void Step()
    {
        stepDelayed = default;
        if (characterToReact is not { appearance: { } appearance } c)
        {
            isWaitingForStep = false;
            return;
        }
        Vector3 head = (c.containerHead ?? c.transform).position;
        if (EffectsController.exists) EffectsController.instance!.ShowSuccessParticles(head + s_sparkleOffset, true);
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.OnSuccess : null);
        (string what, int value) = Change(appearance);
        if (Trace.enabled) Trace.Emit("character", "name", Trace.PathOf(c.gameObject), "op", "appearance", "changed", what, "value", value);
        stepDelayed = Tweens.DelayedCall(StepSeconds, _step);
    }
}
