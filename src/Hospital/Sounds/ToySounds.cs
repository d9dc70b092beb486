using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>What the toys and their storages say: put away, taken out, squeezed, shaken, rocked.</summary>
public static class ToySounds
{
    /// <summary>A soft wooden "tock" and a little rising chime: tidied away.</summary>
    public static AudioClip Stored()
    {
        var b = new SynthBuffer(0.5f);
        Thump(b, 0f, 180f, 0.6f, 0.06f);
        Pluck(b, 0.04f, Note.Hz("E6"), 0.35f, 0.25f);
        Pluck(b, 0.11f, Note.Hz("B6"), 0.3f, 0.3f);
        return Finish(b);
    }

    /// <summary>A springy upward "boing": out it comes.</summary>
    public static AudioClip Released()
    {
        var b = new SynthBuffer(0.3f);
        Beep(b, 0f, 300f, 0.16f, 0.6f, Waveform.Triangle, glideTo: 2.6f);
        Pluck(b, 0.1f, Note.Hz("G6"), 0.25f, 0.15f);
        return Finish(b);
    }

    /// <summary>A rubber duck's squeak: a nasal blip that rises and falls back.</summary>
    public static AudioClip Squeak()
    {
        var b = new SynthBuffer(0.32f);
        Beep(b, 0f, 1250f, 0.11f, 0.45f, Waveform.Square, glideTo: 1.35f);
        Beep(b, 0.1f, 1650f, 0.14f, 0.4f, Waveform.Square, glideTo: 0.7f);
        return Finish(b.Filter(FilterMode.LowPass, 3800f));
    }

    /// <summary>A plush toy's soft squeeze: a low, breathy "hoo".</summary>
    public static AudioClip PlushSqueeze()
    {
        var b = new SynthBuffer(0.4f);
        Beep(b, 0f, 420f, 0.3f, 0.5f, Waveform.Triangle, glideTo: 1.25f);
        Whoosh(b, 0f, 0.25f, 500f, 900f, 0.25f, seed: 9u);
        return Finish(b);
    }

    /// <summary>Beads in a baby's rattle, shaken to and fro: two bright clusters of ticks, even enough to loop.</summary>
    public static AudioClip Rattle()
    {
        var b = new SynthBuffer(0.5f);
        for (int shake = 0; shake < 2; shake++)
        {
            for (int bead = 0; bead < 5; bead++)
                Click(b, shake * 0.25f + bead * 0.018f, 3200f + bead * 450f, 0.55f - bead * 0.07f, (uint)(shake * 5 + bead + 11), 0.025f);
        }
        return Finish(b, fadeOut: 0.005f);
    }

    /// <summary>A music box's little lullaby: five slow plucks falling and rising back.</summary>
    public static AudioClip Lullaby()
    {
        var b = new SynthBuffer(1.7f);
        string[] line = ["G5", "E5", "C5", "E5", "G5"];
        for (int i = 0; i < line.Length; i++) Pluck(b, i * 0.28f, Note.Hz(line[i]), 0.45f, 0.55f);
        return Finish(b);
    }
}
