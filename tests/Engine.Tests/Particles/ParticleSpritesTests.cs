/*
 * Checks the built-in particle pictures pixel by pixel: white throughout, clear at the border, and
 * filled to a sensible degree. The theory takes its cases from the enum, so a new shape is tested
 * without editing this code. A second test checks which way up the heart is.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Particles;

public class ParticleSpritesTests
{
    public static TheoryData<ParticleSpriteShape> Shapes => new(Enum.GetValues<ParticleSpriteShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_picture_is_a_white_shape_with_clear_edges_and_a_solid_part(ParticleSpriteShape shape)
    {
        Sprite sprite = ParticleSprites.Get(shape);
        Texture2D t = sprite.texture;
        Assert.Equal(ParticleSprites.Size, t.width);
        // The same instance must come back, so repeated calls do not build another texture.
        Assert.Same(sprite, ParticleSprites.Get(shape));

        int covered = 0, strongest = 0;
        for (int y = 0; y < t.height; y++)
        {
            for (int x = 0; x < t.width; x++)
            {
                Color32 c = t.GetPixel(x, y);
                Assert.True(c.r == 255 && c.g == 255 && c.b == 255, "pictures are white so the particle colour tints them");
                bool edge = x == 0 || y == 0 || x == t.width - 1 || y == t.height - 1;
                if (edge) Assert.True(c.a < 16, $"{shape} is not clear at its edge ({x}, {y}): {c.a}");
                // A pixel counts as covered above alpha 8, so faint glow is included. The range
                // below rejects both nearly empty and nearly full pictures.
                if (c.a > 8) covered++;
                strongest = Math.Max(strongest, c.a);
            }
        }
        float coverage = covered / (float)(t.width * t.height);
        Assert.InRange(coverage, 0.05f, 0.85f);
        Assert.True(strongest >= 180, $"{shape} is too faint: {strongest}");
    }

    [Fact]
    public void The_heart_stands_upright_with_its_point_at_the_bottom()
    {
        Texture2D t = ParticleSprites.Get(ParticleSpriteShape.Heart).texture;
        // Counts the pixels in one row that are more than half opaque.
        int Width(int row)
        {
            int n = 0;
            for (int x = 0; x < t.width; x++) n += t.GetPixel(x, row).a > 128 ? 1 : 0;
            return n;
        }
        int upper = Width(t.height * 3 / 4), lower = Width(t.height / 4);
        Assert.True(upper > lower, $"rows are bottom-up: the lobes ({upper} px wide) should be above the point ({lower} px)");
    }
}
