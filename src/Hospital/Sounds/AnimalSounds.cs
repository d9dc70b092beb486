using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The pets' happy noises when a child picks them up: meows, woofs and oinks from the formant
/// voice (a small animal is a small, high voice with short resonances), and the droid's bleeps.
/// Two of each animal, so two cats in one room do not sound like the same cat.
/// </summary>
public static class AnimalSounds
{
    /// <summary>"Mi-aow": the mouth opening from "ee" to "ah" and closing to "oo" as the pitch rises and falls.</summary>
    public static AudioClip CatMeow()
    {
        var b = new SynthBuffer(0.85f);
        var voice = new FormantVoice { pitch = 520f, formantScale = 1.55f, vibratoDepth = 0.25f, vibratoHz = 6f, seed = 51u };
        voice.SayAll(b, 0.01f,
        [
            new Syllable(0.22f, Vowel.I, Vowel.A, 1f, 1.3f, 0.9f, 0.03f, 0.02f, 0.15f),
            new Syllable(0.34f, Vowel.A, Vowel.U, 1.3f, 0.85f, 1f, 0.01f, 0.12f, 0.15f),
        ], gap: 0f);
        return Finish(b);
    }

    /// <summary>A kitten's two quick high "mew, mew?", the second asking.</summary>
    public static AudioClip KittenMew()
    {
        var b = new SynthBuffer(0.8f);
        var voice = new FormantVoice { pitch = 720f, formantScale = 1.75f, vibratoDepth = 0.3f, vibratoHz = 7f, seed = 52u };
        voice.Say(b, 0.01f, new Syllable(0.17f, Vowel.I, Vowel.U, 1.1f, 0.92f, 1f, 0.02f, 0.06f, 0.2f));
        voice.Say(b, 0.32f, new Syllable(0.24f, Vowel.I, Vowel.U, 1f, 1.2f, 0.9f, 0.02f, 0.08f, 0.2f));
        return Finish(b);
    }

    /// <summary>A friendly dog's "woof woof": short, breathy, the pitch dropping fast.</summary>
    public static AudioClip DogWoof()
    {
        var b = new SynthBuffer(0.7f);
        var voice = new FormantVoice { pitch = 190f, formantScale = 1.05f, vibratoDepth = 0.1f, seed = 53u };
        for (int i = 0; i < 2; i++)
        {
            float at = 0.01f + i * 0.3f;
            Noise(b, at, 0.02f, new Envelope(0.002f, 0.04f, 0f, 0.02f), FilterMode.LowPass, Sweep.Constant(900f), 0.35f, 530u + (uint)i);
            voice.Say(b, at, new Syllable(0.13f, Vowel.U, Vowel.A, 1.35f, 0.75f, 1f, 0.005f, 0.06f, 0.35f));
        }
        return Finish(b);
    }

    /// <summary>A little dog's three bright "yip yip yip".</summary>
    public static AudioClip PuppyYip()
    {
        var b = new SynthBuffer(0.7f);
        var voice = new FormantVoice { pitch = 400f, formantScale = 1.35f, vibratoDepth = 0.1f, seed = 54u };
        float[] lift = [1.4f, 1.5f, 1.35f];
        for (int i = 0; i < lift.Length; i++)
            voice.Say(b, 0.01f + i * 0.18f, new Syllable(0.08f, Vowel.E, Vowel.A, lift[i], lift[i] * 0.75f, 1f, 0.004f, 0.04f, 0.25f));
        return Finish(b);
    }

    /// <summary>"Oink oink": a low nasal grunt with a rough wobble, "oi" closing to a hum.</summary>
    public static AudioClip PigOink()
    {
        var b = new SynthBuffer(0.75f);
        var voice = new FormantVoice { pitch = 150f, formantScale = 0.95f, vibratoDepth = 1.2f, vibratoHz = 32f, seed = 55u };
        for (int i = 0; i < 2; i++)
        {
            float at = 0.01f + i * 0.33f;
            voice.SayAll(b, at,
            [
                new Syllable(0.14f, Vowel.O, Vowel.I, 1.15f, 0.95f, 1f, 0.01f, 0.01f, 0.3f),
                new Syllable(0.07f, Vowel.M, Vowel.M, 0.95f, 0.85f, 0.7f, 0.005f, 0.04f, 0.2f),
            ], gap: 0f);
        }
        return Finish(b);
    }

    /// <summary>A piglet's happy squeal, "wee-wee!", rising each time.</summary>
    public static AudioClip PigletSqueal()
    {
        var b = new SynthBuffer(0.75f);
        var voice = new FormantVoice { pitch = 430f, formantScale = 1.45f, vibratoDepth = 0.6f, vibratoHz = 18f, seed = 56u };
        voice.Say(b, 0.01f, new Syllable(0.2f, Vowel.U, Vowel.I, 1f, 1.45f, 1f, 0.02f, 0.05f, 0.25f));
        voice.Say(b, 0.3f, new Syllable(0.26f, Vowel.U, Vowel.I, 1.1f, 1.7f, 1f, 0.02f, 0.08f, 0.25f));
        return Finish(b);
    }

    /// <summary>The droid's happy chatter: quick electronic bleeps sliding about.</summary>
    public static AudioClip DroidBleeps()
    {
        var b = new SynthBuffer(0.75f);
        (float hz, float glide)[] bleeps = [(1200f, 1.35f), (900f, 1f), (1500f, 0.7f), (1800f, 1f), (1300f, 1.6f)];
        for (int i = 0; i < bleeps.Length; i++)
        {
            Beep(b, 0.01f + i * 0.11f, bleeps[i].hz, 0.07f, 0.5f, glideTo: bleeps[i].glide);
            Beep(b, 0.01f + i * 0.11f, bleeps[i].hz * 0.5f, 0.07f, 0.15f, Waveform.Square, bleeps[i].glide);
        }
        return Finish(b);
    }
}
