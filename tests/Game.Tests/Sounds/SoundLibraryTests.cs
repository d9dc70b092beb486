/*
 * Checks what the sound library hands out and how it keeps it. Effects and music are measured on
 * their raw samples, with the channels still interleaved, for level, length and clean ends. Other
 * tests cover the reuse of a made sound, unknown names, the sounds each voice needs, and the disk
 * cache. The library's memory and cache are static, so tests that need a fresh start call Forget,
 * and the cache test puts the previous cache back.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Storage;
using Kidloom.Hospital.Sounds;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Sounds;

public class SoundLibraryTests
{
    public static TheoryData<string> Effects()
    {
        var names = new TheoryData<string>();
        foreach (string n in SoundLibrary.names)
        {
            // Music is left out because it has limits of its own: 30 to 90 seconds, where an
            // effect may last 4 at most.
            if (Array.IndexOf(SoundLibrary.MusicNames, n) < 0) names.Add(n);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_a_short_clean_sound_that_can_be_heard(string name)
    {
        AudioClip clip = SoundLibrary.Get(name)!;
        float[] s = Samples(clip);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && Math.Abs(v) <= 0.9f, $"{name}: sample {v}"));
        Assert.InRange(clip.length, 0.1f, 4f);
        Assert.True(Rms(s) > 0.01, $"{name} is too quiet to hear");
        // A wave that begins or ends away from zero makes a sudden jump, which is heard as a
        // click.
        Assert.True(Math.Abs(s[0]) < 0.02f && Math.Abs(s[^1]) < 0.02f, $"{name} starts or ends with a click");
    }

    [Fact]
    public void The_three_music_tracks_are_stereo_loops_of_30_to_90_seconds_below_the_effects()
    {
        SoundLibrary.Prepare(SoundLibrary.MusicNames);
        Assert.Equal(3, SoundLibrary.MusicNames.Length);
        foreach (string name in SoundLibrary.MusicNames)
        {
            AudioClip clip = SoundLibrary.Get(name)!;
            Assert.Equal(2, clip.channels);
            Assert.InRange(clip.length, 30f, 90f);
            float[] s = Samples(clip);
            Assert.All(s, v => Assert.True(float.IsFinite(v) && Math.Abs(v) <= SongRenderer.MusicPeak + 1e-4f));
            // Music plays on and on: every stretch of it has something in it, including across the loop point.
            int second = clip.frequency * 2;
            // One step is a second of stereo, two values per frame, so at / 2 / frequency turns
            // the index back into seconds. A remainder shorter than a second is not measured.
            for (int at = 0; at + second <= s.Length; at += second)
                Assert.True(Rms(s.AsSpan(at, second)) > 0.03, $"{name} goes quiet at {at / 2 / clip.frequency} s");
            // The last frame is held against the first, left with left and right with right, as
            // they follow each other when the track loops.
            float jump = Math.Abs(s[^2] - s[0]) + Math.Abs(s[^1] - s[1]);
            Assert.True(jump < 0.2f, $"{name} clicks where it loops ({jump})");
        }
    }

    [Fact]
    public void A_sound_is_made_once_and_making_it_again_gives_the_same_samples()
    {
        AudioClip first = SoundLibrary.Get("printer")!;
        Assert.Same(first, SoundLibrary.Get("printer"));
        SoundLibrary.Forget();
        AudioClip again = SoundLibrary.Get("printer")!;
        // A different object must come back after Forget, or the next line would compare a clip
        // with itself.
        Assert.NotSame(first, again);
        Assert.Equal(Samples(first), Samples(again));
    }

    [Fact]
    public void An_unknown_sound_is_reported_and_silent()
    {
        using var world = new TestWorld();
        Assert.Null(SoundLibrary.Get("kazoo"));
        SoundLibrary.Prepare(["kazoo", "beep"]);
        // One warning comes from Get and one from Prepare; an unknown name is reported again at
        // the second request.
        Assert.Equal(2, world.log.warnings.Count(w => w.Contains("kazoo", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_voice_has_its_pickup_and_doubt_sounds()
    {
        foreach (VoiceProfile who in VoiceProfile.All)
        {
            // Sound names are the voice's name plus a suffix, so a new voice needs both sounds
            // under such names.
            Assert.True(SoundLibrary.Has(who.name + "Pickup"), who.name);
            Assert.True(SoundLibrary.Has(who.name + "Dubious"), who.name);
        }
    }

    private static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.samples * clip.channels];
        clip.GetData(s, 0);
        return s;
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        // Expects at least one sample: an empty span gives NaN, which fails the "greater than"
        // checks above.
        return Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void A_cached_sound_is_read_back_exactly_a_damaged_one_is_made_again_and_an_unwritable_cache_still_plays()
    {
        using var world = new TestWorld();
        string folder = Path.Combine(world.prefsDirectory, "cache");
        AssetCache previous = SoundLibrary.cache;
        try
        {
            SoundLibrary.cache = new AssetCache(folder);
            // Needed after the cache is changed: a beep still in memory would be returned without
            // a file being written.
            SoundLibrary.Forget();
            float[] made = Samples(SoundLibrary.Get("beep")!);
            string entry = Path.Combine(folder, "beep.bin");
            Assert.True(File.Exists(entry));

            SoundLibrary.Forget();
            Assert.Equal(made, Samples(SoundLibrary.Get("beep")!));

            byte[] bytes = File.ReadAllBytes(entry);
            // One bit changes and the length stays, so only the content can give the damage away.
            // Equal samples afterwards show that the altered data was not played.
            bytes[^4] ^= 0x40;
            File.WriteAllBytes(entry, bytes);
            SoundLibrary.Forget();
            Assert.Equal(made, Samples(SoundLibrary.Get("beep")!));

            // A plain file where the folder should be: nothing can be written below it.
            File.WriteAllText(Path.Combine(world.prefsDirectory, "blocker"), "");
            SoundLibrary.cache = new AssetCache(Path.Combine(world.prefsDirectory, "blocker", "cache"));
            SoundLibrary.Forget();
            SoundLibrary.Prepare(["beep", "confirm"]);
            Assert.Equal(made, Samples(SoundLibrary.Get("beep")!));
            Assert.NotNull(SoundLibrary.Get("confirm"));
            // Two sounds could not be stored, but only one warning may appear.
            Assert.Contains("cannot be written", Assert.Single(world.log.warnings), StringComparison.Ordinal);
        }
        finally
        {
            SoundLibrary.cache = previous;
            // Comes after the cache is put back, so later tests do not get clips made here from
            // memory.
            SoundLibrary.Forget();
        }
    }
}
