using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Friendly machine noises: soft beeps, motors that hum rather than grind, doors that whoosh,
/// bells that ring. Everything is rounded off (filtered, faded) so nothing startles a small child.
/// </summary>
public static class MachineSounds
{
    private const float Peak = 0.62f;

    /// <summary>A round single beep.</summary>
    public static AudioClip Beep(float hz = 880f, float seconds = 0.12f)
    {
        var b = new SynthBuffer(seconds + 0.05f);
        b.Add(new Tone { waveform = Waveform.Sine, frequency = hz, duration = seconds, envelope = Envelope.Beep, gain = 0.8f }, 0f);
        b.Add(new Tone { waveform = Waveform.Triangle, frequency = hz * 2f, duration = seconds, envelope = Envelope.Beep, gain = 0.08f }, 0f);
        return b.Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>Two rising beeps: "done!".</summary>
    public static AudioClip Confirm()
    {
        var b = new SynthBuffer(0.4f);
        var tone = new Tone { waveform = Waveform.Sine, duration = 0.09f, envelope = Envelope.Beep, gain = 0.7f };
        b.AddNote(tone, Note.Hz("E6"), 0f, 0.09f).AddNote(tone, Note.Hz("A6"), 0.13f, 0.16f);
        return b.Echo(0.09f, 0.2f, 0.2f).Fade().Normalize(Peak * 0.8f).Balanced().ToClip();
    }

    /// <summary>A gentle falling "bwoop": something could not be done.</summary>
    public static AudioClip Error()
    {
        var b = new SynthBuffer(0.6f);
        var tone = new Tone
        {
            waveform = Waveform.Square, pulseWidth = 0.35f, duration = 0.16f, envelope = Envelope.Beep,
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(1200f), gain = 0.5f,
        };
        b.AddNote(tone, Note.Hz("E4"), 0f, 0.16f).AddNote(tone, Note.Hz("C4"), 0.2f, 0.28f);
        return b.Fade().Normalize(Peak * 0.7f).Balanced().ToClip();
    }

    /// <summary>A motor spinning up, running and winding down (centrifuges, robots).</summary>
    public static AudioClip Whirr(float seconds = 1.6f)
    {
        var b = new SynthBuffer(seconds + 0.2f);
        float up = seconds * 0.3f;
        b.Add(new Tone
        {
            waveform = Waveform.Saw, frequency = 110f, pitchSweep = new Sweep(0.45f, 1f, up), detuneCents = 14f,
            vibratoHz = 9f, vibratoDepth = 0.08f, duration = seconds, envelope = new Envelope(up, 0.1f, 0.9f, 0.25f),
            filter = FilterMode.LowPass, cutoff = new Sweep(300f, 900f, up), resonance = 1.2f, gain = 0.6f,
        }, 0f);
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = seconds, envelope = new Envelope(up, 0.1f, 0.8f, 0.25f),
            filter = FilterMode.BandPass, cutoff = new Sweep(500f, 1400f, up), resonance = 1.5f, gain = 0.18f, seed = 31u,
        }, 0f);
        return b.Fade(0.01f, 0.05f).Normalize(Peak * 0.7f).Balanced().ToClip();
    }

    /// <summary>A small robot arm moving: a buzzy motor whose pitch rises (up) or falls (down).</summary>
    public static AudioClip Servo(bool up = true, float seconds = 0.45f)
    {
        var b = new SynthBuffer(seconds + 0.1f);
        b.Add(new Tone
        {
            waveform = Waveform.Square, pulseWidth = 0.3f, frequency = 170f,
            pitchSweep = up ? new Sweep(0.8f, 1.35f, seconds) : new Sweep(1.35f, 0.8f, seconds),
            vibratoHz = 28f, vibratoDepth = 0.25f, duration = seconds, envelope = new Envelope(0.03f, 0.05f, 0.85f, 0.06f),
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(1500f), resonance = 1.4f, gain = 0.5f,
        }, 0f);
        return b.Fade().Normalize(Peak * 0.6f).Balanced().ToClip();
    }

    /// <summary>The ambulance's two-tone siren, soft enough to be fun: high-low, high-low.</summary>
    public static AudioClip Siren(int cycles = 3)
    {
        const float half = 0.42f;
        var b = new SynthBuffer(cycles * 2 * half + 0.3f);
        var tone = new Tone
        {
            waveform = Waveform.Triangle, duration = half * 0.94f, envelope = new Envelope(0.02f, 0.05f, 0.9f, 0.05f),
            vibratoHz = 6f, vibratoDepth = 0.06f, detuneCents = 6f, gain = 0.7f,
        };
        for (int i = 0; i < cycles; i++)
        {
            b.AddNote(tone, 932f, 2 * i * half, tone.duration);
            b.AddNote(tone, 698f, (2 * i + 1) * half, tone.duration);
        }
        return b.Filter(FilterMode.LowPass, 3000f).Fade(0.01f, 0.1f).Normalize(Peak * 0.7f).Balanced().ToClip();
    }

    /// <summary>A door sliding or swinging open: an airy whoosh that rises, ending in a soft click.</summary>
    public static AudioClip DoorOpen() => Door(opening: true);

    /// <summary>A door closing: a falling whoosh and a gentle thump.</summary>
    public static AudioClip DoorClose() => Door(opening: false);

    private static AudioClip Door(bool opening)
    {
        var b = new SynthBuffer(0.7f);
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = 0.35f, envelope = new Envelope(0.12f, 0.1f, 0.6f, 0.15f),
            filter = FilterMode.BandPass, cutoff = opening ? new Sweep(400f, 1800f, 0.45f) : new Sweep(1800f, 400f, 0.45f),
            resonance = 1.8f, gain = 0.5f, seed = opening ? 5u : 6u,
        }, 0f);
        float end = 0.45f;
        b.Add(new Tone
        {
            waveform = Waveform.Sine, frequency = opening ? 900f : 130f, pitchSweep = new Sweep(1f, 0.6f, 0.06f),
            duration = 0.02f, envelope = new Envelope(0.001f, 0.06f, 0f, 0.03f), gain = opening ? 0.3f : 0.8f,
        }, end);
        return b.Fade().Normalize(Peak * 0.7f).Balanced().ToClip();
    }

    /// <summary>A toilet flush: a rushing swirl of water that drains away with a few gurgles.</summary>
    public static AudioClip Flush()
    {
        var b = new SynthBuffer(2.4f);
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = 1.4f, envelope = new Envelope(0.25f, 0.5f, 0.6f, 0.7f),
            filter = FilterMode.LowPass, cutoff = new Sweep(3200f, 450f, 2.0f), resonance = 0.9f, gain = 0.7f, seed = 12u,
        }, 0f);
        var gurgle = new Tone
        {
            waveform = Waveform.Sine, pitchSweep = new Sweep(1f, 1.9f, 0.07f), duration = 0.04f,
            envelope = new Envelope(0.005f, 0.06f, 0f, 0.03f), gain = 0.35f,
        };
        float[] when = [1.2f, 1.38f, 1.5f, 1.7f, 1.85f];
        float[] pitch = [240f, 310f, 200f, 280f, 220f];
        for (int i = 0; i < when.Length; i++) b.AddNote(gurgle, pitch[i], when[i], gurgle.duration, 0.8f);
        return b.Fade(0.01f, 0.2f).Normalize(Peak * 0.75f).Balanced().ToClip();
    }

    /// <summary>The till: a mechanical clack, then a bright little bell.</summary>
    public static AudioClip TillDing()
    {
        var b = new SynthBuffer(1.5f);
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = 0.02f, envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f),
            filter = FilterMode.BandPass, cutoff = Sweep.Constant(2500f), resonance = 2f, gain = 0.5f, seed = 9u,
        }, 0f);
        float bell = Note.Hz("G6");
        var ring = new Envelope(0.002f, 1.1f, 0f, 0.1f);
        // Held through the decay: a note released at once would be cut off by its short release.
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = ring, gain = 0.6f }, bell, 0.06f, 1.1f);
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, 0.5f, 0f, 0.1f), gain = 0.2f }, bell * 2.0f, 0.06f, 0.5f);
        b.AddNote(new Tone { waveform = Waveform.Sine, envelope = new Envelope(0.002f, 0.25f, 0f, 0.05f), gain = 0.1f }, bell * 3.0f, 0.06f, 0.25f);
        return b.Fade().Normalize(Peak * 0.75f).Balanced().ToClip();
    }

    /// <summary>A little printer: a head buzzing to and fro over a low motor, then the page sliding out.</summary>
    public static AudioClip Printer(float seconds = 1.6f)
    {
        var b = new SynthBuffer(seconds + 0.5f);
        b.Add(new Tone
        {
            waveform = Waveform.Square, frequency = 95f, duration = seconds, envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.1f),
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(500f), gain = 0.25f,
        }, 0f);
        var stroke = new Tone
        {
            waveform = Waveform.Noise, duration = 0.05f, envelope = new Envelope(0.01f, 0.03f, 0.6f, 0.02f),
            filter = FilterMode.BandPass, cutoff = Sweep.Constant(2100f), resonance = 3f, gain = 0.45f,
        };
        int strokes = (int)(seconds / 0.085f);
        for (int i = 0; i < strokes; i++)
        {
            stroke.seed = 100u + (uint)i;
            b.Add(stroke, i * 0.085f, i % 2 == 0 ? 1f : 0.7f);
        }
        b.Add(new Tone
        {
            waveform = Waveform.Noise, duration = 0.3f, envelope = new Envelope(0.05f, 0.1f, 0.6f, 0.1f),
            filter = FilterMode.BandPass, cutoff = new Sweep(900f, 2400f, 0.35f), resonance = 1.2f, gain = 0.35f, seed = 3u,
        }, seconds);
        return b.Fade(0.005f, 0.05f).Normalize(Peak * 0.7f).Balanced().ToClip();
    }
}
