/*
 * Walks the root canvases' draw items and turns each into quads in rlgl's batch, with text going
 * through glyph atlases and other graphics through their meshes and TextureCache. DrawScreen must
 * store the screen height first, because the clip and vertex code flip y with it. The scissor
 * fields mirror what was last set in Raylib, so SetClip can skip repeats. As rlgl queues vertices
 * and draws them later, the batch is flushed before culling or scissor state changes.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.UI;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.UI;

/// <summary>
/// Draws the canvases over the 3D view: root canvases back to front, each in hierarchy order, as
/// textured quads through rlgl. The engine's UI is in pixels from the bottom-left; this is
/// the one place that flips to Raylib's top-left. Masks become scissor rectangles.
/// </summary>
internal sealed unsafe class UiDrawer : IScreenDrawer
{
    private const int Quads = 0x0007;

    internal readonly GlyphAtlases fonts = new();
    /// <summary>
    /// Taken once per DrawScreen, so clips and vertices flip alike: at height 720, an engine y of
    /// 700 becomes 20.
    /// </summary>
    private float _screenHeight;
    private bool _scissorOn;
    private Rect _scissor;

    public int drawOrder => 100;

    public void DrawScreen()
    {
        _screenHeight = Screen.height;
        // Sends out what was queued earlier while its own culling state still holds. Culling then
        // goes off because flipping y reverses a triangle's winding.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.DisableBackfaceCulling();
        IReadOnlyList<Canvas> canvases = UiCanvases.all;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            if (!canvas.isRootCanvas || !canvas.isActiveAndEnabled) continue;
            for (int i = 0; i < canvas.drawItemCount; i++)
            {
                UiDrawItem item = canvas.GetDrawItem(i);
                Graphic g = item.graphic;
                // Skipped before SetClip, so an undrawn item never costs a batch flush.
                if (!g || !g.isActiveAndEnabled || item.alpha <= 0f) continue;
                SetClip(item.hasClip, item.clip);
                if (g is Text text) DrawText(text, item.alpha);
                else DrawMesh(g, item.alpha);
            }
        }
        // Ends any scissor left by the last item. The flush after it is still needed, since
        // SetClip returns early when no scissor was on.
        SetClip(false, default);
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(bool on, Rect clip)
    {
        // With clipping off before and now, the rectangle is irrelevant and is not compared.
        if (on == _scissorOn && (!on || clip == _scissor)) return;
        // Queued quads belong to the old clip; unflushed, they would be cut by the new one.
        RL.Rlgl.DrawRenderBatchActive();
        if (_scissorOn) RL.Raylib.EndScissorMode();
        _scissorOn = on;
        _scissor = clip;
        if (on)
        {
            // Raylib wants the top edge: at height 720, a clip from y 100 to 300 starts at 420 and
            // is 200 high.
            RL.Raylib.BeginScissorMode((int)MathF.Floor(clip.xMin), (int)MathF.Floor(_screenHeight - clip.yMax),
                (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
        }
    }

    private void DrawMesh(Graphic g, float alpha)
    {
        UiMesh mesh = g.mesh;
        if (mesh.indices.Count == 0) return;
        Color tint = g.drawColor;
        tint.a *= alpha;
        if (tint.a <= 0f) return;
        Matrix4x4 m = g.transform.localToWorldMatrix;
        RL.Texture2D texture = TextureCache.Get(g.mainTexture);
        // rlgl batches quads reliably across texture changes (a new draw call starts in quad mode),
        // so each triangle goes out as a quad whose last corner repeats.
        RL.Rlgl.CheckRenderBatchLimit(mesh.indices.Count / 3 * 4);
        RL.Rlgl.SetTexture(texture.Id);
        RL.Rlgl.Begin(Quads);
        // Six indices give two triangles, so eight vertices, matching the reservation above; a
        // leftover index or two is ignored.
        for (int i = 0; i + 2 < mesh.indices.Count; i += 3)
        {
            MeshVertex(mesh.vertices[mesh.indices[i]], m, tint);
            MeshVertex(mesh.vertices[mesh.indices[i + 1]], m, tint);
            MeshVertex(mesh.vertices[mesh.indices[i + 2]], m, tint);
            MeshVertex(mesh.vertices[mesh.indices[i + 2]], m, tint);
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }

    private void MeshVertex(UiVertex v, Matrix4x4 m, Color tint)
    {
        Vector2 p = Vector2.Transform(v.position, m);
        Color32 c = (Color)v.color * tint;
        RL.Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        RL.Rlgl.TexCoord2f(v.uv.X, 1f - v.uv.Y); // engine v runs up, GL's from the top row
        RL.Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }

    private void DrawText(Text text, float alpha)
    {
        IReadOnlyList<GlyphPlacement> glyphs = text.glyphs;
        if (glyphs.Count == 0) return;
        Color tint = text.drawColor;
        tint.a *= alpha;
        if (tint.a <= 0f) return;
        Matrix4x4 m = text.transform.localToWorldMatrix;
        Font? current = null;
        GlyphAtlases.Atlas? atlas = null;
        bool open = false;
        for (int i = 0; i < glyphs.Count; i++)
        {
            GlyphPlacement gp = glyphs[i];
            // Consecutive glyphs of one font share a Begin/End run; a font change closes it, as
            // each atlas has its own texture.
            if (!ReferenceEquals(gp.font, current))
            {
                if (open) { RL.Rlgl.End(); open = false; }
                current = gp.font;
                atlas = fonts.Get(current);
            }
            if (atlas is null || !atlas.loaded) continue;
            if (!open)
            {
                // Reserves for all remaining glyphs, an upper bound: 10 glyphs at index 4 reserve
                // 24 vertices.
                RL.Rlgl.CheckRenderBatchLimit(4 * (glyphs.Count - i));
                RL.Rlgl.SetTexture(atlas.font.Texture.Id);
                RL.Rlgl.Begin(Quads);
                open = true;
            }
            EmitGlyph(atlas.font, current!, gp, m, (Color)gp.color * tint);
        }
        if (open) RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }

    private void EmitGlyph(RL.Font rl, Font font, GlyphPlacement gp, Matrix4x4 m, Color32 color)
    {
        int index = RL.Raylib.GetGlyphIndex(rl, gp.codepoint);
        RL.Rectangle rec = rl.Recs[index];
        RL.GlyphInfo info = rl.Glyphs[index];
        float pad = rl.GlyphPadding;
        // Raylib rasterises so that ascent minus descent is BaseSize pixels; the layout works in ems.
        float unitsToLocal = gp.size / font.unitsPerEm;
        // Local units per atlas pixel: size 32, ascender 1600, descender -400 and 2000 units per
        // em give 32 * 2000 / (2000 * 64) = 0.5.
        float atlasToLocal = gp.size * (font.ascender - font.descender) / ((float)font.unitsPerEm * GlyphAtlases.BaseSize);
        float left = gp.baseline.X + (info.OffsetX - pad) * atlasToLocal;
        // OffsetY counts down from the ascender line while local y runs up, hence the subtraction.
        float top = gp.baseline.Y + font.ascender * unitsToLocal - (info.OffsetY - pad) * atlasToLocal;
        float right = left + (rec.Width + 2f * pad) * atlasToLocal;
        float bottom = top - (rec.Height + 2f * pad) * atlasToLocal;

        float tw = rl.Texture.Width, th = rl.Texture.Height;
        // Widened by the same padding as the quad, so the glyph keeps its scale.
        float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
        float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;

        Vector2 tl = Vector2.Transform(new Vector2(left, top), m);
        Vector2 tr = Vector2.Transform(new Vector2(right, top), m);
        Vector2 br = Vector2.Transform(new Vector2(right, bottom), m);
        Vector2 bl = Vector2.Transform(new Vector2(left, bottom), m);
        // Corners go round the outline; swapping two neighbours would make the quad cross itself.
        Vertex(tl, u0, v0, color);
        Vertex(bl, u0, v1, color);
        Vertex(br, u1, v1, color);
        Vertex(tr, u1, v0, color);
    }

    private void Vertex(Vector2 p, float u, float v, Color32 c)
    {
        RL.Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        RL.Rlgl.TexCoord2f(u, v);
        RL.Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }
}
