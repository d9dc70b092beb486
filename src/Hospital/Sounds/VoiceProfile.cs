using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>Who is making a character sound: a speaking pitch and a size of mouth and throat.</summary>
public readonly record struct VoiceProfile(string name, float pitch, float formantScale)
{
    public static readonly VoiceProfile AdultMale = new("adultMale", 118f, 1.0f);
    public static readonly VoiceProfile AdultFemale = new("adultFemale", 210f, 1.17f);
    public static readonly VoiceProfile TeenMale = new("teenMale", 150f, 1.1f);
    public static readonly VoiceProfile TeenFemale = new("teenFemale", 240f, 1.22f);
    public static readonly VoiceProfile KidMale = new("kidMale", 285f, 1.32f);
    public static readonly VoiceProfile KidFemale = new("kidFemale", 305f, 1.36f);
    public static readonly VoiceProfile Baby = new("baby", 390f, 1.5f);

    public static readonly VoiceProfile[] All = [AdultMale, AdultFemale, TeenMale, TeenFemale, KidMale, KidFemale, Baby];

    public FormantVoice CreateVoice(uint seed = 0x1234567u) => new() { pitch = pitch, formantScale = formantScale, seed = seed };
}
