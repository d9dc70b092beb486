using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>
/// A character's voices, chosen by its age, gender and species from the scene's catalogue: a
/// giggle or animal call when picked up, an "aah" when the mouth opens, a doubtful "hmm?".
/// </summary>
public sealed class CharacterVoices : MonoBehaviour, ICharacterVoices
{
    public CharacterProperty? characterProperty { get; private set; }

    protected override void Awake() => characterProperty = GetComponent<CharacterProperty>();

    public void PlayPickupVoice()
    {
        if (characterProperty is null) return;
        SoundKit.Play(PickupClip(SceneSound.instance, characterProperty.characterAge, characterProperty.characterGender, characterProperty.characterSpecies));
    }

    /// <summary>Adults, teens and kids by gender (the droid among the adults); babies and pets by species, two voices each.</summary>
    public static AudioClip? PickupClip(SceneSound? sounds, CharacterAge age, CharacterGender gender, CharacterSpecies species)
    {
        if (sounds is null) return null;
        bool male = gender == CharacterGender.Male;
        return age switch
        {
            CharacterAge.Adult => male ? sounds.adultMalePickup : species == CharacterSpecies.Android ? sounds.droidPickup : sounds.adultFemalePickup,
            CharacterAge.Teen => male ? sounds.teenMalePickup : sounds.teenFemalePickup,
            CharacterAge.Kid => male ? sounds.kidMalePickup : sounds.kidFemalePickup,
            _ => species switch
            {
                CharacterSpecies.Cat => male ? sounds.cat1Pickup : sounds.cat2Pickup,
                CharacterSpecies.Dog => male ? sounds.dog1Pickup : sounds.dog2Pickup,
                CharacterSpecies.Pig => male ? sounds.pig1Pickup : sounds.pig2Pickup,
                _ => sounds.babyPickup,
            },
        };
    }

    /// <summary>Plays the open-mouth voice and answers the source playing it (null when silent).</summary>
    public AudioSource? PlayOpenMouthVoice() =>
        characterProperty is null ? null : SoundKit.Play(OpenMouthClip(SceneSound.instance, characterProperty.characterAge, characterProperty.characterGender));

    /// <summary>The doubtful "hmm?"; clip events may call it.</summary>
    public void PlayDubiousVoice(AnimationEvent? animationEvent)
    {
        if (characterProperty is null) return;
        SoundKit.Play(DubiousClip(SceneSound.instance, characterProperty.characterAge, characterProperty.characterGender));
    }

    /// <summary>Adults and teens by gender; everyone else with the kids' voices.</summary>
    public static AudioClip? OpenMouthClip(SceneSound? sounds, CharacterAge age, CharacterGender gender)
    {
        if (sounds is null) return null;
        bool male = gender == CharacterGender.Male;
        return age switch
        {
            CharacterAge.Adult => male ? sounds.adultMaleOpenMouth : sounds.adultFemaleOpenMouth,
            CharacterAge.Teen => male ? sounds.teenMaleOpenMouth : sounds.teenFemaleOpenMouth,
            _ => male ? sounds.kidMaleOpenMouth : sounds.kidFemaleOpenMouth,
        };
    }

    /// <summary>Adults, teens and kids by gender; babies and pets with the baby's.</summary>
    public static AudioClip? DubiousClip(SceneSound? sounds, CharacterAge age, CharacterGender gender)
    {
        if (sounds is null) return null;
        bool male = gender == CharacterGender.Male;
        return age switch
        {
            CharacterAge.Adult => male ? sounds.adultMaleDubious : sounds.adultFemaleDubious,
            CharacterAge.Teen => male ? sounds.teenMaleDubious : sounds.teenFemaleDubious,
            CharacterAge.Kid => male ? sounds.kidMaleDubious : sounds.kidFemaleDubious,
            _ => sounds.babyDubious,
        };
    }
}
