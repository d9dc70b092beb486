using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Pictures;

/// <summary>Pictures drawn once on first use and shared by key for the rest of the run.</summary>
internal static class PictureCache
{
    private static readonly Dictionary<string, Sprite> s_sprites = new();

    public static Sprite Get(string key, Func<Sprite> make)
    {
        if (!s_sprites.TryGetValue(key, out Sprite? s))
        {
            s = make();
            s_sprites[key] = s;
        }
        return s;
    }
}
