using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>A character's voices, chosen by its age, gender and species from the scene's catalogue.</summary>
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
}
