using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Fonts;

namespace Kidloom.Hospital.Pictures;

/// <summary>Pictures for the building's signs: round floor buttons with their number, door arrows and the hospital's cross.</summary>
public static class SignPictures
{
    private static Sprite Cached(string key, float pixelsPerUnit, Func<PictureCanvas> paint) => PictureCache.Get("Sign" + key, () =>
    {
        using PictureCanvas canvas = paint();
        return Sprite.Create(canvas.ToTexture(key), pixelsPerUnit: pixelsPerUnit);
    });

    private static string FontPath => Path.Combine(HospitalFonts.folder, HospitalFonts.LatinFile);

    /// <summary>A round floor button showing the floor's number (ground floor 0), 0.5 units across.</summary>
    public static Sprite FloorButton(int floor, Color32 color) => Cached($"Floor{floor}{color.r:x2}{color.g:x2}{color.b:x2}", 256f, () =>
        new PictureCanvas(128, 128)
            .Circle(64, 64, 60, Fill.Vertical(color, Darker(color)), new Color32(255, 255, 255, 255), 6f)
            .Text(floor.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, 92, 84, new Color32(255, 255, 255, 255), FontPath, new Color32(74, 64, 96, 255), 3f));

    /// <summary>A round sign with a fat arrow pointing left or right, 0.8 units across.</summary>
    public static Sprite Arrow(bool right, Color32 color) => Cached($"Arrow{right}{color.r:x2}{color.g:x2}{color.b:x2}", 160f, () =>
    {
        var canvas = new PictureCanvas(128, 128).Circle(64, 64, 60, Fill.Vertical(color, Darker(color)), new Color32(255, 255, 255, 255), 7f);
        float d = right ? 1f : -1f;
        Span<float> arrow =
        [
            64 - 34 * d, 52, 64 + 2 * d, 52, 64 + 2 * d, 30, 64 + 38 * d, 64,
            64 + 2 * d, 98, 64 + 2 * d, 76, 64 - 34 * d, 76,
        ];
        return canvas.Polygon(arrow, new Color32(255, 255, 255, 255), 6f);
    });

    /// <summary>The hospital's sign: a red cross on a white rounded square, 1 unit across.</summary>
    public static Sprite Cross() => Cached("Cross", 128f, () =>
        new PictureCanvas(128, 128)
            .RoundedRect(4, 4, 120, 120, 26, new Color32(255, 255, 255, 255), new Color32(255, 127, 122, 255), 6f)
            .RoundedRect(48, 20, 32, 88, 8, new Color32(255, 92, 92, 255))
            .RoundedRect(20, 48, 88, 32, 8, new Color32(255, 92, 92, 255)));

    /// <summary>The facade's lettering.</summary>
    public static Sprite Lettering(string text) => Cached("Text" + text, 100f, () =>
        new PictureCanvas(640, 128).Text(text, 320, 96, 92, new Color32(255, 255, 255, 255), FontPath, new Color32(255, 127, 122, 255), 8f));

    private static Color32 Darker(Color32 c) => new((byte)(c.r * 0.82f), (byte)(c.g * 0.82f), (byte)(c.b * 0.82f), 255);
}
