/*
 * Checks that a sprite turned into bytes and back keeps its pixels, names, geometry, border and
 * texture modes, and that damaged bytes yield null. Both tests start from Picture, so the damage
 * cases are made from bytes that the round trip accepts. A reader that threw on bad input would
 * fail here as well.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Rendering;

public class SpriteBytesTests
{
    private static Sprite Picture()
    {
        var t = new Texture2D(3, 2, "Badge") { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        // With six pixels, red runs from 0 to 200 and alpha from 255 down to 105, so no two pixels
        // match. An eighth pixel would wrap, since 7 * 40 = 280 does not fit a byte.
        for (int i = 0; i < t.pixels.Length; i++) t.pixels[i] = new Color32((byte)(i * 40), (byte)(200 - i), 7, (byte)(255 - i * 30));
        t.Apply();
        return new Sprite(t, new Rect(0, 0, 3, 2), new Vector2(0.25f, 0.75f), 128f, new Vector4(1, 0, 1, 0), "BadgeSprite");
    }

    [Fact]
    public void A_sprite_comes_back_from_its_bytes_pixel_for_pixel()
    {
        Sprite s = Picture();
        Sprite back = SpriteBytes.FromBytes(SpriteBytes.ToBytes(s))!;
        Assert.Equal(s.texture.pixels.ToArray(), back.texture.pixels.ToArray());
        Assert.Equal((s.name, s.texture.name, s.rect, s.pivot, s.pixelsPerUnit, s.border), (back.name, back.texture.name, back.rect, back.pivot, back.pixelsPerUnit, back.border));
        Assert.Equal((FilterMode.Point, TextureWrapMode.Repeat), (back.texture.filterMode, back.texture.wrapMode));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut in the pixels", b => b[..^3] },
        { "a longer tail", b => [.. b, 1, 2, 3, 4] },
        { "cut in the header", b => b[..9] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Bytes_that_describe_no_sprite_give_none(string what, Func<byte[], byte[]> damage) =>
        Assert.True(SpriteBytes.FromBytes(damage(SpriteBytes.ToBytes(Picture()))) is null, what);
}
