using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>
/// A listener on a state of a character's animator: on entering it sets the eyes, plays a clip
/// (not while the scene is still settling, in its first 2 seconds) and runs a hook.
/// </summary>
public sealed class CharacterStateMachineBehaviour : StateMachineBehaviour
{
    /// <summary>Seconds after the scene loads during which state clips stay silent.</summary>
    public const float QuietSeconds = 2f;

    public AudioClip? onEnterStateClip;
    public Action? onEnterStateEvent;
    public bool showNormalEyes, showSmileEyes, showSurpriseEyes;
    public CharacterProperty? character;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        character ??= animator.GetComponentInParent<CharacterProperty>();
        if (character?.stateController is { } controller)
        {
            if (showNormalEyes)
            {
                if (CharacterStates.IsHappy(controller.characterState) || controller.eyesClosed) controller.ShowEyesSmile();
                else controller.ShowEyesNormal();
            }
            else if (showSmileEyes) controller.ShowEyesSmile();
            else if (showSurpriseEyes) controller.ShowEyesSurprise();
        }
        if (onEnterStateClip is not null && Time.timeSinceLevelLoad > QuietSeconds) SoundKit.Play(onEnterStateClip);
        onEnterStateEvent?.Invoke();
    }
}
