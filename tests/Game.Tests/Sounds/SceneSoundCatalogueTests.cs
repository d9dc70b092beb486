/*
 * Holds the scene's sound table, and the sounds it names, to rules that can be measured. The table
 * is compared by reflection with the clip fields of the scene component. The sounds are mixed to
 * mono and measured: loudness by RMS, brightness by zero crossings, pitch by matching a stretch
 * with a delayed copy of itself, and bursts by rise and fall of level. Tests go from a field name
 * through SoundFor to the library, or fill a whole component with Filled.
 */
using Kidloom.Engine.Audio;
using Kidloom.Hospital.Sounds;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Sounds;

public class SceneSoundCatalogueTests
{
    /// <summary>
    /// Window lengths and pitch lags are counted at this rate, so the measures hold only for clips
    /// made at it.
    /// </summary>
    private const int Rate = AudioMixer.SampleRate;

    public static TheoryData<string> Fields() => new(SceneSoundCatalogue.Clips.Select(c => c.field));

    /// <summary>Every clip field of the scene's catalogue, found the slow way, to hold the table to it.</summary>
    private static IEnumerable<System.Reflection.FieldInfo> ClipFields() =>
        typeof(SceneSound).GetFields().Where(f => f.FieldType == typeof(AudioClip));

    /// <summary>
    /// Taking the world as a parameter makes the caller create one before the GameObject is made.
    /// </summary>
    private static SceneSound Filled(TestWorld world)
    {
        SceneSound scene = new GameObject("SceneSound").AddComponent<SceneSound>();
        SceneSoundCatalogue.Fill(scene);
        return scene;
    }

