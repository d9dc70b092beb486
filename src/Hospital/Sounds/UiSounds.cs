using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Touch and menu feedback: short, soft and clearly different from one another, so a child hears
/// at once whether a tap picked something up, put it down, opened a window or got it right.
/// </summary>
public static class UiSounds
{
    /// <summary>A round little "pop" that rises.</summary>
    public static AudioClip TapPop()
    {
        var b = new SynthBuffer(0.14f);
        Beep(b, 0f, 620f, 0.05f, 0.8f, glideTo: 1.6f);
        return Finish(b);
    }

    /// <summary>"Ta-da": a bright chime climbing a major chord, with a sparkle on top.</summary>
    public static AudioClip Success()
    {
        var b = new SynthBuffer(1.0f);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++) Pluck(b, i * 0.07f, Note.Hz(notes[i]), i == 3 ? 0.6f : 0.45f, i == 3 ? 0.6f : 0.3f);
        Ding(b, 0.28f, Note.Hz("G7"), 0.4f, 0.12f);
        return Finish(b.Echo(0.11f, 0.2f, 0.18f));
    }

    /// <summary>A quick upward "whup" as something leaves its place.</summary>
    public static AudioClip Drag()
    {
        var b = new SynthBuffer(0.25f);
        Whoosh(b, 0f, 0.18f, 600f, 1800f, 0.5f, seed: 21u);
        Beep(b, 0f, 330f, 0.1f, 0.35f, Waveform.Triangle, glideTo: 1.5f);
        return Finish(b);
    }

    /// <summary>A soft "plop" going down as it lands.</summary>
    public static AudioClip Drop()
    {
        var b = new SynthBuffer(0.3f);
        Beep(b, 0f, 520f, 0.09f, 0.7f, glideTo: 0.45f);
        Thump(b, 0.06f, 120f, 0.5f, 0.08f);
        return Finish(b);
    }

    /// <summary>A clean key click with a short blip.</summary>
    public static AudioClip Button()
    {
        var b = new SynthBuffer(0.16f);
        Click(b, 0f, 3000f, 0.6f, seed: 22u, ring: 0.015f);
        Beep(b, 0.005f, 1046f, 0.06f, 0.45f, Waveform.Triangle);
        return Finish(b);
    }

    /// <summary>Two notes rising over a rising breath: something opens.</summary>
    public static AudioClip WindowOpen()
    {
        var b = new SynthBuffer(0.55f);
        Whoosh(b, 0f, 0.3f, 500f, 2200f, 0.25f, seed: 23u);
        Pluck(b, 0.02f, Note.Hz("G5"), 0.5f, 0.25f);
        Pluck(b, 0.12f, Note.Hz("D6"), 0.5f, 0.3f);
        return Finish(b);
    }

    /// <summary>The same two notes falling: it closes.</summary>
    public static AudioClip WindowClose()
    {
        var b = new SynthBuffer(0.55f);
        Whoosh(b, 0f, 0.3f, 2200f, 500f, 0.25f, seed: 24u);
        Pluck(b, 0.02f, Note.Hz("D6"), 0.5f, 0.25f);
        Pluck(b, 0.12f, Note.Hz("G5"), 0.5f, 0.3f);
        return Finish(b);
    }

    /// <summary>A grown-up's number key: a soft wooden "tock".</summary>
    public static AudioClip GateRight()
    {
        var b = new SynthBuffer(0.2f);
        b.AddNote(new Tone
        {
            waveform = Waveform.Square, envelope = new Envelope(0.002f, 0.08f, 0f, 0.03f), filter = FilterMode.LowPass,
            cutoff = new Sweep(2400f, 500f, 0.08f), gain = 0.6f,
        }, Note.Hz("E5"), 0f, 0.08f);
        return Finish(b);
    }

    /// <summary>A low gentle "uh-uh": not that one.</summary>
    public static AudioClip GateWrong()
    {
        var b = new SynthBuffer(0.5f);
        var buzz = new Tone
        {
            waveform = Waveform.Square, pulseWidth = 0.4f, envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.05f),
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(700f), gain = 0.6f,
        };
        b.AddNote(buzz, 233f, 0f, 0.14f).AddNote(buzz, 208f, 0.2f, 0.2f);
        return Finish(b);
    }

    /// <summary>A lock clicking open, then a warm strummed chord.</summary>
    public static AudioClip GateSuccess()
    {
        var b = new SynthBuffer(1.1f);
        Click(b, 0f, 1800f, 0.5f, seed: 25u);
        Click(b, 0.05f, 2600f, 0.4f, seed: 26u);
        string[] chord = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < chord.Length; i++) Pluck(b, 0.12f + i * 0.035f, Note.Hz(chord[i]), 0.4f, 0.7f);
        return Finish(b);
    }

    /// <summary>A swish going past, up then down, with a faint chime: off to another room.</summary>
    public static AudioClip RoomChange()
    {
        var b = new SynthBuffer(0.8f);
        Whoosh(b, 0f, 0.35f, 400f, 2500f, 0.5f, seed: 27u, q: 1.2f);
        Whoosh(b, 0.3f, 0.4f, 2500f, 500f, 0.4f, seed: 28u, q: 1.2f);
        Ding(b, 0.3f, Note.Hz("A6"), 0.35f, 0.08f);
        return Finish(b);
    }
}
