using Kidloom.Engine.UI;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.UI;

/// <summary>
/// Raylib glyph atlases for the engine's fonts, holding just the characters texts have shown.
/// When a text asks for a new character the font's atlas is built again (rare: texts change seldom).
/// </summary>
internal sealed class GlyphAtlases
{
    /// <summary>Glyphs are rasterised at this pixel height and scaled when drawn.</summary>
    public const int BaseSize = 64;

    internal sealed class Atlas
    {
        public RL.Font font;
        public int version = -1;
        public bool loaded;
    }

    private readonly Dictionary<Font, Atlas> _atlases = new(ReferenceEqualityComparer.Instance);

    public Atlas Get(Font font)
    {
        if (!_atlases.TryGetValue(font, out Atlas? atlas))
        {
            atlas = new Atlas();
            _atlases[font] = atlas;
        }
        if (atlas.version != font.requestVersion) Load(font, atlas);
        return atlas;
    }

    private static void Load(Font font, Atlas atlas)
    {
        atlas.version = font.requestVersion;
        if (atlas.loaded) RL.Raylib.UnloadFont(atlas.font);
        atlas.loaded = false;
        int[] codepoints = font.requestedCodepoints.ToArray();
        if (codepoints.Length == 0) return;
        atlas.font = RL.Raylib.LoadFontFromMemory(".ttf", font.data, BaseSize, codepoints, codepoints.Length);
        if (atlas.font.GlyphCount == 0 || atlas.font.Texture.Id == 0)
        {
            Debug.LogWarning($"Could not build the glyph atlas of the font {font.name}; its texts are not drawn.");
            return;
        }
        RL.Raylib.SetTextureFilter(atlas.font.Texture, RL.TextureFilter.Bilinear);
        atlas.loaded = true;
    }

    public void Clear()
    {
        foreach (Atlas a in _atlases.Values)
        {
            if (a.loaded) RL.Raylib.UnloadFont(a.font);
        }
        _atlases.Clear();
    }
}
