using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The taxi and the ambulance: doors, a boot, engines and sirens. Coming sounds grow louder and a
/// little higher as they near; going sounds fade, drop a little and lose their brightness, as a
/// car does driving off down the street.
/// </summary>
public static class VehicleSounds
{
    /// <summary>A car door: the handle's latch, then a light swing.</summary>
    public static AudioClip TaxiDoorOpen()
    {
        var b = new SynthBuffer(0.55f);
        Click(b, 0f, 1500f, 0.6f, seed: 71u);
        Click(b, 0.035f, 2200f, 0.45f, seed: 72u);
        Whoosh(b, 0.06f, 0.3f, 500f, 1400f, 0.6f, seed: 73u);
        Thump(b, 0f, 200f, 0.3f, 0.05f);
        return Finish(b);
    }

    /// <summary>The boot: a latch pop and the gas struts sighing as the lid rises.</summary>
    public static AudioClip TaxiTrunkOpen()
    {
        var b = new SynthBuffer(0.9f);
        Thump(b, 0f, 260f, 0.6f, 0.05f);
        Click(b, 0f, 1200f, 0.5f, seed: 74u);
        Noise(b, 0.08f, 0.5f, new Envelope(0.1f, 0.2f, 0.6f, 0.2f), FilterMode.BandPass, new Sweep(1200f, 2600f, 0.7f), 0.35f, 75u, 0.8f);
        return Finish(b);
    }

    /// <summary>A car door swinging shut with a solid, cushioned thud.</summary>
    public static AudioClip TaxiDoorClose()
    {
        var b = new SynthBuffer(0.55f);
        Whoosh(b, 0f, 0.2f, 1400f, 500f, 0.25f, seed: 76u);
        Thump(b, 0.18f, 85f, 1f, 0.16f);
        Click(b, 0.185f, 1100f, 0.35f, seed: 77u);
        return Finish(b);
    }

    /// <summary>A friendly "beep beep", then the engine revving up and away into the distance.</summary>
    public static AudioClip TaxiDriveAway()
    {
        var b = new SynthBuffer(2.6f);
        var horn = new Tone
        {
            waveform = Waveform.Square, pulseWidth = 0.45f, duration = 0.09f, envelope = Envelope.Beep, detuneCents = 20f,
            filter = FilterMode.LowPass, cutoff = Sweep.Constant(1500f), gain = 0.45f,
        };
        b.AddNote(horn, 415f, 0f, 0.09f).AddNote(horn, 415f, 0.15f, 0.12f);
        Engine(b, 0.3f, 2.2f, 48f, new Sweep(1f, 2.1f, 1.2f), 0.7f, 78u);
        Swell(b, 0.9f, 2.6f, 1f, 0.03f);
        return Finish(b, fadeOut: 0.2f);
    }

    /// <summary>The ambulance arriving: its engine growing from far off to close by, then the brakes.</summary>
    public static AudioClip AmbulanceArrive()
    {
        var b = new SynthBuffer(2.4f);
        Engine(b, 0f, 2.0f, 40f, new Sweep(1.25f, 0.9f, 2.0f), 0.8f, 79u);
        Swell(b, 0f, 1.8f, 0.06f, 1f);
        Noise(b, 1.8f, 0.3f, new Envelope(0.05f, 0.1f, 0.7f, 0.15f), FilterMode.BandPass, new Sweep(2600f, 2000f, 0.4f), 0.12f, 80u, 4f);
        return Finish(b, fadeOut: 0.15f);
    }

