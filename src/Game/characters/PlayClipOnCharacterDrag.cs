using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>A tool that only makes a sound over a character (a stethoscope's heartbeat), at most once every three seconds.</summary>
public sealed class PlayClipOnCharacterDrag : CharacterInteraction
{
    public const float RepeatSeconds = 3f;

    /// <summary>Only characters of this age; <see cref="CharacterAge.None"/> for any.</summary>
    public CharacterAge characterAge;

    /// <summary>Only this region; <see cref="CharacterBodyPart.None"/> for any.</summary>
    public CharacterBodyPart characterBodyPart;

    public AudioClip? clipOnCharacterDrag;
    public bool isPlayingSound { get; private set; }

    private readonly Action _quiet;

    public PlayClipOnCharacterDrag() => _quiet = () => isPlayingSound = false;

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart) =>
        (characterAge == CharacterAge.None || characterAge == character.characterAge)
        && (characterBodyPart == CharacterBodyPart.None || characterBodyPart == receiverBodyPart);

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (clipOnCharacterDrag is null || isPlayingSound) return;
        isPlayingSound = true;
        SoundKit.Play(clipOnCharacterDrag);
        // A slowed game must not keep the tool silent for longer.
        Tweens.DelayedCall(RepeatSeconds, _quiet, ignoreTimeScale: true);
    }
}
