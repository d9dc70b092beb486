/*
 * Exercises the disk cache for prepared assets together with the byte form of audio clips stored
 * in it. An entry is written under a name and a recipe, and a read returns it only when the recipe
 * matches and the file is intact; otherwise the read gives null. The tests damage, lock or block
 * real files in a temporary folder and then look at what Read returns and at the cache's problem
 * text. The clip tests first check the byte format alone, then send the same bytes through the
 * cache.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Storage;

namespace Kidloom.Engine.Tests.Storage;

/// <summary>What is read back is exactly what was written, by the same recipe; anything else is a miss, never a wrong answer.</summary>
public sealed class AssetCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kidloom-tests", "cache-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The 5000 values wrap at 256, as in 37 * 7 = 259, which becomes 3, so neighbouring bytes
    /// differ and a shifted read would not compare equal.
    /// </summary>
    private static readonly byte[] s_payload = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder and removes
    /// it here. The folder may be absent, because some cases never write below it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Must follow the cache's own file naming for the entry "tune"; otherwise the damage would hit
    /// a file that the cache does not read.
    /// </summary>
    private string EntryPath => Path.Combine(_folder, "tune.bin");

    /// <summary>
    /// The offsets depend on the entry layout: 0 and 40 lie ahead of the payload, and ^100 counts
    /// back from the end into its last 100 bytes. If the header changes, the 40 has to move with
    /// the checksum.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "missing", path => File.Delete(path) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^10]) },
        { "a flipped payload byte", path => Flip(path, ^100) },
        { "a flipped checksum byte", path => Flip(path, 40) },
        { "a strange first word", path => Flip(path, 0) },
        { "a longer tail", path => File.AppendAllText(path, "more") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_missing_entry_is_a_miss_and_the_next_write_mends_it(string what, Action<string> damage)
    {
        var cache = new AssetCache(_folder);
        cache.Write("tune", "r1", s_payload);
        damage(EntryPath);

        Assert.True(cache.Read("tune", "r1") is null, what);
        // The same cache object writes again, so a miss must not leave it disabled, and the
        // damaged file must not block its replacement.
        cache.Write("tune", "r1", s_payload);
        Assert.Equal(s_payload, cache.Read("tune", "r1"));
    }

    [Fact]
    public void Another_run_writing_the_same_entry_on_a_thread_of_the_same_number_does_not_stop_the_cache()
    {
        // What another process writing this entry from its thread of the same id would hold open.
        Directory.CreateDirectory(_folder);
        // FileShare.None makes a second open of this path fail while the stream lives. Write runs
        // on this same thread, so a temporary name made only from the entry and the thread id
        // would collide here and set problem.
        using var other = new FileStream(EntryPath + "." + Environment.CurrentManagedThreadId + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None);

        var cache = new AssetCache(_folder);
        cache.Write("tune", "r1", s_payload);

        Assert.Null(cache.problem);
        Assert.Equal(s_payload, cache.Read("tune", "r1"));
    }

    [Fact]
    public void A_changed_recipe_misses_and_replaces_the_old_entry()
    {
        var cache = new AssetCache(_folder);
        cache.Write("tune", AssetCache.HashOf("tune|v1"), s_payload);
        Assert.Equal(s_payload, cache.Read("tune", AssetCache.HashOf("tune|v1")));
        Assert.Null(cache.Read("tune", AssetCache.HashOf("tune|v2")));
        cache.Write("tune", AssetCache.HashOf("tune|v2"), s_payload[..10]);
        Assert.Equal(s_payload[..10], cache.Read("tune", AssetCache.HashOf("tune|v2")));
        // One file remains after two recipes, so the recipe is not part of the file name and the
        // second write replaced the first.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void An_unwritable_folder_is_noted_once_and_nothing_throws()
    {
        Directory.CreateDirectory(_folder);
        string blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "");
        // The cache folder lies below a plain file, so it cannot be created, whatever rights the
        // user has.
        var cache = new AssetCache(Path.Combine(blocker, "cache"));
        cache.Write("a", "r", s_payload);
        string? first = cache.problem;
        cache.Write("b", "r", s_payload);

        Assert.NotNull(first);
        // Same compares references: the second failed write must leave the first message object in
        // place, not build an equal one.
        Assert.Same(first, cache.problem);
        Assert.Null(cache.Read("a", "r"));
    }

    [Fact]
    public void No_folder_means_no_cache()
    {
        var cache = new AssetCache(null);
        cache.Write("a", "r", s_payload);
        Assert.Null(cache.Read("a", "r"));
        Assert.Null(cache.problem);
    }

    /// <summary>
    /// An absolute XDG path is taken without checking that it exists, a relative one is ignored,
    /// and a home folder counts only if it exists.
    /// </summary>
    [Theory]
    [InlineData("/srv/cache", null, "/srv/cache/app")]
    [InlineData("relative", null, null)]
    [InlineData(null, "/no/such/home", null)]
    [InlineData("", "", null)]
    public void The_folder_follows_XDG_CACHE_HOME_or_an_existing_home(string? xdg, string? home, string? expected) =>
        Assert.Equal(expected, AssetCache.DefaultFolder("app", xdg, home));

    [Fact]
    public void The_home_cache_folder_is_under_dot_cache()
    {
        string home = Path.GetTempPath();
        Assert.Equal(Path.Combine(home, ".cache", "app"), AssetCache.DefaultFolder("app", null, home));
    }

    /// <summary>
    /// Each label names the one rule its bytes break; FromBytes has to answer with null and not
    /// throw.
    /// </summary>
    public static TheoryData<string, byte[]> NotClips => new()
    {
        { "too short", [1, 0, 0] },
        { "three channels", [3, 0, 0, 0, 0x80, 0xBB, 0, 0, 0, 0, 0, 0] },
        { "no rate", [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "no samples", [1, 0, 0, 0, 0x80, 0xBB, 0, 0] },
        { "half a stereo frame", [2, 0, 0, 0, 0x80, 0xBB, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(NotClips))]
    public void Bytes_that_describe_no_clip_give_none(string what, byte[] bytes) =>
        Assert.True(AudioClipBytes.FromBytes("x", bytes) is null, what);

    [Fact]
    public void A_clip_comes_back_from_its_bytes_and_from_the_cache_sample_for_sample()
    {
        float[] samples = Enumerable.Range(0, 2000).Select(i => MathF.Sin(i * 0.01f) * 0.5f).ToArray();
        AudioClip clip = AudioClip.FromSamples("wave", samples, 2, 32000);
        // The clip keeps 16-bit samples: within half a step of what it was made from.
        var kept = new float[samples.Length];
        Assert.True(clip.GetData(kept, 0));
        // The loss happens once, when the clip is made, and is at most 0.5 / 32768, about
        // 0.000015. Later comparisons therefore use kept, not samples, and can demand exact
        // equality.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], kept[i], 0.5f / 32768f);
        var cache = new AssetCache(_folder);
        cache.Write("wave", "r", AudioClipBytes.ToBytes(clip));
        AudioClip[] backs =
        [
            AudioClipBytes.FromBytes("wave", AudioClipBytes.ToBytes(clip))!,
            cache.Read("wave", "r", (stream, length) => AudioClipBytes.FromStream("wave", stream, length))!,
        ];
        foreach (AudioClip back in backs)
        {
            var read = new float[samples.Length];
            Assert.True(back.GetData(read, 0));
            Assert.Equal((2, 32000), (back.channels, back.frequency));
            Assert.Equal(kept, read);
        }
    }

    [Fact]
    public void A_reader_that_leaves_part_of_the_entry_unread_gets_nothing()
    {
        var cache = new AssetCache(_folder);
        cache.Write("tune", "r", s_payload);
        // The callback returns a non-null array of 2500 bytes, yet Read gives null: a reader must
        // consume the whole entry for its result to count.
        Assert.Null(cache.Read("tune", "r", static (stream, length) =>
        {
            var half = new byte[length / 2];
            stream.ReadExactly(half);
            return half;
        }));
    }

    private static void Flip(string path, Index at)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // XOR with a nonzero mask always changes the byte and keeps the file length, so only the
        // content check can notice it.
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
