using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>
/// The character's voices from the scene's catalogue, chosen by age, gender and species: a giggle
/// or animal call when picked up, an "aah" when the mouth opens, a doubtful "hmm?".
/// </summary>
public sealed class CharacterVoices : MonoBehaviour
{
    public CharacterProperty? characterProperty { get; private set; }

    protected override void Awake() => characterProperty = GetComponent<CharacterProperty>();

    public void PlayPickupVoice() => SoundKit.Play(PickupVoice(characterProperty, SceneSound.instance));

    /// <summary>Plays the open-mouth voice and answers the source playing it (null when silent).</summary>
    public AudioSource? PlayOpenMouthVoice() => SoundKit.Play(OpenMouthVoice(characterProperty, SceneSound.instance));

    public void PlayDubiousVoice(AnimationEvent? animationEvent) => SoundKit.Play(DubiousVoice(characterProperty, SceneSound.instance));

    public static AudioClip? PickupVoice(CharacterProperty? c, SceneSound? s)
    {
        if (c is null || s is null) return null;
        bool male = c.characterGender == CharacterGender.Male;
        return c.characterAge switch
        {
            CharacterAge.Adult => male ? s.adultMalePickup : c.characterSpecies == CharacterSpecies.Android ? s.droidPickup : s.adultFemalePickup,
            CharacterAge.Teen => male ? s.teenMalePickup : s.teenFemalePickup,
            CharacterAge.Kid => male ? s.kidMalePickup : s.kidFemalePickup,
            _ => c.characterSpecies switch
            {
                CharacterSpecies.Cat => male ? s.cat1Pickup : s.cat2Pickup,
                CharacterSpecies.Dog => male ? s.dog1Pickup : s.dog2Pickup,
                CharacterSpecies.Pig => male ? s.pig1Pickup : s.pig2Pickup,
                _ => s.babyPickup,
            },
        };
    }

    public static AudioClip? OpenMouthVoice(CharacterProperty? c, SceneSound? s)
    {
        if (c is null || s is null) return null;
        bool male = c.characterGender == CharacterGender.Male;
        return c.characterAge switch
        {
            CharacterAge.Adult => male ? s.adultMaleOpenMouth : s.adultFemaleOpenMouth,
            CharacterAge.Teen => male ? s.teenMaleOpenMouth : s.teenFemaleOpenMouth,
            _ => male ? s.kidMaleOpenMouth : s.kidFemaleOpenMouth,
        };
    }

    public static AudioClip? DubiousVoice(CharacterProperty? c, SceneSound? s)
    {
        if (c is null || s is null) return null;
        bool male = c.characterGender == CharacterGender.Male;
        return c.characterAge switch
        {
            CharacterAge.Adult => male ? s.adultMaleDubious : s.adultFemaleDubious,
            CharacterAge.Teen => male ? s.teenMaleDubious : s.teenFemaleDubious,
            CharacterAge.Kid => male ? s.kidMaleDubious : s.kidFemaleDubious,
            _ => s.babyDubious,
        };
    }
}
