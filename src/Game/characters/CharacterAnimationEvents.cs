using Kidloom.Engine.Animation;
using KidloomKit;

/// <summary>
/// What the character's clips call from their events: the doubtful "hmm?" of the shrug and the
/// clapping. Sits on the animator's object, a child of the character's root.
/// </summary>
public sealed class CharacterAnimationEvents : MonoBehaviour
{
    public CharacterProperty? characterProperty { get; private set; }
    public bool isAdult, isTeen, isMale;

    protected override void Awake() => characterProperty = transform.parent?.GetComponent<CharacterProperty>();

    protected override void Start()
    {
        if (characterProperty is null) return;
        isAdult = characterProperty.characterAge == CharacterAge.Adult;
        isTeen = characterProperty.characterAge == CharacterAge.Teen;
        isMale = characterProperty.characterGender == CharacterGender.Male;
    }

    public void PlayDubiousVoice(AnimationEvent? animationEvent)
    {
        SceneSound? s = SceneSound.instance;
        if (s is null) return;
        SoundKit.Play(isAdult ? (isMale ? s.adultMaleDubious : s.adultFemaleDubious)
            : isTeen ? (isMale ? s.teenMaleDubious : s.teenFemaleDubious)
            : isMale ? s.kidMaleDubious : s.kidFemaleDubious);
    }

    public void PlayClapSound() => SoundKit.Play(SceneSound.instance?.characterClap);
}
