using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Wordless character sounds from the formant voice, for any <see cref="VoiceProfile"/>: a giggle
/// when picked up, a doubtful "hmm?", an open-mouth "aah", munching, gulping and clapping.
/// </summary>
public static class CharacterSounds
{
    private const float Peak = 0.62f;

    /// <summary>"Hee-hee-hee" or "ha-ha-ha" (the voice's own laugh): short syllables bouncing up then down.</summary>
    public static AudioClip Giggle(VoiceProfile who)
    {
        var b = new SynthBuffer(0.9f);
        FormantVoice voice = who.CreateVoice(seed: 11u);
        voice.vibratoDepth = 0.3f;
        float[] lift = [1.25f, 1.4f, 1.32f, 1.18f, 1.1f];
        int laughs = Math.Clamp(who.laughs, 1, lift.Length);
        Vowel from = who.laughVowel == Vowel.I ? Vowel.E : Vowel.Schwa;
        float at = 0.01f;
        for (int i = 0; i < laughs; i++)
        {
            var hee = new Syllable(0.085f, from, who.laughVowel, lift[i], lift[i] * 0.94f, i == 0 ? 1f : 0.85f, 0.01f, 0.04f, 0.3f);
            voice.Say(b, at, hee);
            at += 0.145f;
        }
        return b.Fade().Normalize(Peak * 0.85f).Balanced().ToClip();
    }

    /// <summary>"Hmm?": a closed-mouth hum dipping, then rising like a question.</summary>
    public static AudioClip DubiousHum(VoiceProfile who)
    {
        var b = new SynthBuffer(0.95f);
        FormantVoice voice = who.CreateVoice(seed: 12u);
        voice.SayAll(b, 0.01f,
        [
            new Syllable(0.3f, Vowel.M, Vowel.M, 1f, 0.88f, 0.9f, 0.04f, 0.02f, 0.05f),
            new Syllable(0.38f, Vowel.M, Vowel.Schwa, 0.88f, 1.28f, 1f, 0.02f, 0.12f, 0.05f),
        ], gap: 0f);
        return b.Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>"Aaah": the mouth opening wide, as at the doctor's.</summary>
    public static AudioClip OpenMouthAah(VoiceProfile who)
    {
        var b = new SynthBuffer(1.3f);
        FormantVoice voice = who.CreateVoice(seed: 13u);
        voice.Say(b, 0.01f, new Syllable(1.0f, Vowel.Schwa, Vowel.A, 1.05f, 0.96f, 1f, 0.08f, 0.2f, 0.1f));
        return b.Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>"Nom nom nom" with a little crunch on each bite.</summary>
    public static AudioClip Eating(VoiceProfile who)
    {
        var b = new SynthBuffer(1.1f);
        FormantVoice voice = who.CreateVoice(seed: 14u);
        var crunch = new Tone
        {
            waveform = Waveform.Noise, duration = 0.03f, envelope = new Envelope(0.002f, 0.05f, 0f, 0.02f),
            filter = FilterMode.BandPass, cutoff = Sweep.Constant(3200f), resonance = 1.5f, gain = 0.3f,
        };
        for (int i = 0; i < 3; i++)
        {
            float at = 0.02f + i * 0.3f;
            voice.Say(b, at, new Syllable(0.2f, Vowel.M, Vowel.O, 1f, 0.94f, 0.8f, 0.02f, 0.06f, 0.1f));
            crunch.seed = 200u + (uint)i;
            b.Add(crunch, at + 0.16f, 0.8f);
        }
        return b.Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>Three gulps, then a happy "aah".</summary>
    public static AudioClip Drinking(VoiceProfile who)
    {
        var b = new SynthBuffer(1.5f);
        var gulp = new Tone
        {
            waveform = Waveform.Sine, pitchSweep = new Sweep(1f, 2.2f, 0.06f), duration = 0.05f,
            envelope = new Envelope(0.004f, 0.07f, 0f, 0.03f), gain = 0.8f,
        };
        for (int i = 0; i < 3; i++) b.AddNote(gulp, 190f + 20f * i, 0.02f + i * 0.26f, gulp.duration);
        FormantVoice voice = who.CreateVoice(seed: 15u);
        voice.Say(b, 0.85f, new Syllable(0.4f, Vowel.A, Vowel.Schwa, 1.12f, 0.92f, 0.7f, 0.03f, 0.15f, 0.45f));
        return b.Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>Four happy claps.</summary>
    public static AudioClip Clapping()
    {
        var b = new SynthBuffer(1.3f);
        var clap = new Tone
        {
            waveform = Waveform.Noise, duration = 0.012f, envelope = new Envelope(0.001f, 0.07f, 0f, 0.03f),
            filter = FilterMode.BandPass, cutoff = Sweep.Constant(1400f), resonance = 1.3f, gain = 0.9f,
        };
        float[] when = [0f, 0.27f, 0.55f, 0.81f];
        for (int i = 0; i < when.Length; i++)
        {
            clap.seed = 300u + (uint)i;
            // Two hands never meet all at once: a second burst a hair later gives the clap its body.
            b.Add(clap, 0.01f + when[i]);
            b.Add(clap, 0.018f + when[i], 0.6f);
        }
        return b.Fade().Normalize(Peak * 0.85f).Balanced().ToClip();
    }
}
