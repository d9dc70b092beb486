using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The hospital's machines: monitors, scanners, the X-ray, the centrifuge, the healing pod, robot
/// arms and the office gadgets. Each has its own voice (a beep, a hum, a whirr, a sweep) so a
/// child can tell by ear which machine is working.
/// </summary>
public static class MedicalMachineSounds
{
    /// <summary>The heart monitor's clean "beep ... beep".</summary>
    public static AudioClip HeartMonitor()
    {
        var b = new SynthBuffer(1.3f);
        Beep(b, 0f, 1000f, 0.09f, 0.7f);
        Beep(b, 0.75f, 1000f, 0.09f, 0.7f);
        return Finish(b);
    }

    /// <summary>A scanner at work: a soft hum under a light beam sweeping up and down, with a faint tick.</summary>
    public static AudioClip ScannerProcessing()
    {
        var b = new SynthBuffer(2.1f);
        Motor(b, 0f, 1.9f, 220f, Sweep.Constant(1f), 600f, 0.25f, Waveform.Triangle, 0.1f, 0.15f);
        for (int i = 0; i < 4; i++)
        {
            bool up = i % 2 == 0;
            Noise(b, i * 0.48f, 0.3f, new Envelope(0.1f, 0.1f, 0.8f, 0.1f), FilterMode.BandPass,
                up ? new Sweep(700f, 3000f, 0.48f) : new Sweep(3000f, 700f, 0.48f), 0.35f, 101u + (uint)i, 4f);
            Click(b, i * 0.48f, 4000f, 0.12f, seed: 105u + (uint)i, ring: 0.01f);
        }
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The scan is done: three quick rising square beeps, "bi-di-ding".</summary>
    public static AudioClip ScannerFinished()
    {
        var b = new SynthBuffer(0.6f);
        string[] notes = ["C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++) Beep(b, i * 0.09f, Note.Hz(notes[i]), i == 2 ? 0.18f : 0.06f, 0.5f, Waveform.Square);
        return Finish(b);
    }

    /// <summary>The height meter: a slide whistle measuring upwards, then a bell at the top.</summary>
    public static AudioClip HeightAnalyzerFinished()
    {
        var b = new SynthBuffer(1.3f);
        b.AddNote(new Tone
        {
            waveform = Waveform.Sine, pitchSweep = new Sweep(1f, 4f, 0.5f), duration = 0.5f, vibratoHz = 6f, vibratoDepth = 0.15f,
            envelope = new Envelope(0.03f, 0.05f, 0.8f, 0.05f), gain = 0.5f,
        }, 400f, 0f, 0.5f);
        Ding(b, 0.55f, Note.Hz("A6"), 0.7f, 0.6f);
        return Finish(b);
    }

    /// <summary>The vet's hand scanner: a warbling, chirpy "bee-doo-bee-doo".</summary>
    public static AudioClip VetScanner()
    {
        var b = new SynthBuffer(1.1f);
        b.AddNote(new Tone
        {
            waveform = Waveform.Sine, vibratoHz = 11f, vibratoDepth = 2.5f, duration = 0.9f, detuneCents = 4f,
            envelope = new Envelope(0.03f, 0.05f, 0.85f, 0.1f), gain = 0.6f,
        }, 1400f, 0f, 0.9f);
        return Finish(b);
    }

    /// <summary>The X-ray switching on: a relay's click, then a steady electric hum.</summary>
    public static AudioClip XRayOn()
    {
        var b = new SynthBuffer(1.4f);
        Click(b, 0f, 2000f, 0.8f, seed: 111u, ring: 0.02f);
        Thump(b, 0f, 300f, 0.3f, 0.03f);
        Motor(b, 0.03f, 1.1f, 100f, Sweep.Constant(1f), 900f, 0.45f, Waveform.Saw, 0.08f, 0.2f, detune: 3f);
        Motor(b, 0.03f, 1.1f, 200f, Sweep.Constant(1f), 900f, 0.15f, Waveform.Sine, 0.08f, 0.2f, detune: 0f);
        return Finish(b, fadeOut: 0.05f);
    }

    /// <summary>The centrifuge lid popping open with a little sigh of air.</summary>
    public static AudioClip CentrifugeOpen()
    {
        var b = new SynthBuffer(0.6f);
        Click(b, 0f, 1700f, 0.6f, seed: 112u);
        Whoosh(b, 0.02f, 0.35f, 1200f, 3500f, 0.35f, seed: 113u, q: 1f);
        return Finish(b);
    }

    /// <summary>The lid coming down and snapping shut: "fff-clack-clack".</summary>
    public static AudioClip CentrifugeClose()
    {
        var b = new SynthBuffer(0.5f);
        Whoosh(b, 0f, 0.18f, 2500f, 900f, 0.3f, seed: 114u, q: 1f);
        Click(b, 0.2f, 1900f, 0.7f, seed: 115u);
        Click(b, 0.26f, 2400f, 0.5f, seed: 116u);
        return Finish(b);
    }

    /// <summary>The centrifuge spinning up: a whirr climbing in pitch and loudness.</summary>
    public static AudioClip CentrifugeSpin()
    {
        var b = new SynthBuffer(2.6f);
        b.AddNote(new Tone
        {
            waveform = Waveform.Saw, pitchSweep = new Sweep(1f, 9f, 2.2f), detuneCents = 12f, duration = 2.3f,
            envelope = new Envelope(0.4f, 0.1f, 0.9f, 0.2f), filter = FilterMode.LowPass, cutoff = new Sweep(300f, 2500f, 2.2f), gain = 0.5f,
        }, 70f, 0f, 2.3f);
        Noise(b, 0f, 2.3f, new Envelope(0.4f, 0.1f, 0.9f, 0.2f), FilterMode.BandPass, new Sweep(300f, 2400f, 2.2f), 0.2f, 117u, 2f);
        Swell(b, 0f, 2.2f, 0.25f, 1f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>A breathing machine: a long airy breath in, a soft valve click, a breath out.</summary>
    public static AudioClip Respirator()
    {
        var b = new SynthBuffer(2.7f);
        Noise(b, 0f, 0.8f, new Envelope(0.4f, 0.2f, 0.8f, 0.3f), FilterMode.BandPass, new Sweep(500f, 1300f, 1f), 0.5f, 118u, 1.3f);
        Click(b, 1.1f, 1000f, 0.3f, seed: 119u);
        Noise(b, 1.25f, 0.9f, new Envelope(0.2f, 0.3f, 0.7f, 0.4f), FilterMode.BandPass, new Sweep(1200f, 400f, 1.3f), 0.5f, 120u, 1.3f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The healing pod's door sliding open: a rising "pshh" with a tone climbing under it.</summary>
    public static AudioClip HealerDoorOpen()
    {
        var b = new SynthBuffer(0.75f);
        Whoosh(b, 0f, 0.5f, 800f, 3000f, 0.4f, seed: 121u, q: 0.9f);
        b.AddNote(new Tone { waveform = Waveform.Sine, pitchSweep = new Sweep(1f, 2f, 0.45f), duration = 0.4f, envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.15f), gain = 0.4f }, 300f, 0f, 0.4f);
        return Finish(b);
    }

    /// <summary>The pod's door sliding shut: the tone falling, ending in a soft seal.</summary>
    public static AudioClip HealerDoorClose()
    {
        var b = new SynthBuffer(0.75f);
        Whoosh(b, 0f, 0.45f, 3000f, 800f, 0.4f, seed: 122u, q: 0.9f);
        b.AddNote(new Tone { waveform = Waveform.Sine, pitchSweep = new Sweep(2f, 1f, 0.4f), duration = 0.4f, envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.1f), gain = 0.4f }, 300f, 0f, 0.4f);
        Thump(b, 0.45f, 160f, 0.6f, 0.08f);
        return Finish(b);
    }

    /// <summary>The healing pod at work: a warm shimmering chord with sparkles drifting over it.</summary>
    public static AudioClip HealerWorking()
    {
        var b = new SynthBuffer(2.8f);
        var pad = new Tone
        {
            waveform = Waveform.Triangle, duration = 2.2f, envelope = new Envelope(0.4f, 0.2f, 0.9f, 0.4f),
            vibratoHz = 4f, vibratoDepth = 0.1f, detuneCents = 10f, filter = FilterMode.LowPass, cutoff = Sweep.Constant(1800f), gain = 0.5f,
        };
        b.AddChord(pad, Chord.Parse("Fmaj7", 4), 0f, 2.2f);
        string[] sparkle = ["C7", "A6", "F7", "E6", "G6", "C7"];
        for (int i = 0; i < sparkle.Length; i++) Ding(b, 0.2f + i * 0.33f, Note.Hz(sparkle[i]), 0.4f, 0.12f, 0.4f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>A robot arm's motor whining up to its place and locking with a clunk.</summary>
    public static AudioClip OfficeArmOn()
    {
        var b = new SynthBuffer(1.0f);
        Motor(b, 0f, 0.7f, 260f, new Sweep(0.8f, 1.4f, 0.7f), 1800f, 0.45f, Waveform.Triangle, 0.05f, 0.05f, 22f, 0.15f);
        Thump(b, 0.72f, 180f, 0.6f, 0.06f);
        Click(b, 0.72f, 2200f, 0.5f, seed: 131u);
        return Finish(b);
    }

    /// <summary>The arm letting go: a short release click and the whine winding down.</summary>
    public static AudioClip OfficeArmOff()
    {
        var b = new SynthBuffer(0.9f);
        Click(b, 0f, 2200f, 0.5f, seed: 132u);
        Motor(b, 0.04f, 0.6f, 260f, new Sweep(1.4f, 0.6f, 0.6f), 1500f, 0.45f, Waveform.Triangle, 0.03f, 0.15f, 22f, 0.15f);
        return Finish(b);
    }

    /// <summary>The cleaning robot waking: three rising beeps and its little vacuum starting up.</summary>
    public static AudioClip CleaningRobotOn()
    {
        var b = new SynthBuffer(1.5f);
        string[] notes = ["G5", "B5", "D6"];
        for (int i = 0; i < notes.Length; i++) Beep(b, i * 0.1f, Note.Hz(notes[i]), 0.07f, 0.5f, Waveform.Triangle);
        Noise(b, 0.35f, 0.8f, new Envelope(0.4f, 0.1f, 0.8f, 0.2f), FilterMode.LowPass, new Sweep(400f, 2500f, 0.6f), 0.45f, 133u);
        Motor(b, 0.35f, 0.8f, 150f, new Sweep(0.5f, 1f, 0.5f), 1200f, 0.2f, Waveform.Saw, 0.4f, 0.2f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The cleaning robot going to sleep: the vacuum winding down, then two falling beeps.</summary>
    public static AudioClip CleaningRobotOff()
    {
        var b = new SynthBuffer(1.4f);
        Noise(b, 0f, 0.3f, new Envelope(0.01f, 0.1f, 0.8f, 0.5f), FilterMode.LowPass, new Sweep(2500f, 300f, 0.7f), 0.45f, 134u);
        Motor(b, 0f, 0.3f, 150f, new Sweep(1f, 0.4f, 0.7f), 1200f, 0.2f, Waveform.Saw, 0.01f, 0.5f);
        Beep(b, 0.85f, Note.Hz("D6"), 0.08f, 0.5f, Waveform.Triangle);
        Beep(b, 0.98f, Note.Hz("G5"), 0.14f, 0.5f, Waveform.Triangle);
        return Finish(b);
    }

    /// <summary>The printer: a stepping motor buzzing in short steps up and down the page.</summary>
    public static AudioClip PrinterOnTap()
    {
        var b = new SynthBuffer(1.2f);
        float[] steps = [300f, 300f, 400f, 300f, 450f, 300f, 400f];
        for (int i = 0; i < steps.Length; i++)
        {
            b.AddNote(new Tone
            {
                waveform = Waveform.Square, pulseWidth = 0.3f, duration = 0.1f, envelope = new Envelope(0.005f, 0.02f, 0.8f, 0.01f),
                vibratoHz = 40f, vibratoDepth = 0.3f, filter = FilterMode.LowPass, cutoff = Sweep.Constant(1600f), gain = 0.5f,
            }, steps[i], i * 0.14f, 0.1f);
            Click(b, i * 0.14f, 3000f, 0.25f, seed: 140u + (uint)i, ring: 0.01f);
        }
        return Finish(b);
    }

    /// <summary>A quiet gadget noise: two soft high blips.</summary>
    public static AudioClip SubtleTechBlips()
    {
        var b = new SynthBuffer(0.3f);
        Beep(b, 0f, 1500f, 0.04f, 0.5f);
        Beep(b, 0.08f, 2000f, 0.05f, 0.5f);
        return Finish(b, EffectPeak * 0.6f);
    }

    /// <summary>Another quiet gadget noise: a soft falling trill.</summary>
    public static AudioClip SubtleTechTrill()
    {
        var b = new SynthBuffer(0.35f);
        float[] trill = [1800f, 1500f, 1200f, 1000f];
        for (int i = 0; i < trill.Length; i++) Beep(b, i * 0.055f, trill[i], 0.035f, 0.5f, Waveform.Triangle);
        return Finish(b, EffectPeak * 0.6f);
    }
}
