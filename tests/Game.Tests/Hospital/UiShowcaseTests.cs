/*
 * Checks the showcase scene and the drawn pictures behind it. One test boots the scene in a test
 * world, finds its objects by name and ends with a raycast on the play button. The other two need
 * no world: one sorts the pixels of each picture in the Pictures table by their alpha, and one
 * draws a band on a small canvas to pin down the row order and the colour kept under transparency.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using Kidloom.Hospital;
using Kidloom.Hospital.Fonts;
using Kidloom.Hospital.Pictures;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

public class UiShowcaseTests
{
    [Fact]
    public void The_showcase_builds_headless_with_its_fonts_pictures_and_a_touchable_button()
    {
        using var world = new TestWorld();
        HospitalScenes.Register();
        world.host.Boot(Kidloom.Hospital.Scenes.UiShowcaseBuilder.SceneName);
        world.Step(2);
        Assert.Empty(world.log.errors);

        Assert.NotNull(HospitalFonts.latin);
        Assert.Same(HospitalFonts.chinese, HospitalFonts.latin!.fallback);

        Text chinese = GameObject.Find("Chinese")!.GetComponent<Text>()!;
        // One glyph from the Chinese font is enough to show that the fallback is used in drawing,
        // not only linked.
        Assert.Contains(chinese.glyphs, g => ReferenceEquals(g.font, HospitalFonts.chinese));

        Image panel = GameObject.Find("Panel")!.GetComponent<Image>()!;
        Assert.Equal(ImageType.Sliced, panel.type);
        // Nine slices with four corners each make 36 vertices; a single stretched quad would have
        // 4.
        Assert.Equal(36, panel.mesh.vertices.Count);

        Image ring = GameObject.Find("Ring Fill")!.GetComponent<Image>()!;
        Assert.Equal(FillMethod.Radial360, ring.fillMethod);

        // The play button is hit through the raycaster at its centre, above the panel.
        Image play = GameObject.Find("Play Button")!.GetComponent<Image>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        play.rectTransform.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var hits = new List<RaycastResult>();
        GameObject.Find("Showcase Canvas")!.GetComponent<GraphicRaycaster>()!.Raycast(centre, hits);
        // Only the first hit counts, as the panel behind may also be in the list.
        Assert.Equal("Play Button", hits[0].gameObject!.name);
        Assert.NotNull(hits[0].gameObject!.GetComponent<Button>());
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Pictures_have_opaque_shapes_and_soft_transparent_edges(string name, Func<Sprite> make)
    {
        Sprite sprite = make();
        Texture2D t = sprite.texture;
        int opaque = 0, clear = 0, partial = 0;
        foreach (Color32 c in t.pixels)
        {
            if (c.a == 255) opaque++;
            else if (c.a == 0) clear++;
            else partial++;
        }
        Assert.True(opaque > t.width * t.height / 10, $"{name} is mostly empty");
        Assert.True(clear > 0, $"{name} has no transparent surround");
        Assert.True(partial > 0, $"{name} has hard, aliased edges");
    }

    /// <summary>
    /// Each row holds a function and not a sprite, so a picture is drawn inside its own test case
    /// and not while the cases are listed.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> Pictures() => new()
    {
        { "panel", HospitalPictures.Panel },
        { "button", () => HospitalPictures.Button(Kidloom.Hospital.Prefabs.Palette.Bright.lime) },
        { "heart", () => HospitalPictures.Heart(Kidloom.Hospital.Prefabs.Palette.Bright.cherry) },
        { "star", () => HospitalPictures.Star(Kidloom.Hospital.Prefabs.Palette.Bright.sunshine) },
        { "lock", HospitalPictures.LockIcon },
        { "logo", HospitalPictures.Logo },
    };

    [Fact]
    public void Picture_textures_are_bottom_up_with_straight_alpha()
    {
        using var pc = new PictureCanvas(8, 8);
        // A half-transparent red band over the top two rows only (picture coordinates run down).
        pc.RoundedRect(0, 0, 8, 2, 0, new Color32(255, 0, 0, 128));
        Texture2D t = pc.ToTexture("Band");
        // GetPixel counts rows from the bottom: the band's picture rows 0 and 1 become y 7 and 6,
        // and y 0 stays empty.
        Color32 top = t.GetPixel(4, 7), bottom = t.GetPixel(4, 0);
        Assert.Equal(0, bottom.a);
        Assert.InRange(top.a, 126, 130);
        // Straight alpha keeps red near 255; multiplied by its alpha it would be about 128.
        Assert.InRange(top.r, 250, 255);
    }
}