    /// <summary>"Wee-ooo" coming nearer: a wailing siren rising in loudness and a little in pitch.</summary>
    public static AudioClip SirenComing()
    {
        var b = new SynthBuffer(3.2f);
        b.AddNote(new Tone
        {
            waveform = Waveform.Triangle, pitchSweep = new Sweep(0.94f, 1.06f, 3f), vibratoHz = 0.9f, vibratoDepth = 4f,
            detuneCents = 6f, duration = 2.9f, envelope = new Envelope(0.05f, 0.1f, 0.95f, 0.25f),
            filter = FilterMode.LowPass, cutoff = new Sweep(1500f, 3500f, 3f), gain = 0.7f,
        }, 780f, 0f, 2.9f);
        Swell(b, 0f, 2.9f, 0.08f, 1f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The ambulance's engine starting: the starter chugging, then it catches and idles.</summary>
    public static AudioClip AmbulanceStart()
    {
        var b = new SynthBuffer(1.9f);
        for (int i = 0; i < 5; i++)
            Noise(b, i * 0.1f, 0.03f, new Envelope(0.005f, 0.06f, 0f, 0.02f), FilterMode.LowPass, Sweep.Constant(600f), 0.6f, 81u + (uint)i);
        Engine(b, 0.5f, 1.2f, 40f, new Sweep(1.8f, 1f, 0.5f), 0.8f, 86u);
        return Finish(b, fadeOut: 0.15f);
    }

    /// <summary>The ambulance pulling away: a big low engine gathering speed, tyres hissing, fading out.</summary>
    public static AudioClip AmbulancePullAway()
    {
        var b = new SynthBuffer(2.8f);
        Engine(b, 0f, 2.5f, 36f, new Sweep(1f, 2.4f, 1.6f), 0.8f, 87u);
        Noise(b, 0.2f, 2.2f, new Envelope(0.6f, 0.2f, 0.8f, 0.3f), FilterMode.BandPass, new Sweep(700f, 1500f, 1.5f), 0.12f, 88u);
        Swell(b, 0.7f, 2.8f, 1f, 0.03f);
        return Finish(b, fadeOut: 0.2f);
    }

    /// <summary>"Nee-naa" going away: the two-tone siren dropping a little and fading into the distance.</summary>
    public static AudioClip SirenGoing()
    {
        const float half = 0.42f;
        const int cycles = 4;
        var b = new SynthBuffer(cycles * 2 * half + 0.3f);
        for (int i = 0; i < cycles * 2; i++)
        {
            float drop = 1f - 0.012f * i;
            b.AddNote(new Tone
            {
                waveform = Waveform.Triangle, duration = half * 0.94f, envelope = new Envelope(0.02f, 0.05f, 0.9f, 0.05f),
                vibratoHz = 6f, vibratoDepth = 0.06f, detuneCents = 6f, gain = 0.7f,
                filter = FilterMode.LowPass, cutoff = Sweep.Constant(3200f - 300f * i),
            }, (i % 2 == 0 ? 932f : 698f) * drop, i * half, half * 0.94f);
        }
        Swell(b, 0f, cycles * 2 * half, 1f, 0.05f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The ambulance's big side door rolling open on its runners, ending with a clunk.</summary>
    public static AudioClip AmbulanceDoorOpen()
    {
        var b = new SynthBuffer(0.9f);
        Click(b, 0f, 1300f, 0.5f, seed: 89u);
        Noise(b, 0.04f, 0.55f, new Envelope(0.08f, 0.1f, 0.8f, 0.05f), FilterMode.BandPass, new Sweep(250f, 600f, 0.6f), 0.7f, 90u, 1.4f);
        Thump(b, 0.62f, 140f, 0.8f, 0.1f);
        return Finish(b);
    }

    /// <summary>The big door rolling shut and closing with a heavy thunk.</summary>
    public static AudioClip AmbulanceDoorClose()
    {
        var b = new SynthBuffer(0.9f);
        Noise(b, 0f, 0.45f, new Envelope(0.05f, 0.1f, 0.8f, 0.03f), FilterMode.BandPass, new Sweep(600f, 250f, 0.5f), 0.7f, 91u, 1.4f);
        Thump(b, 0.5f, 75f, 1f, 0.2f);
        Click(b, 0.5f, 900f, 0.4f, seed: 92u);
        return Finish(b);
    }

    /// <summary>An engine's low purr: two slightly apart saws at <paramref name="hz"/> (their beating is the throb), with a soft exhaust hiss.</summary>
    private static void Engine(SynthBuffer b, float at, float seconds, float hz, Sweep rev, float gain, uint seed)
    {
        Motor(b, at, seconds, hz, rev, 420f, gain, Waveform.Saw, 0.1f, 0.3f, 9f, 0.3f, 30f);
        Motor(b, at, seconds, hz * 2f, rev, 700f, gain * 0.3f, Waveform.Square, 0.1f, 0.3f);
        Noise(b, at, seconds, new Envelope(0.1f, 0.1f, 0.8f, 0.3f), FilterMode.LowPass, Sweep.Constant(500f), gain * 0.15f, seed);
    }
}
