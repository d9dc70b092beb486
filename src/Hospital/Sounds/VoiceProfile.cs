using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Who is making a character sound: a speaking pitch, a size of mouth and throat, and a way of
/// laughing (the vowel and how many), so two voices of a similar pitch still giggle differently.
/// </summary>
public readonly record struct VoiceProfile(string name, float pitch, float formantScale, Vowel laughVowel = Vowel.I, int laughs = 4)
{
    public static readonly VoiceProfile AdultMale = new("adultMale", 118f, 1.0f, Vowel.A, 3);
    public static readonly VoiceProfile AdultFemale = new("adultFemale", 210f, 1.17f, Vowel.I, 4);
    public static readonly VoiceProfile TeenMale = new("teenMale", 150f, 1.1f, Vowel.A, 4);
    public static readonly VoiceProfile TeenFemale = new("teenFemale", 240f, 1.22f, Vowel.E, 4);
    public static readonly VoiceProfile KidMale = new("kidMale", 270f, 1.3f, Vowel.A, 5);
    public static readonly VoiceProfile KidFemale = new("kidFemale", 320f, 1.38f, Vowel.I, 5);
    public static readonly VoiceProfile Baby = new("baby", 390f, 1.5f, Vowel.A, 4);

    public static readonly VoiceProfile[] All = [AdultMale, AdultFemale, TeenMale, TeenFemale, KidMale, KidFemale, Baby];

    public FormantVoice CreateVoice(uint seed = 0x1234567u) => new() { pitch = pitch, formantScale = formantScale, seed = seed };
}
