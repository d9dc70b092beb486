using Kidloom.Engine.Rendering;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and re-uploaded when the texture's
/// version changes. Shared by every part of the renderer (meshes, sprites, UI, particles).
/// Only valid while the window (and its GL context) is open.
/// </summary>
public static class TextureCache
{
    private sealed class Entry
    {
        public RL.Texture2D gpu;
        public int version;
    }

    private static readonly Dictionary<Texture2D, Entry> s_entries = new(ReferenceEqualityComparer.Instance);

    public static RL.Texture2D Get(Texture2D texture)
    {
        if (s_entries.TryGetValue(texture, out Entry? e))
        {
            if (e.version != texture.version)
            {
                Update(texture, e.gpu);
                e.version = texture.version;
            }
            return e.gpu;
        }
        RL.Texture2D gpu = Upload(texture);
        s_entries[texture] = new Entry { gpu = gpu, version = texture.version };
        return gpu;
    }

    private static unsafe RL.Texture2D Upload(Texture2D texture)
    {
        // Engine rows are bottom-up; GL's first row is the top of the image in Raylib's view, so flip.
        Color32[] flipped = FlippedRows(texture);
        fixed (Color32* p = flipped)
        {
            var image = new RL.Image
            {
                Data = p,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            RL.Texture2D gpu = RL.Raylib.LoadTextureFromImage(image);
            ApplySampling(texture, ref gpu);
            return gpu;
        }
    }

    private static unsafe void Update(Texture2D texture, RL.Texture2D gpu)
    {
        Color32[] flipped = FlippedRows(texture);
        fixed (Color32* p = flipped) RL.Raylib.UpdateTexture(gpu, p);
    }

    private static Color32[] FlippedRows(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        var flipped = new Color32[w * h];
        ReadOnlySpan<Color32> src = texture.pixels;
        for (int y = 0; y < h; y++) src.Slice(y * w, w).CopyTo(flipped.AsSpan((h - 1 - y) * w, w));
        return flipped;
    }

    private static void ApplySampling(Texture2D texture, ref RL.Texture2D gpu)
    {
        RL.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear);
        RL.Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? RL.TextureWrap.Repeat : RL.TextureWrap.Clamp);
    }

    /// <summary>Frees every GPU copy (when the window closes).</summary>
    public static void Clear()
    {
        foreach (Entry e in s_entries.Values) RL.Raylib.UnloadTexture(e.gpu);
        s_entries.Clear();
    }
}
