using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using static Kidloom.Hospital.Sounds.SoundParts;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The wards: beds going up and down, and the maternity room's button, bed and the baby arriving
/// (and, played backwards in the story, going back).
/// </summary>
public static class WardSounds
{
    /// <summary>A bed lifted by its hydraulic pedal: three pumps, each a little higher.</summary>
    public static AudioClip BedLifted()
    {
        var b = new SynthBuffer(1.1f);
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.32f;
            Click(b, at, 1400f, 0.4f, seed: 151u + (uint)i);
            Noise(b, at + 0.02f, 0.12f, new Envelope(0.02f, 0.08f, 0.5f, 0.08f), FilterMode.BandPass,
                new Sweep(400f + 120f * i, 900f + 150f * i, 0.2f), 0.6f, 154u + (uint)i, 2f);
        }
        return Finish(b);
    }

    /// <summary>An electric bed raising its back: a steady low motor, slowly climbing, stopping with a click.</summary>
    public static AudioClip BedRaised()
    {
        var b = new SynthBuffer(1.5f);
        Motor(b, 0f, 1.2f, 90f, new Sweep(1f, 1.25f, 1.2f), 500f, 0.6f, Waveform.Saw, 0.1f, 0.08f, 12f, 0.1f);
        Click(b, 1.25f, 1600f, 0.4f, seed: 157u);
        return Finish(b);
    }

    /// <summary>The big maternity button: a chunky press and a warm "boop".</summary>
    public static AudioClip BirthButton()
    {
        var b = new SynthBuffer(0.4f);
        Click(b, 0f, 900f, 0.6f, seed: 158u);
        Beep(b, 0.02f, 440f, 0.15f, 0.6f, Waveform.Triangle, glideTo: 1.06f);
        return Finish(b);
    }

    /// <summary>The birthing bed tilting up: a soft motor climbing with a gentle two-note lift on top.</summary>
    public static AudioClip BirthBedUp() => BirthBed(up: true);

    /// <summary>The birthing bed tilting down: the same motor sinking, the notes falling.</summary>
    public static AudioClip BirthBedDown() => BirthBed(up: false);

    private static AudioClip BirthBed(bool up)
    {
        var b = new SynthBuffer(1.2f);
        Motor(b, 0f, 0.9f, 130f, up ? new Sweep(0.8f, 1.5f, 0.9f) : new Sweep(1.5f, 0.8f, 0.9f), 800f, 0.5f, Waveform.Square, 0.08f, 0.15f, 16f, 0.12f);
        Pluck(b, 0.1f, Note.Hz(up ? "C5" : "G5"), 0.3f, 0.3f);
        Pluck(b, 0.5f, Note.Hz(up ? "G5" : "C5"), 0.3f, 0.4f);
        return Finish(b);
    }

    /// <summary>The baby arrives: a harp sweeping up two octaves, sparkles, and a first little coo.</summary>
    public static AudioClip BirthSequence()
    {
        var b = new SynthBuffer(2.6f);
        int[] scale = Scale("C5");
        for (int i = 0; i < scale.Length; i++) Pluck(b, i * 0.07f, Note.Hz(scale[i]), 0.35f, 0.6f);
        Ding(b, 1.0f, Note.Hz("C7"), 0.8f, 0.2f, 0.5f);
        FormantVoice baby = VoiceProfile.Baby.CreateVoice(seed: 159u);
        baby.Say(b, 1.3f, new Syllable(0.5f, Vowel.A, Vowel.I, 1f, 1.3f, 1f, 0.05f, 0.2f, 0.2f));
        return Finish(b.Echo(0.14f, 0.25f, 0.2f), fadeOut: 0.1f);
    }

    /// <summary>Back again: the harp sweeping down two octaves into a soft "whoop" that sinks away.</summary>
    public static AudioClip ReverseBirthSequence()
    {
        var b = new SynthBuffer(2.2f);
        int[] scale = Scale("C5");
        for (int i = 0; i < scale.Length; i++) Pluck(b, i * 0.07f, Note.Hz(scale[scale.Length - 1 - i]), 0.35f, 0.6f);
        b.AddNote(new Tone { waveform = Waveform.Sine, pitchSweep = new Sweep(1f, 0.35f, 0.6f), duration = 0.5f, envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.2f), gain = 0.4f }, 700f, 1.05f, 0.5f);
        return Finish(b.Echo(0.14f, 0.25f, 0.2f), fadeOut: 0.1f);
    }

    /// <summary>Two octaves of the major scale upward from <paramref name="root"/>.</summary>
    private static int[] Scale(string root)
    {
        int r = Note.Parse(root);
        int[] steps = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19, 21, 23, 24];
        var notes = new int[steps.Length];
        for (int i = 0; i < steps.Length; i++) notes[i] = r + steps[i];
        return notes;
    }
}
