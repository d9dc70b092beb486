/*
 * Checks the geometry that an Image builds for filled, sliced and aspect-preserving drawing. The
 * tests set the image's properties, read image.mesh and compare its total area with a figure
 * worked out by hand. Area alone would not show that the right part is filled, so the fill test
 * also probes single points with Covers, which uses Cross to test them against the mesh's
 * triangles. Other checks look at vertex counts, positions and texture coordinates.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Core;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.UI;

public class ImageFillTests
{
    private static bool Covers(UiMesh mesh, Vector2 p)
    {
        // Takes the indices three at a time, one triangle per turn; an empty mesh skips the loop
        // and covers nothing.
        for (int i = 0; i + 2 < mesh.indices.Count; i += 3)
        {
            Vector2 a = mesh.vertices[mesh.indices[i]].position, b = mesh.vertices[mesh.indices[i + 1]].position, c = mesh.vertices[mesh.indices[i + 2]].position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // Inside a triangle the three products share a sign, positive or negative by winding,
            // so a mix of signs puts p outside. A zero fits either sign, which makes points on an
            // edge count as covered.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when p lies left of the line from a
    /// to b. For (0, 0), (1, 0) and (0, 1) it is 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // A 100x100 image centred on its pivot: local space runs -50..50. Each case: fill settings, the covered
    // fraction of the square, a point that must be covered and one that must not.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, true, 0.25f, -40f, 0f, -10f, 0f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, true, 0.25f, 40f, 0f, 10f, 0f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.6f, true, 0.6f, 0f, 5f, 0f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, true, 0.6f, 0f, -5f, 0f, -20f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, true, 0.25f, 30f, 30f, -30f, 30f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, false, 0.25f, -30f, 30f, 30f, 30f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.5f, true, 0.5f, -30f, 0f, 30f, 0f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, 0.125f, true, 0.125f, 40f, -10f, 40f, 10f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, 0.875f, true, 0.875f, -30f, 30f, -40f, -10f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, 0.8f, true, 0.7906148f, -10f, -45f, -30f, -45f)] // past the bottom middle by 18 degrees
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 1f, true, 1f, -40f, -40f, 60f, 60f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0f, true, 0f, 99f, 99f, 0f, 0f)]
    public void Fills_cover_the_right_part(FillMethod method, FillOrigin origin, float amount, bool clockwise, float fraction, float inX, float inY, float outX, float outY)
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("Fill", canvas, Vector2.Zero, new(100, 100));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        UiMesh mesh = image.mesh;
        // Radial amounts are shares of a full turn, and match the share of area only at multiples
        // of 45 degrees. Amount 0.8 covers three quarters, 7500, plus 18 degrees: a triangle of 50
        // * 50 * tan(18°) / 2 = 406, together about 7906.
        Assert.Equal(fraction * 10000f, mesh.Area(), 1);
        // An empty fill has no inside point to check.
        if (amount > 0f) Assert.True(Covers(mesh, new(inX, inY)), "expected the fill to cover the inside point");
        Assert.False(Covers(mesh, new(outX, outY)), "expected the fill to leave the outside point");
    }

    [Fact]
    public void Changing_the_fill_rebuilds_the_mesh_and_radial_uvs_follow_positions()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("Fill", canvas, Vector2.Zero, new(200, 100));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = 0.5f;
        Assert.Equal(10000f, image.mesh.Area(), 1);
        image.fillAmount = 0.75f;
        // The mesh was already read at 0.5, so this fails if the old one is kept: 0.75 of 200 *
        // 100 is 15000.
        Assert.Equal(15000f, image.mesh.Area(), 1);
        foreach (UiVertex v in image.mesh.vertices)
        {
            // Local x runs from -100 to 100 and y from -50 to 50, and both map to 0 to 1; x = 0
            // gives 0.5. A partial fill therefore cuts the picture off instead of squeezing it.
            Assert.Equal((v.position.X + 100f) / 200f, v.uv.X, 4);
            Assert.Equal((v.position.Y + 50f) / 100f, v.uv.Y, 4);
        }
    }

    [Theory]
    [InlineData(100f, 100f, 10f, 9)]
    [InlineData(300f, 40f, 10f, 9)]
    [InlineData(12f, 12f, 10f, 4)] // smaller than both borders: the corners shrink and meet, no middle
    public void Sliced_images_keep_corners_and_cover_the_rectangle(float w, float h, float border, int quads)
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("Panel", canvas, Vector2.Zero, new(w, h));
        image.sprite = UiFixture.Sprite(64, 64, new Vector4(border));
        image.type = ImageType.Sliced;

        UiMesh mesh = image.mesh;
        // Quads do not share vertices: 9 quads give 36, and the 4 corners left when the middle
        // vanishes give 16.
        Assert.Equal(quads * 4, mesh.vertices.Count);
        Assert.Equal(w * h, mesh.Area(), 1);
        // The bottom-left corner piece keeps its pixel size (or shrinks evenly) and shows the sprite's corner.
        float corner = MathF.Min(border, MathF.Min(w, h) / 2f);
        // For 12x12 with border 10 the corner is min(10, 6) = 6, so the vertex sits at x = 0 while
        // its u is still 10 / 64: the whole sprite corner is squeezed into the smaller piece.
        Assert.Contains(mesh.vertices, v => MathF.Abs(v.position.X - (-w / 2 + corner)) < 1e-3f && MathF.Abs(v.uv.X - border / 64f) < 1e-4f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_native_size_matches_it()
    {
        using var world = new TestWorld();
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Image("Logo", canvas, Vector2.Zero, new(200, 200));
        image.sprite = UiFixture.Sprite(100, 50);
        image.preserveAspect = true;
        // A 2:1 sprite in a 200x200 box is limited by its width, so it is drawn 200 by 100.
        Assert.Equal(200f * 100f, image.mesh.Area(), 1);
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.rectTransform.sizeDelta);
    }
}
