using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The spoken hints: a kind helper's wordless sing-song phrases, each with its own tune, so a child
/// who cannot read learns what each one means by ear. Syllables starting on a hum ("M") sound like
/// "ma", "mi": the nearest thing to consonants the voice has.
/// </summary>
public static class HintPhrases
{
    /// <summary>The helper's voice: a warm, bright adult voice pitched a little up, as when talking to a child.</summary>
    private static readonly VoiceProfile s_helper = new("helper", 235f, 1.2f);

    /// <summary>"Hel-lo! Come o-ver here?": a greeting that ends rising, calling the child over to someone.</summary>
    public static AudioClip Greeting() => Phrase(41u,
    [
        new(0.2f, Vowel.Schwa, Vowel.E, St(4), St(5)),
        new(0.32f, Vowel.M, Vowel.O, St(9), St(7)),
        Pause(0.16f),
        new(0.17f, Vowel.M, Vowel.A, St(4), St(4)),
        new(0.17f, Vowel.U, Vowel.O, St(5), St(5)),
        new(0.17f, Vowel.Schwa, Vowel.E, St(7), St(7)),
        new(0.45f, Vowel.I, Vowel.I, St(9), St(14)),
    ]);

    /// <summary>"Mm, a drink of wa-ter?": a wave-like tune, down and up like pouring.</summary>
    public static AudioClip Drink() => Phrase(42u,
    [
        new(0.28f, Vowel.M, Vowel.M, St(7), St(9)),
        new(0.22f, Vowel.U, Vowel.I, St(9), St(5)),
        new(0.22f, Vowel.I, Vowel.U, St(5), St(2)),
        Pause(0.1f),
        new(0.24f, Vowel.M, Vowel.A, St(4), St(9)),
        new(0.24f, Vowel.A, Vowel.O, St(9), St(7)),
        new(0.5f, Vowel.U, Vowel.A, St(5), St(9)),
    ]);

    /// <summary>"La-di-da-di-dum": a skipping tune stepping down, like a playful "try this".</summary>
    public static AudioClip TryThis() => Phrase(43u,
    [
        new(0.18f, Vowel.Schwa, Vowel.A, St(12), St(12)),
        new(0.16f, Vowel.E, Vowel.I, St(9), St(9)),
        new(0.18f, Vowel.Schwa, Vowel.A, St(7), St(7)),
        new(0.16f, Vowel.E, Vowel.I, St(4), St(4)),
        new(0.18f, Vowel.Schwa, Vowel.A, St(5), St(5)),
        new(0.16f, Vowel.E, Vowel.I, St(2), St(2)),
        new(0.5f, Vowel.M, Vowel.U, St(0), St(-1)),
    ], gap: 0.05f);

    /// <summary>"Up, up, up we go!": the lift's hint climbing the scale to a held, happy "aah".</summary>
    public static AudioClip LiftRide() => Phrase(44u,
    [
        new(0.16f, Vowel.U, Vowel.A, St(0), St(0)),
        new(0.16f, Vowel.U, Vowel.A, St(2), St(2)),
        new(0.16f, Vowel.U, Vowel.A, St(4), St(4)),
        new(0.16f, Vowel.U, Vowel.A, St(7), St(7)),
        Pause(0.08f),
        new(0.2f, Vowel.I, Vowel.I, St(9), St(9)),
        new(0.62f, Vowel.O, Vowel.A, St(12), St(12)),
    ], gap: 0.07f);

    /// <summary>A syllable with no sound: a breath between the phrase's parts.</summary>
    private static Syllable Pause(float seconds) => new(seconds, Vowel.M, Vowel.M, loudness: 0f);

    private static AudioClip Phrase(uint seed, Syllable[] syllables, float gap = 0.03f)
    {
        float seconds = 0.1f;
        foreach (Syllable s in syllables) seconds += s.duration + gap;
        var b = new SynthBuffer(seconds + 0.25f);
        FormantVoice voice = s_helper.CreateVoice(seed);
        voice.vibratoDepth = 0.2f;
        voice.vibratoHz = 5f;
        for (int i = 0; i < syllables.Length; i++)
        {
            // Every syllable starts softly and ends a little long, so the phrase flows like speech.
            Syllable s = syllables[i];
            syllables[i] = s with { attack = 0.03f, release = 0.08f, breath = 0.1f };
        }
        voice.SayAll(b, 0.05f, syllables, gap);
        return Finish(b, EffectPeak * 1.1f, 0.05f);
    }
}
