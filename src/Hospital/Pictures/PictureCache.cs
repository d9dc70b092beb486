using Kidloom.Engine.Rendering;
using Kidloom.Engine.Storage;

namespace Kidloom.Hospital.Pictures;

/// <summary>
/// Pictures drawn once on first use and shared by key for the rest of the run. With a
/// <see cref="disk"/> cache (the program gives one) a picture drawn on one start is read back on
/// the next, as long as the drawing code is the same; the drawing library is then not even loaded.
/// </summary>
public static class PictureCache
{
    private static readonly Dictionary<string, Sprite> s_sprites = new();
    private static readonly string s_codeVersion = AssetCache.CodeVersion(typeof(PictureCache), typeof(Sprite), typeof(SkiaSharp.SKCanvas));

    /// <summary>Where drawn pictures are kept between runs; none by default.</summary>
    public static AssetCache disk { get; set; } = new(null);

    /// <summary>Forgets the picture of <paramref name="key"/> in memory, as a new run would (tools and tests).</summary>
    public static void Forget(string key) => s_sprites.Remove(key);

    public static Sprite Get(string key, Func<Sprite> make)
    {
        if (s_sprites.TryGetValue(key, out Sprite? s)) return s;
        string name = "picture-" + key;
        string recipe = AssetCache.HashOf(key + "|" + s_codeVersion);
        AssetCache cache = disk;
        if (cache.Read(name, recipe) is { } bytes && SpriteBytes.FromBytes(bytes) is { } cached)
        {
            s = cached;
        }
        else
        {
            s = make();
            if (cache.folder is not null) cache.Write(name, recipe, SpriteBytes.ToBytes(s));
            if (cache.TakeProblem() is { } problem) Debug.LogWarning(problem);
        }
        s_sprites[key] = s;
        return s;
    }
}
