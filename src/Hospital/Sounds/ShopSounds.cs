using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>The shop, the cash machine, the ticket and vending machines, the lift and the clock.</summary>
public static class ShopSounds
{
    /// <summary>The till: a key's clack, its bell, and the money drawer rolling out to a stop.</summary>
    public static AudioClip OpenCashRegister()
    {
        var b = new SynthBuffer(1.4f);
        Click(b, 0f, 2500f, 0.5f, seed: 161u);
        Ding(b, 0.05f, Note.Hz("G6"), 1.0f, 0.55f, 0.6f);
        Noise(b, 0.12f, 0.3f, new Envelope(0.03f, 0.1f, 0.8f, 0.04f), FilterMode.BandPass, new Sweep(350f, 800f, 0.35f), 0.5f, 162u, 1.5f);
        Thump(b, 0.47f, 150f, 0.6f, 0.08f);
        return Finish(b);
    }

    /// <summary>The drawer rolling back in and latching: no bell this time.</summary>
    public static AudioClip CloseCashRegister()
    {
        var b = new SynthBuffer(0.6f);
        Noise(b, 0f, 0.22f, new Envelope(0.02f, 0.1f, 0.8f, 0.03f), FilterMode.BandPass, new Sweep(800f, 350f, 0.25f), 0.5f, 163u, 1.5f);
        Thump(b, 0.26f, 130f, 0.8f, 0.1f);
        Click(b, 0.27f, 2000f, 0.5f, seed: 164u);
        return Finish(b);
    }

    /// <summary>A cash machine key: the two-tone telephone-keypad beep.</summary>
    public static AudioClip AtmKey()
    {
        var b = new SynthBuffer(0.22f);
        Beep(b, 0f, 770f, 0.13f, 0.5f);
        Beep(b, 0f, 1336f, 0.13f, 0.45f);
        return Finish(b);
    }

    /// <summary>The queue ticket: a quick motor pushing the ticket out and a crisp paper tear.</summary>
    public static AudioClip TicketDispenser()
    {
        var b = new SynthBuffer(0.7f);
        Motor(b, 0f, 0.3f, 160f, new Sweep(1f, 1.2f, 0.3f), 1400f, 0.5f, Waveform.Square, 0.02f, 0.03f, 35f, 0.2f);
        Noise(b, 0.38f, 0.08f, new Envelope(0.005f, 0.05f, 0.5f, 0.05f), FilterMode.HighPass, new Sweep(2000f, 4000f, 0.1f), 0.6f, 165u);
        return Finish(b);
    }

    /// <summary>The vending machine: the snack dropping and bouncing in the tray, then a happy chime.</summary>
    public static AudioClip VendingServed()
    {
        var b = new SynthBuffer(1.1f);
        Thump(b, 0f, 160f, 1f, 0.1f);
        Click(b, 0f, 800f, 0.5f, seed: 166u);
        Thump(b, 0.16f, 190f, 0.5f, 0.07f);
        Thump(b, 0.26f, 210f, 0.25f, 0.05f);
        Pluck(b, 0.4f, Note.Hz("E6"), 0.35f, 0.3f);
        Pluck(b, 0.5f, Note.Hz("C7"), 0.35f, 0.4f);
        return Finish(b);
    }

    /// <summary>Wrapping a present: paper rustling, a ribbon zipped tight, a little ding.</summary>
    public static AudioClip WrapGift()
    {
        var b = new SynthBuffer(1.3f);
        float[] rustles = [0f, 0.13f, 0.22f, 0.38f, 0.47f];
        for (int i = 0; i < rustles.Length; i++)
            Noise(b, rustles[i], 0.05f, new Envelope(0.01f, 0.05f, 0.5f, 0.04f), FilterMode.HighPass, Sweep.Constant(3000f + 400f * i), 0.5f, 167u + (uint)i);
        Noise(b, 0.62f, 0.18f, new Envelope(0.02f, 0.05f, 0.8f, 0.04f), FilterMode.BandPass, new Sweep(800f, 4000f, 0.2f), 0.4f, 172u, 3f);
        Ding(b, 0.86f, Note.Hz("E7"), 0.4f, 0.3f);
        return Finish(b);
    }

    /// <summary>The lift arriving at a floor: one soft, round bell that rings on.</summary>
    public static AudioClip LiftBell()
    {
        var b = new SynthBuffer(1.6f);
        Ding(b, 0f, Note.Hz("E5"), 1.4f, 0.6f, 0.35f);
        Ding(b, 0f, Note.Hz("B5"), 1.0f, 0.2f, 0.2f);
        return Finish(b, fadeOut: 0.1f);
    }

    /// <summary>A clock: "tick, tock, tick, tock".</summary>
    public static AudioClip ClockTicks()
    {
        var b = new SynthBuffer(2.05f);
        for (int i = 0; i < 4; i++)
        {
            // A bare click is thin; the short wooden knock under it is what a child hears as "tick".
            bool tick = i % 2 == 0;
            Click(b, i * 0.5f, tick ? 3200f : 2200f, 0.7f, seed: 173u + (uint)i, ring: 0.02f);
            Pluck(b, i * 0.5f, tick ? 1760f : 1320f, 0.5f, 0.06f);
        }
        return Finish(b);
    }
}
