using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>The rooms' messy and homely noises: slime, smoke, pouring, pet bowls, scales and the oven.</summary>
public static class RoomSounds
{
    /// <summary>"Splortch": slime squelching, a resonant wobble of noise with two bloops.</summary>
    public static AudioClip Slime()
    {
        var b = new SynthBuffer(0.75f);
        Noise(b, 0f, 0.22f, new Envelope(0.02f, 0.1f, 0.7f, 0.1f), FilterMode.BandPass, new Sweep(250f, 900f, 0.15f), 0.8f, 181u, 6f);
        Noise(b, 0.22f, 0.2f, new Envelope(0.02f, 0.1f, 0.7f, 0.15f), FilterMode.BandPass, new Sweep(900f, 200f, 0.3f), 0.7f, 182u, 6f);
        Beep(b, 0.05f, 160f, 0.06f, 0.4f, glideTo: 2.2f);
        Beep(b, 0.35f, 120f, 0.08f, 0.4f, glideTo: 2.5f);
        return Finish(b);
    }

    /// <summary>"Poof!": a puff of smoke, bright at first and quickly softening.</summary>
    public static AudioClip SmokeBurst()
    {
        var b = new SynthBuffer(0.8f);
        Noise(b, 0f, 0.05f, new Envelope(0.005f, 0.3f, 0.1f, 0.35f), FilterMode.LowPass, new Sweep(5000f, 300f, 0.5f), 0.9f, 183u);
        Thump(b, 0f, 90f, 0.5f, 0.15f);
        return Finish(b, fadeOut: 0.05f);
    }

    /// <summary>Pouring into a bottle: the gurgle rises as it fills, with a few bubbles.</summary>
    public static AudioClip LiquidRefill()
    {
        var b = new SynthBuffer(1.7f);
        Noise(b, 0f, 1.3f, new Envelope(0.1f, 0.2f, 0.8f, 0.2f), FilterMode.BandPass, new Sweep(400f, 1500f, 1.4f), 0.6f, 184u, 5f);
        float[] bubbles = [0.15f, 0.4f, 0.62f, 0.8f, 1.05f, 1.25f];
        for (int i = 0; i < bubbles.Length; i++) Beep(b, bubbles[i], 400f + 150f * i, 0.04f, 0.25f, glideTo: 1.7f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>Pet food poured into a bowl: a rattle of little pellets after a ceramic ting.</summary>
    public static AudioClip BowlRefill()
    {
        var b = new SynthBuffer(1.1f);
        Ding(b, 0f, 1900f, 0.3f, 0.25f, 0.3f);
        uint state = 0xBADC0DEu;
        for (int i = 0; i < 26; i++)
        {
            // The pellets land unevenly: an even tick rate would sound like a clock.
            state = state * 1664525u + 1013904223u;
            float jitter = (state >> 8) / (float)(1 << 24);
            float at = 0.05f + i * 0.03f + jitter * 0.025f;
            Click(b, at, 2500f + 2500f * jitter, 0.25f + 0.25f * jitter, seed: state | 1u, ring: 0.012f);
        }
        return Finish(b);
    }

    /// <summary>A pet eating from its bowl: quick crunchy chomps over a soft "nom".</summary>
    public static AudioClip BowlEat()
    {
        var b = new SynthBuffer(1.1f);
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.24f;
            Noise(b, at, 0.04f, new Envelope(0.003f, 0.05f, 0.3f, 0.03f), FilterMode.BandPass, Sweep.Constant(2200f), 0.6f, 191u + (uint)i, 1.2f);
            Thump(b, at + 0.03f, 180f, 0.4f, 0.06f);
        }
        return Finish(b);
    }

    /// <summary>The scale's lid dropping shut: a plastic clack and a tiny rattle.</summary>
    public static AudioClip ScaleLid()
    {
        var b = new SynthBuffer(0.35f);
        Click(b, 0f, 1200f, 0.8f, seed: 195u, ring: 0.04f);
        Thump(b, 0f, 240f, 0.5f, 0.05f);
        Pluck(b, 0f, 820f, 0.3f, 0.05f);
        Click(b, 0.06f, 1600f, 0.3f, seed: 196u, ring: 0.02f);
        Click(b, 0.1f, 1500f, 0.15f, seed: 197u, ring: 0.02f);
        return Finish(b);
    }

    /// <summary>The oven at work: a low warm hum under a gentle fan.</summary>
    public static AudioClip OvenWorking()
    {
        var b = new SynthBuffer(2.2f);
        Motor(b, 0f, 1.9f, 60f, Sweep.Constant(1f), 250f, 0.6f, Waveform.Saw, 0.2f, 0.2f, 0.5f, 0.05f, 5f);
        Noise(b, 0f, 1.9f, new Envelope(0.3f, 0.1f, 0.9f, 0.2f), FilterMode.BandPass, Sweep.Constant(700f), 0.2f, 198u, 0.8f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>The oven timer: a quick "ding-ding-ding" of a small bright bell.</summary>
    public static AudioClip OvenEnded()
    {
        var b = new SynthBuffer(1.3f);
        for (int i = 0; i < 3; i++) Ding(b, i * 0.16f, 2100f, 0.5f, 0.5f, 0.6f);
        return Finish(b, fadeOut: 0.05f);
    }

    /// <summary>The hand dryer: a soft fan whirring up, a warm rush of air, and a gentle wind-down.</summary>
    public static AudioClip HandDryer()
    {
        var b = new SynthBuffer(2.2f);
        Motor(b, 0f, 1.7f, 95f, new Sweep(0.6f, 1f, 0.3f), 500f, 0.45f, Waveform.Triangle, attack: 0.3f, release: 0.4f, wobbleHz: 9f, wobble: 0.05f);
        Noise(b, 0.15f, 1.5f, new Envelope(0.3f, 0.2f, 0.8f, 0.45f), FilterMode.LowPass, new Sweep(900f, 2600f, 0.5f), 0.7f, 191u);
        return Finish(b, fadeOut: 0.3f);
    }
}
