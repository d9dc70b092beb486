using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>How a character feels, out loud: pleased to be placed, poorly, and well again.</summary>
public static class CharacterMoodSounds
{
    /// <summary>A pleased little "mm-hee!" as a character settles where the child put it.</summary>
    public static AudioClip Captured()
    {
        var b = new SynthBuffer(0.75f);
        FormantVoice voice = VoiceProfile.KidFemale.CreateVoice(seed: 61u);
        voice.vibratoDepth = 0.25f;
        voice.SayAll(b, 0.01f,
        [
            new Syllable(0.16f, Vowel.M, Vowel.M, 1f, 1.12f, 0.8f, 0.02f, 0.02f, 0.05f),
            new Syllable(0.3f, Vowel.E, Vowel.I, St(5), St(9), 1f, 0.02f, 0.12f, 0.15f),
        ], gap: 0.01f);
        return Finish(b);
    }

    /// <summary>A poorly, wobbly "ohhh" sinking down, over a sickly bubbling.</summary>
    public static AudioClip Infected()
    {
        var b = new SynthBuffer(1.2f);
        FormantVoice voice = VoiceProfile.KidMale.CreateVoice(seed: 62u);
        voice.vibratoDepth = 0.7f;
        voice.vibratoHz = 3.5f;
        voice.Say(b, 0.02f, new Syllable(0.75f, Vowel.O, Vowel.U, 1f, 0.72f, 1f, 0.05f, 0.2f, 0.3f));
        float[] bubbles = [0.1f, 0.35f, 0.55f, 0.8f];
        for (int i = 0; i < bubbles.Length; i++) Beep(b, bubbles[i], 180f + 40f * (i % 2), 0.05f, 0.3f, glideTo: 1.8f);
        return Finish(b);
    }

    /// <summary>A sparkling rise of bells, then a cheerful "yay!": all better.</summary>
    public static AudioClip Cured()
    {
        var b = new SynthBuffer(1.3f);
        string[] sparkle = ["G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < sparkle.Length; i++) Ding(b, i * 0.06f, Note.Hz(sparkle[i]), 0.5f, 0.3f, 0.5f);
        FormantVoice voice = VoiceProfile.KidMale.CreateVoice(seed: 63u);
        voice.Say(b, 0.42f, new Syllable(0.45f, Vowel.E, Vowel.A, St(5), St(10), 1f, 0.02f, 0.2f, 0.1f));
        return Finish(b);
    }
}