    [Fact]
    public void Fill_sets_every_clip_of_the_catalogue_and_the_three_tracks_from_a_table_in_catalogue_order()
    {
        using var world = new TestWorld();
        SceneSound scene = Filled(world);
        // Comparing the two lists checks names, number and order together: a new clip field needs
        // its row at the same place in the table.
        Assert.Equal(ClipFields().Select(f => f.Name), SceneSoundCatalogue.Clips.Select(c => c.field));
        Assert.All(ClipFields(), f => Assert.True(f.GetValue(scene) is AudioClip, $"{f.Name} has no clip"));
        // Each row fills the field it is named after, with the clip of its own name.
        Assert.All(SceneSoundCatalogue.Clips, c =>
        {
            AudioClip? clip = typeof(SceneSound).GetField(c.field)!.GetValue(scene) as AudioClip;
            Assert.Same(c.slot(scene), clip);
            Assert.Equal(c.name, clip!.name);
        });
        Assert.Equal(SoundLibrary.MusicNames, scene.backgroundMusics.Select(m => m.name));
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void Every_clip_is_a_sound_of_its_own()
    {
        using var world = new TestWorld();
        SceneSound scene = Filled(world);
        var seen = new Dictionary<string, (string field, double[] shape)>();
        var shapes = new List<(string field, double[] shape)>();
        foreach (SceneClip row in SceneSoundCatalogue.Clips)
        {
            string field = row.field;
            float[] s = Mono(row.slot(scene)!);
            // Hashing the raw sample bytes finds exact copies without comparing each pair of
            // clips.
            string content = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(s.AsSpan())));
            Assert.False(seen.TryGetValue(content, out var twin), $"{field} is the same sound as {twin.field}");
            seen[content] = (field, Shape(s));
            shapes.Add((field, Shape(s)));
        }
        // Not even nearly the same: a copied recipe with a tiny change has the same loudness and brightness over time.
        for (int i = 0; i < shapes.Count; i++)
        {
            for (int j = i + 1; j < shapes.Count; j++)
            {
                // Squared distance over 24 numbers: a difference of 0.05 in each of them gives 24
                // x 0.0025 = 0.06, which is just at the limit.
                double d = shapes[i].shape.Zip(shapes[j].shape, (a, b) => (a - b) * (a - b)).Sum();
                Assert.True(d > 0.06, $"{shapes[i].field} and {shapes[j].field} sound alike ({d:0.000000})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_clip_is_heard_peaks_near_minus_6_dBFS_and_is_no_louder_than_the_music(string field)
    {
        using var world = new TestWorld();
        AudioClip clip = SoundLibrary.Get(SoundFor(field))!;
        float[] s = Mono(clip);
        float peak = s.Max(Math.Abs);
        // Minus 6 dBFS is an amplitude of 0.5; the range accepted runs from about -12 to -5 dBFS.
        Assert.InRange(peak, 0.25f, 0.56f);
        // Clips whose field starts with Yindao must last 1.5 to 3 seconds, the others 0.1 to 4.
        Assert.InRange(clip.length, field.StartsWith("Yindao", StringComparison.Ordinal) ? 1.5f : 0.1f, field.StartsWith("Yindao", StringComparison.Ordinal) ? 3f : 4f);
        Assert.True(LoudestQuarterSecond(s) > 0.02, $"{field} is too quiet to hear");
        Assert.True(LoudestQuarterSecond(s) <= 1.5f * LoudestMusic(), $"{field} is much louder than the music");
    }

    [Theory]
    [InlineData("ambulanceSirenComing", true)]
    [InlineData("ambulanceComing", true)]
    [InlineData("centrifugeSpin", true)]
    [InlineData("ambulanceSirenGoing", false)]
    [InlineData("ambulanceGoing2", false)]
    [InlineData("taxiDrivesAway", false)]
    public void Things_coming_or_spinning_up_grow_louder_and_things_going_away_fade(string field, bool growing)
    {
        float[] s = Mono(SoundLibrary.Get(SoundFor(field))!);
        int third = s.Length / 3;
        // The middle third is left out, so the ends are compared without the change between them.
        // A factor of 2.5 is about 8 dB.
        double first = Rms(s.AsSpan(0, third)), last = Rms(s.AsSpan(2 * third, third));
        if (growing) Assert.True(last > 2.5 * first, $"{field}: {first:0.000} then {last:0.000}");
        else Assert.True(first > 2.5 * last, $"{field}: {first:0.000} then {last:0.000}");
    }

    [Fact]
    public void The_centrifuge_whirr_rises_in_pitch()
    {
        float[] s = Mono(SoundLibrary.Get("centrifugeSpin")!);
        int third = s.Length / 3;
        // Both stretches are equally long, so their crossings compare as frequencies do: more than
        // twice as many means a rise of about an octave or more.
        Assert.True(Crossings(s.AsSpan(2 * third, third)) > 2 * Crossings(s.AsSpan(0, third)));
    }

    [Theory]
    [InlineData("heartMonitor", 2)]
    [InlineData("clockClip", 4)]
    [InlineData("dog1Pickup", 2)]
    [InlineData("dog2Pickup", 3)]
    [InlineData("ParentalGateWrongButton", 2)]
    public void Counted_sounds_have_that_many_separate_bursts(string field, int bursts)
    {
        float[] s = Mono(SoundLibrary.Get(SoundFor(field))!);
        Assert.Equal(bursts, Bursts(s));
    }

    [Theory]
    [InlineData("YindaoNpc")]
    [InlineData("YindaoShuibei")]
    [InlineData("Yindao3")]
    [InlineData("YindaoDianti")]
    public void Spoken_hints_are_voiced_and_sing_song(string field)
    {
        float[] s = Mono(SoundLibrary.Get(SoundFor(field))!);
        int w = Rate / 20;
        var pitches = new List<float>();
        int active = 0;
        // Pitch reads past the window by up to its longest lag, Rate / 140 or about 7 ms, so 10 ms
        // are kept free after each 50 ms window.
        for (int at = 0; at + w + Rate / 100 < s.Length; at += w)
        {
            // Pauses do not count against the voice: only stretches loud enough to hear enter the
            // share of pitched ones below.
            if (Rms(s.AsSpan(at, w)) < 0.02) continue;
            active++;
            if (Pitch(s, at, w) is float hz) pitches.Add(hz);
        }
        Assert.True(pitches.Count >= 0.7 * active, $"{field}: only {pitches.Count} of {active} stretches sound like a voice");
        Assert.All(pitches, hz => Assert.InRange(hz, 150f, 750f));
        // A ratio of 1.3 is about four and a half semitones between the lowest and the highest
        // note.
        Assert.True(pitches.Max() / pitches.Min() > 1.3f, $"{field} stays on one note ({pitches.Min():0}-{pitches.Max():0} Hz)");
    }

    /// <summary>The clear pitch of a stretch (its best normalised self-match within a voice's range), or null when it has none.</summary>
    private static float? Pitch(float[] s, int at, int w)
    {
        double best = 0;
        int bestLag = 0;
        // Goes from short lags to long, so the true period is met before its double: a 300 Hz
        // voice matches at 1/300 s first and again at 1/150 s, where it must win by a clear
        // margin.
        for (int lag = Rate / 750; lag <= Rate / 140; lag++)
        {
            double a = 0, e1 = 0, e2 = 0;
            for (int i = 0; i < w; i++)
            {
                a += s[at + i] * s[at + i + lag];
                e1 += s[at + i] * s[at + i];
                e2 += s[at + i + lag] * s[at + i + lag];
            }
            // Dividing by the energy of both stretches makes the score independent of loudness;
            // the tiny term prevents a division by zero in silence.
            double r = a / Math.Sqrt(e1 * e2 + 1e-12);
            // A clearly better match only: the octave below a voice matches nearly as well.
            if (r > best + 0.02)
            {
                best = r;
                bestLag = lag;
            }
        }
        return best > 0.6 ? (float)Rate / bestLag : null;
    }

    /// <summary>
    /// Single throws when a field is missing from the table or listed twice, so a mistyped name in
    /// the test data fails at once.
    /// </summary>
    private static string SoundFor(string field) => SceneSoundCatalogue.Clips.Single(c => c.field == field).name;

    /// <summary>
    /// Worked out at first use and then shared by all cases, since measuring whole music tracks for
    /// each clip would be slow.
    /// </summary>
    private static readonly Lazy<float> s_loudestMusic = new(() =>
    {
        SoundLibrary.Prepare(SoundLibrary.MusicNames);
        return SoundLibrary.MusicNames.Max(n => LoudestQuarterSecond(Mono(SoundLibrary.Get(n)!)));
    });

    private static float LoudestMusic() => s_loudestMusic.Value;

    /// <summary>RMS of the loudest quarter second: how loud the sound seems at its loudest.</summary>
    private static float LoudestQuarterSecond(float[] s)
    {
        // A clip shorter than a quarter second is measured over its whole length.
        int w = Math.Min(s.Length, Rate / 4);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += (double)s[i] * s[i];
            // The sum slides along: the newest square is added and the one leaving the window is
            // taken off, so each sample is squared twice at most, however long the window is.
            if (i >= w) sum -= (double)s[i - w] * s[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(best / w);
    }

    /// <summary>Loudness and brightness over twelve stretches: the sound's shape in time.</summary>
    private static double[] Shape(float[] s)
    {
        const int parts = 12;
        var shape = new double[2 * parts];
        int n = Math.Max(1, s.Length / parts);
        // Samples left over after twelve equal parts are ignored: of 1000 samples, 12 x 83 = 996
        // are used. With fewer than twelve samples the remaining entries stay zero.
        for (int k = 0; k < parts && (k + 1) * n <= s.Length; k++)
        {
            shape[2 * k] = Rms(s.AsSpan(k * n, n));
            // Crossings per millisecond: a 200 Hz hum is 0.4, on a scale like the loudness's.
            shape[2 * k + 1] = Crossings(s.AsSpan(k * n, n)) * (Rate / 1000.0) / n;
        }
        return shape;
    }

    /// <summary>Separate sounds within the clip: 10 ms stretches rising above a fifth of the loudest, after falling below a twentieth.</summary>
    private static int Bursts(float[] s)
    {
        int w = Rate / 100;
        var levels = new List<double>();
        for (int at = 0; at + w <= s.Length; at += w) levels.Add(Rms(s.AsSpan(at, w)));
        // Needs a clip of at least 10 ms; with no levels in the list, Max throws.
        double top = levels.Max();
        int count = 0;
        bool on = false;
        foreach (double l in levels)
        {
            // Two thresholds keep a wavering sound from counting twice. Levels 1, 0.1, 0.3, 0.04,
            // 0.5 give 2: the dip to 0.1 does not end the first burst, the one to 0.04 does.
            if (!on && l > 0.2 * top)
            {
                on = true;
                count++;
            }
            else if (on && l < 0.05 * top) on = false;
        }
        return count;
    }

    private static int Crossings(ReadOnlySpan<float> s)
    {
        int c = 0;
        // Zero counts as positive, so digital silence has no crossings.
        for (int i = 1; i < s.Length; i++) if ((s[i] >= 0) != (s[i - 1] >= 0)) c++;
        return c;
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        // An empty stretch gives 0 and not NaN.
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    private static float[] Mono(AudioClip clip)
    {
        var s = new float[clip.samples * clip.channels];
        clip.GetData(s, 0);
        if (clip.channels == 1) return s;
        var mono = new float[clip.samples];
        // Stereo samples lie left, right, left, right, so frame i is at 2i and 2i + 1. The
        // averaging expects exactly two channels.
        for (int i = 0; i < mono.Length; i++) mono[i] = 0.5f * (s[2 * i] + s[2 * i + 1]);
        return mono;
    }
}
