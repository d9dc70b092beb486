using Kidloom.Engine.Audio;
using Kidloom.Engine.Storage;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Every generated sound by name, made on first use and then kept: a scene's catalogue asks for
/// the clips it needs and pays only for those. Names are stable; the catalogue refers to them.
/// With a <see cref="cache"/> (the program gives one; tests and benchmarks make everything) a
/// clip made once is read back on later starts, as long as the code that makes sounds is the same.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Static fields initialise from top to bottom, so BuildRecipes runs while s_made and
    /// MusicNames are still null. It must not touch either of them; the lambdas it stores may,
    /// since they run later. Nothing changes the table after that.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> s_recipes = BuildRecipes();
    /// <summary>
    /// Holds finished clips only. Unknown names are never stored, so asking for one again repeats
    /// the lookup and the warning.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> s_made = new();

    /// <summary>Names of the three background tracks, in playing order.</summary>
    public static readonly string[] MusicNames = [MusicTracks.SunnyWard.name, MusicTracks.BouncyLift.name, MusicTracks.TeddyWaltz.name];

    /// <summary>Toys' and storages' sounds, set on them by the builders.</summary>
    public const string ToyStored = "toy_stored", ToyReleased = "toy_released", Squeak = "squeak", PlushSqueeze = "plush_squeeze",
        Rattle = "rattle", Lullaby = "lullaby";

    /// <summary>
    /// Lists everything that can be made, including the voice and song entries added by loops,
    /// whether or not it has been made yet.
    /// </summary>
    public static IEnumerable<string> names => s_recipes.Keys;

    /// <summary>Where made clips are kept between runs; none by default.</summary>
    public static AssetCache cache { get; set; } = new(null);

    // Every recipe is code: the build of the recipes and of the synthesis toolkit is part of each key.
    private static readonly string s_codeVersion = AssetCache.CodeVersion(typeof(SoundLibrary), typeof(AudioClip));

    /// <summary>The cache key of a clip's recipe.</summary>
    public static string RecipeHash(string name) => AssetCache.HashOf(name + "|" + s_codeVersion);

    /// <summary>
    /// Checks the recipes, not the cache, so it neither makes a clip nor logs a warning. Matching
    /// is case-sensitive: "beep" is found, "Beep" is not.
    /// </summary>
    public static bool Has(string name) => s_recipes.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>, made now if it was not yet; null (with a warning) for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        if (s_made.TryGetValue(name, out AudioClip? clip)) return clip;
        if (!s_recipes.TryGetValue(name, out Func<AudioClip>? make))
        {
            Debug.LogWarning($"There is no sound called {name}; it stays silent.");
            return null;
        }
        clip = MakeOrRead(cache, name, make);
        s_made[name] = clip;
        return clip;
    }

    /// <summary>
    /// Makes every clip of <paramref name="clipNames"/> not made yet, several at once on the
    /// machine's cores (the music tracks are the slow ones). A scene calls this while it loads.
    /// Unknown names are warned about and skipped.
    /// </summary>
    public static void Prepare(IEnumerable<string> clipNames) => PrepareInBackground(clipNames).Complete();

    /// <summary>
    /// Starts making (or reading from the cache) every clip of <paramref name="clipNames"/> not made
    /// yet on worker threads; <see cref="PendingSounds.Complete"/>, on the main thread, hands them over.
    /// </summary>
    public static PendingSounds PrepareInBackground(IEnumerable<string> clipNames)
    {
        var missing = new List<(string name, Func<AudioClip> make)>();
        foreach (string name in clipNames)
        {
            if (s_made.ContainsKey(name) || missing.Exists(m => m.name == name)) continue;
            if (s_recipes.TryGetValue(name, out Func<AudioClip>? make)) missing.Add((name, make));
            else Debug.LogWarning($"There is no sound called {name}; it stays silent.");
        }
        // Slowest first, so the long tracks start at once and the short effects fill the gaps.
        missing.Sort((x, y) => IsMusic(y.name).CompareTo(IsMusic(x.name)));
        var made = new AudioClip[missing.Count];
        AssetCache c = cache;
        Task work = missing.Count == 0 ? Task.CompletedTask
            : Task.Run(() => Parallel.For(0, missing.Count, s_leaveACore, i => made[i] = MakeOrRead(c, missing[i].name, missing[i].make)));
        return new PendingSounds(work, () =>
        {
            for (int i = 0; i < made.Length; i++) s_made.TryAdd(missing[i].name, made[i]);
            if (c.TakeProblem() is { } problem) Debug.LogWarning(problem);
        });
    }

    // The main thread keeps a core of its own while the title runs.
    private static readonly ParallelOptions s_leaveACore = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    /// <summary>Clips being made on worker threads.</summary>
    public sealed class PendingSounds(Task work, Action handOver)
    {
        private bool _handedOver;

        public bool isDone => work.IsCompleted;

        /// <summary>Waits for the clips if need be and puts them in the library (main thread; once).</summary>
        public void Complete()
        {
            if (_handedOver) return;
            work.GetAwaiter().GetResult();
            _handedOver = true;
            handOver();
        }
    }

    private static AudioClip MakeOrRead(AssetCache c, string name, Func<AudioClip> make)
    {
        string key = RecipeHash(name);
        if (c.Read(name, key, (stream, length) => AudioClipBytes.FromStream(name, stream, length)) is { } cached) return cached;
        AudioClip clip = Make(name, make);
        if (c.folder is not null) c.Write(name, key, AudioClipBytes.ToBytes(clip));
        return clip;
    }

    /// <summary>
    /// Decides only the order of work in Prepare. A song missing from MusicNames would still be
    /// made, but sorted among the effects.
    /// </summary>
    private static bool IsMusic(string name) => Array.IndexOf(MusicNames, name) >= 0;

    /// <summary>Forgets the made clips (tools and benchmarks that want to time the making).</summary>
    public static void Forget() => s_made.Clear();

    private static Dictionary<string, Func<AudioClip>> BuildRecipes()
    {
        // Plain machine noises no scene field names yet, kept for props and tools to ask for.
        var r = new Dictionary<string, Func<AudioClip>>
        {
            ["beep"] = () => MachineSounds.Beep(),
            ["beep_low"] = () => MachineSounds.Beep(523f, 0.15f),
            ["confirm"] = MachineSounds.Confirm,
            ["whirr"] = () => MachineSounds.Whirr(),
            ["siren"] = () => MachineSounds.Siren(),
            ["door_open"] = MachineSounds.DoorOpen,
            ["door_close"] = MachineSounds.DoorClose,
            ["till_ding"] = MachineSounds.TillDing,
            ["printer"] = () => MachineSounds.Printer(),
            [ToyStored] = ToySounds.Stored,
            [ToyReleased] = ToySounds.Released,
            [Squeak] = ToySounds.Squeak,
            [PlushSqueeze] = ToySounds.PlushSqueeze,
            [Rattle] = ToySounds.Rattle,
            [Lullaby] = ToySounds.Lullaby,
        };
        foreach (SceneClip clip in SceneSoundCatalogue.Clips) r[clip.name] = clip.make;
        foreach (Song song in MusicTracks.All)
        {
            Song s = song;
            r[s.name] = () => SongRenderer.Render(s);
        }
        return r;
    }

    /// <summary>Runs a recipe and names its clip after the library's name for it: recipes do not repeat their own names.</summary>
    private static AudioClip Make(string name, Func<AudioClip> make)
    {
        AudioClip clip = make();
        clip.name = name;
        return clip;
    }
}
