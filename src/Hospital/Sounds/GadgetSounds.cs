using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>The props that answer a tap: switches, drawers, bells, toys, taps, radios, screens, blinds and plants.</summary>
public static class GadgetSounds
{
    /// <summary>A lamp's switch: a small plastic click-clack.</summary>
    public static AudioClip LampSwitch()
    {
        var b = new SynthBuffer(0.2f);
        Click(b, 0f, 3000f, 0.7f, seed: 211u, ring: 0.015f);
        Click(b, 0.035f, 1900f, 0.5f, seed: 212u, ring: 0.02f);
        return Finish(b);
    }

    /// <summary>A wooden drawer rolling on its runners, stopping with a soft knock.</summary>
    public static AudioClip DrawerSlide()
    {
        var b = new SynthBuffer(0.55f);
        Noise(b, 0f, 0.32f, new Envelope(0.04f, 0.1f, 0.7f, 0.08f), FilterMode.BandPass, new Sweep(700f, 1100f, 0.32f), 0.5f, 221u, 1.4f);
        Thump(b, 0.34f, 150f, 0.6f, 0.08f);
        Click(b, 0.34f, 1400f, 0.3f, seed: 222u);
        return Finish(b);
    }

    /// <summary>The reception's desk bell: one bright ring that hangs in the air.</summary>
    public static AudioClip DeskBell()
    {
        var b = new SynthBuffer(1.4f);
        Click(b, 0f, 4200f, 0.3f, seed: 231u, ring: 0.01f);
        Ding(b, 0.005f, Note.Hz("E6"), 1.2f, 0.7f, 1.2f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>A rubber toy squeezed: a squeak that rises and falls.</summary>
    public static AudioClip ToySqueak()
    {
        var b = new SynthBuffer(0.35f);
        Beep(b, 0f, 1100f, 0.12f, 0.6f, Waveform.Triangle, glideTo: 1.5f);
        Beep(b, 0.13f, 1500f, 0.12f, 0.5f, Waveform.Triangle, glideTo: 0.75f);
        return Finish(b);
    }

    /// <summary>Water running from a tap into a basin for a moment.</summary>
    public static AudioClip WaterRun()
    {
        var b = new SynthBuffer(1.6f);
        Noise(b, 0f, 1.3f, new Envelope(0.1f, 0.2f, 0.7f, 0.3f), FilterMode.LowPass, new Sweep(2600f, 1800f, 1.3f), 0.6f, 241u, 0.8f);
        Noise(b, 0f, 1.3f, new Envelope(0.15f, 0.2f, 0.5f, 0.3f), FilterMode.BandPass, Sweep.Constant(3800f), 0.2f, 242u, 2.5f);
        return Finish(b, fadeOut: 0.2f);
    }

    /// <summary>A little tune from a radio: a bouncy line over a soft bass, with a bit of a crackle first.</summary>
    public static AudioClip RadioTune()
    {
        var b = new SynthBuffer(3.9f);
        Noise(b, 0f, 0.25f, new Envelope(0.01f, 0.1f, 0.5f, 0.1f), FilterMode.BandPass, Sweep.Constant(2400f), 0.25f, 251u, 1.2f);
        var lead = new Tone { waveform = Waveform.Square, pulseWidth = 0.4f, envelope = Envelope.Pluck, filter = FilterMode.LowPass, cutoff = Sweep.Constant(2400f), gain = 0.4f };
        var bass = new Tone { waveform = Waveform.Triangle, envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.08f), gain = 0.5f };
        string[] line = ["C5", "E5", "G5", "E5", "F5", "A5", "G5", "E5", "D5", "F5", "E5", "C5", "D5", "B4", "C5", "C5"];
        string[] under = ["C3", "F3", "G3", "C3"];
        const float beat = 0.21f;
        for (int i = 0; i < line.Length; i++) b.AddNote(lead, Note.Hz(line[i]), 0.3f + i * beat, beat * 0.8f);
        for (int i = 0; i < under.Length; i++) b.AddNote(bass, Note.Hz(under[i]), 0.3f + i * 4 * beat, 4 * beat * 0.9f);
        return Finish(b.Echo(0.18f, 0.2f, 0.15f), fadeOut: 0.3f);
    }

    /// <summary>A roller blind running on its spring: a quick rising whirr.</summary>
    public static AudioClip BlindRoll()
    {
        var b = new SynthBuffer(0.5f);
        Whoosh(b, 0f, 0.38f, 600f, 2000f, 0.45f, seed: 261u, q: 2f);
        Click(b, 0.4f, 2200f, 0.35f, seed: 262u);
        return Finish(b);
    }

    /// <summary>A screen waking up: a soft rising blip.</summary>
    public static AudioClip ScreenOn()
    {
        var b = new SynthBuffer(0.35f);
        Beep(b, 0f, 660f, 0.08f, 0.5f, Waveform.Sine, glideTo: 1.5f);
        Beep(b, 0.1f, 990f, 0.1f, 0.45f);
        return Finish(b);
    }

    /// <summary>Leaves of a plant shaken: a short papery rustle.</summary>
    public static AudioClip PlantRustle()
    {
        var b = new SynthBuffer(0.6f);
        for (int i = 0; i < 4; i++)
            Noise(b, i * 0.09f, 0.12f, new Envelope(0.01f, 0.05f, 0.4f, 0.05f), FilterMode.BandPass, Sweep.Constant(3000f + i * 400f), 0.4f - i * 0.06f, 271u + (uint)i, 1.6f);
        return Finish(b);
    }
}
