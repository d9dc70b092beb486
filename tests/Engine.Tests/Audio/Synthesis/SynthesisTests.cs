/*
 * Checks the synthesis classes by measuring the sound they make. The signal tests render samples
 * at 48000 per second, then reduce them to a number that can be bounded: rising zero crossings for
 * frequency, a peak near a position, a pitch from self-similarity, or the share of energy in the
 * highs. Notes, chords, melodies and arpeggios are compared exactly instead. Oscillators and
 * filters carry state between samples, so a fresh one is made per signal and fed in order.
 */
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Engine.Tests.Audio.Synthesis;

public class SynthesisTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_run_at_their_frequency_within_range(Waveform w)
    {
        var osc = new Oscillator(w);
        var s = new float[Rate];
        // One second is rendered, so the count of upward crossings is the frequency in Hz. The
        // margin of two covers a wave that starts at or above zero, whose first rise is not
        // counted.
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(440, Rate);
        Assert.InRange(UpwardCrossings(s), 438, 442);
        Assert.All(s, v => Assert.InRange(v, -1.15f, 1.15f));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_differs_between_seeds_and_centres_on_zero()
    {
        float[] a = Noise(7u), b = Noise(7u), c = Noise(8u);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(a.Average(), -0.02, 0.02);
        Assert.InRange(a.Max(), 0.9f, 1f);
    }

    [Theory]
    [InlineData(0.005f, 0.5f)]  // half-way up the attack
    [InlineData(0.01f, 1f)]     // top of the attack
    [InlineData(0.06f, 0.75f)]  // half-way down the decay
    [InlineData(0.3f, 0.5f)]    // sustain
    [InlineData(0.55f, 0.125f)] // half-way through the release: (1 - 0.5)² of the sustain
    [InlineData(0.7f, 0f)]      // after the release
    public void The_envelope_rises_decays_holds_and_releases(float t, float level)
    {
        // The attack ends at 0.01 s, the decay at 0.11 s, and the release runs from the gate at
        // 0.45 s to 0.65 s. At 0.55 s the result is 0.5 × 0.5² = 0.125.
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(level, env.Level(t, gate: 0.45f), 3);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 200f, true)]
    [InlineData(FilterMode.LowPass, 8000f, false)]
    [InlineData(FilterMode.HighPass, 200f, false)]
    [InlineData(FilterMode.HighPass, 8000f, true)]
    [InlineData(FilterMode.BandPass, 1000f, true)]
    [InlineData(FilterMode.BandPass, 8000f, false)]
    public void Filters_pass_and_stop_the_right_frequencies(FilterMode mode, float hz, bool passes)
    {
        float cutoff = mode switch { FilterMode.LowPass => 800f, FilterMode.HighPass => 2000f, _ => 1000f };
        var f = new StateVariableFilter(mode, cutoff, 0.707f, Rate);
        var osc = new Oscillator(Waveform.Sine);
        double inSum = 0, outSum = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            float x = osc.Next(hz, Rate);
            float y = f.Process(x);
            // What remains is 0.4 s, or 80 whole cycles at 200 Hz, so the phase at which measuring
            // starts hardly affects the gain.
            if (i < Rate / 10) continue; // let the filter settle
            inSum += x * x;
            outSum += y * y;
        }
        double gain = Math.Sqrt(outSum / inSum);
        if (passes) Assert.InRange(gain, 0.7, 1.2);
        else Assert.InRange(gain, 0, 0.15);
    }

    [Fact]
    public void A_pitch_sweep_moves_the_frequency_from_start_to_end()
    {
        var b = new SynthBuffer(1.2f);
        b.Add(new Tone { frequency = 400f, pitchSweep = new Sweep(1f, 2f, 1f), duration = 1.1f, envelope = new Envelope(0f, 0f, 1f, 0.01f), gain = 1f }, 0f);
        // Crossings in a tenth of a second times ten give Hz. The late window opens at 1 s, when
        // the sweep has reached its factor of 2.
        int early = UpwardCrossings(b.samples.AsSpan(0, Rate / 10));
        int late = UpwardCrossings(b.samples.AsSpan(Rate, Rate / 10));
        Assert.InRange(early, 40, 44);  // about 400-430 Hz
        Assert.InRange(late, 78, 82);   // 800 Hz
    }

    [Fact]
    public void Echo_repeats_an_impulse_after_the_delay_softer_and_a_loop_carries_its_tail_to_the_start()
    {
        var once = new float[Rate];
        once[100] = 1f;
        Echo.Apply(once, Rate, 0.25f, 0.5f, 1f);
        // The delay is 12000 samples, so echoes are due at 12100 and 24100. Sample 12050 must
        // still be exactly zero, because nothing may sound before the delay is over.
        int firstEcho = Rate / 4 + 100;
        float e1 = MaxNear(once, firstEcho), e2 = MaxNear(once, firstEcho + Rate / 4);
        Assert.InRange(e1, 0.05f, 0.9f);
        Assert.True(e2 < e1, "each echo is softer than the one before");
        Assert.Equal(0f, once[firstEcho - 50]);

        var loop = new float[Rate / 2];
        // Sample 23990 plus a delay of 4800 is 28790, which is 4790 after wrapping round the 24000
        // samples of the loop.
        loop[^10] = 1f;
        Echo.Apply(loop, Rate, 0.1f, 0.5f, 1f, wrap: true);
        Assert.True(MaxNear(loop, Rate / 10 - 10) > 0.05f, "the echo of the loop's end lands after its start");
    }

    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone above C, so Bb5 is 72 + 10 = 82, and the
    /// minus in C-1 belongs to the octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Note.Parse(name));

    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    [InlineData("F#m7", 4, new[] { 66, 69, 73, 76 })]
    [InlineData("Bbmaj7", 3, new[] { 58, 62, 65, 69 })]
    public void Chord_names_give_their_notes(string name, int octave, int[] notes) => Assert.Equal(notes, Chord.Parse(name, octave));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cq9")]
    public void Bad_note_and_chord_names_are_rejected(string name)
    {
        Assert.Throws<FormatException>(() => Note.Parse(name));
        // C alone is a valid chord, C major, but not a note, which needs an octave.
        if (name != "C") Assert.Throws<FormatException>(() => Chord.Parse(name));
    }

    [Fact]
    public void A_melody_line_keeps_its_beats_and_rests()
    {
        // The bar line makes no step, but the rest does. G5 has no length and counts one beat, so
        // the total is 0.5 + 0.5 + 1 + 1 + 2 = 5.
        Melody.Step[] line = Melody.Parse("C5:0.5 E5:0.5 | r:1 G5 C6:2");
        Assert.Equal(5, line.Length);
        Assert.Equal(5f, Melody.Beats(line));
        Assert.True(line[2].isRest);
        Assert.Equal(2f, line[3].startBeat);
        Assert.Equal(84, line[4].midi);
        Assert.Throws<FormatException>(() => Melody.Parse("C5:x"));
    }

    /// <summary>
    /// With three notes, UpDown repeats every four steps, 0 1 2 1, so neither end note sounds twice
    /// in a row.
    /// </summary>
    [Theory]
    [InlineData(ArpeggioPattern.Up, new[] { 0, 1, 2, 0, 1, 2 })]
    [InlineData(ArpeggioPattern.Down, new[] { 2, 1, 0, 2, 1, 0 })]
    [InlineData(ArpeggioPattern.UpDown, new[] { 0, 1, 2, 1, 0, 1 })]
    public void Arpeggios_walk_the_chord_in_their_pattern(ArpeggioPattern pattern, int[] order) =>
        Assert.Equal(order, Enumerable.Range(0, order.Length).Select(i => Arpeggio.NoteIndex(i, 3, pattern)));

    [Theory]
    [InlineData(120f)]
    [InlineData(300f)]
    public void The_voice_hums_at_its_pitch(float pitch)
    {
        var b = new SynthBuffer(0.6f);
        new FormantVoice { pitch = pitch, vibratoDepth = 0f }.Say(b, 0f, new Syllable(0.5f, Vowel.M, Vowel.M));
        Assert.Equal(pitch, EstimatePitch(b.samples.AsSpan(Rate / 10, Rate / 4)), pitch * 0.03f);
    }

    [Fact]
    public void Open_vowels_are_brighter_than_a_closed_hum()
    {
        var voice = new FormantVoice { pitch = 200f };
        var aah = new SynthBuffer(0.5f);
        var hum = new SynthBuffer(0.5f);
        voice.Say(aah, 0f, new Syllable(0.4f, Vowel.A, Vowel.A));
        voice.Say(hum, 0f, new Syllable(0.4f, Vowel.M, Vowel.M));
        Assert.True(HighShare(aah.samples) > 2 * HighShare(hum.samples));
    }

    [Fact]
    public void A_looping_buffer_wraps_a_note_that_rings_past_its_end()
    {
        var b = new SynthBuffer(0.5f, looping: true);
        // The note runs from 0.45 s to 0.65 s in a half-second buffer, so its last 0.15 s must
        // land at the start, or be dropped when the buffer does not loop.
        b.AddNote(new Tone { envelope = new Envelope(0.001f, 0f, 1f, 0.01f), gain = 1f }, 440f, 0.45f, 0.2f);
        Assert.True(b.samples.AsSpan(0, Rate / 10).ToArray().Max(Math.Abs) > 0.5f);
        var plain = new SynthBuffer(0.5f);
        plain.AddNote(new Tone { envelope = new Envelope(0.001f, 0f, 1f, 0.01f), gain = 1f }, 440f, 0.45f, 0.2f);
        Assert.Equal(0f, plain.samples.AsSpan(0, Rate / 10).ToArray().Max(Math.Abs));
    }

    private static float[] Noise(uint seed)
    {
        var osc = new Oscillator(Waveform.Noise, seed: seed);
        var s = new float[20000];
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(0, Rate);
        return s;
    }

    private static int UpwardCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            // A sample of exactly zero counts as above, so a rise that touches zero on its way up
            // is counted once.
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        }
        return n;
    }

    private static float MaxNear(float[] s, int at)
    {
        float m = 0f;
        for (int i = Math.Max(0, at - 200); i < Math.Min(s.Length, at + 200); i++) m = Math.Max(m, Math.Abs(s[i]));
        return m;
    }

    /// <summary>The lag of the strongest self-similarity between 2 and 15 ms, as a frequency.</summary>
    private static float EstimatePitch(ReadOnlySpan<float> s)
    {
        int best = 0;
        double bestScore = double.MinValue;
        // Lags from 96 to 726 samples are tried, for pitches from 500 Hz down to about 66 Hz.
        // Multiples of the period match as well, but a longer lag sums fewer products, so the
        // shortest one tends to win: 300 Hz gives 160 rather than 320.
        for (int lag = Rate / 500; lag < Rate / 66; lag++)
        {
            double score = 0;
            for (int i = 0; i + lag < s.Length; i++) score += s[i] * s[i + lag];
            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }
        return (float)Rate / best;
    }

    /// <summary>Share of the signal's energy above about 1 kHz.</summary>
    private static double HighShare(float[] s)
    {
        var f = new StateVariableFilter(FilterMode.HighPass, 1000f, 0.707f, Rate);
        double all = 0, high = 0;
        foreach (float v in s)
        {
            float h = f.Process(v);
            all += v * v;
            high += h * h;
        }
        return high / all;
    }
}
