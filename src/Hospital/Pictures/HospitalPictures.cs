using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Fonts;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Pictures;

/// <summary>
/// The UI's pictures, drawn once on first use and shared: soft panels, toy-like buttons, rings,
/// hearts, stars, icons and the logo. Sizes are generous so they stay smooth when scaled up.
/// </summary>
public static class HospitalPictures
{
    private static Sprite Cached(string key, Func<Sprite> make) => PictureCache.Get(key, make);

    private static Texture2D? s_sky;

    /// <summary>A soft vertical sky, light at the horizon, for full-screen backdrops.</summary>
    public static Texture2D SkyGradient()
    {
        if (s_sky is not null) return s_sky;
        var t = new Texture2D(1, 64, "Sky");
        Color top = new Color32(120, 210, 255, 255), bottom = new Color32(200, 240, 255, 255);
        for (int y = 0; y < 64; y++) t.SetPixel(0, y, Color.Lerp(bottom, top, y / 63f));
        t.Apply();
        return s_sky = t;
    }

    /// <summary>A cream window with a white rim and a soft shadow; 9-sliced so it fits any size.</summary>
    public static Sprite Panel() => Cached("Panel", static () =>
    {
        using var pc = new PictureCanvas(160, 160);
        pc.Shadow(12, 18, 136, 132, 44, 6, P.softShadow);
        pc.RoundedRect(8, 8, 144, 140, 44, P.white);
        pc.RoundedRect(18, 18, 124, 120, 34, Fill.Vertical(P.cream, new Color32(255, 240, 225)));
        return pc.ToSprite("Panel", new Vector4(60, 60, 60, 60));
    });

    /// <summary>A chunky pill button in <paramref name="color"/>: a darker lip below, a glossy top. 9-sliced.</summary>
    public static Sprite Button(Color32 color) => Cached($"Button{color.r:x2}{color.g:x2}{color.b:x2}", () =>
    {
        using var pc = new PictureCanvas(200, 120);
        pc.Shadow(8, 16, 184, 100, 46, 5, P.softShadow);
        pc.RoundedRect(6, 10, 188, 104, 50, P.Darker(color, 0.25f));
        pc.RoundedRect(6, 4, 188, 98, 48, Fill.Vertical(P.Lighter(color, 0.25f), color));
        pc.RoundedRect(30, 12, 140, 26, 13, new Color32(255, 255, 255, 90));
        return pc.ToSprite("Button", new Vector4(56, 56, 56, 56));
    });

    /// <summary>A round badge: a coloured disc with a white rim.</summary>
    public static Sprite Disc(Color32 color) => Cached($"Disc{color.r:x2}{color.g:x2}{color.b:x2}", () =>
    {
        using var pc = new PictureCanvas(128, 128);
        pc.Circle(64, 66, 60, P.softShadow);
        pc.Circle(64, 62, 60, P.white);
        pc.Circle(64, 62, 50, Fill.Vertical(P.Lighter(color, 0.2f), color));
        return pc.ToSprite("Disc");
    });

    /// <summary>A thick ring for radial progress (filled by an image set to radial).</summary>
    public static Sprite Ring() => Cached("Ring", static () =>
    {
        using var pc = new PictureCanvas(160, 160);
        pc.Ring(80, 80, 76, 26, P.white);
        return pc.ToSprite("Ring");
    });

    public static Sprite Heart(Color32 color) => Cached($"Heart{color.r:x2}{color.g:x2}{color.b:x2}", () =>
    {
        using var pc = new PictureCanvas(160, 150);
        pc.Heart(80, 78, 132, Fill.Vertical(P.Lighter(color, 0.3f), color), P.white, 8);
        pc.Circle(52, 56, 10, new Color32(255, 255, 255, 150));
        return pc.ToSprite("Heart");
    });

    public static Sprite Star(Color32 color) => Cached($"Star{color.r:x2}{color.g:x2}{color.b:x2}", () =>
    {
        using var pc = new PictureCanvas(140, 140);
        pc.Star(70, 74, 64, 30, 5, Fill.Vertical(P.Lighter(color, 0.35f), color), P.white, 7);
        return pc.ToSprite("Star");
    });

    /// <summary>A white gear for the settings button.</summary>
    public static Sprite GearIcon() => Cached("Gear", static () =>
    {
        using var pc = new PictureCanvas(128, 128);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            pc.Line(64 + c * 30, 64 + s * 30, 64 + c * 52, 64 + s * 52, 20, P.white);
        }
        pc.Circle(64, 64, 40, P.white);
        pc.Circle(64, 64, 16, P.Darker(P.sky, 0.1f));
        return pc.ToSprite("Gear");
    });

    /// <summary>A white triangle for play.</summary>
    public static Sprite PlayIcon() => Cached("Play", static () =>
    {
        using var pc = new PictureCanvas(128, 128);
        pc.Polygon(stackalloc float[] { 40, 24, 108, 64, 40, 104 }, P.white, roundness: 14);
        return pc.ToSprite("Play");
    });

    /// <summary>A round close button: a white cross on cherry.</summary>
    public static Sprite CloseIcon() => Cached("Close", static () =>
    {
        using var pc = new PictureCanvas(128, 128);
        pc.Circle(64, 66, 58, P.softShadow);
        pc.Circle(64, 62, 58, P.white);
        pc.Circle(64, 62, 48, Fill.Vertical(P.Lighter(P.cherry, 0.2f), P.cherry));
        pc.Line(46, 44, 82, 80, 14, P.white);
        pc.Line(82, 44, 46, 80, 14, P.white);
        return pc.ToSprite("Close");
    });

    /// <summary>A padlock (the parental gate's locks), tinted by the image colour.</summary>
    public static Sprite LockIcon() => Cached("Lock", static () =>
    {
        using var pc = new PictureCanvas(128, 144);
        pc.Arc(64, 56, 30, 180, 180, 16, P.white);
        pc.Line(34, 56, 34, 70, 16, P.white);
        pc.Line(94, 56, 94, 70, 16, P.white);
        pc.RoundedRect(16, 64, 96, 72, 20, P.white);
        pc.Circle(64, 94, 10, new Color32(200, 200, 210));
        pc.Line(64, 98, 64, 116, 8, new Color32(200, 200, 210));
        return pc.ToSprite("Lock");
    });

    /// <summary>The title logo: a big heart with the game's name baked in, outlined for any background.</summary>
    public static Sprite Logo() => Cached("Logo", static () =>
    {
        using var pc = new PictureCanvas(720, 300);
        string font = Path.Combine(HospitalFonts.folder, HospitalFonts.LatinFile);
        pc.Heart(360, 100, 170, Fill.Vertical(P.Lighter(P.cherry, 0.3f), P.cherry), P.white, 10);
        pc.Line(360, 70, 360, 130, 18, P.white);
        pc.Line(330, 100, 390, 100, 18, P.white);
        pc.Text("Kidloom", 360, 232, 86, P.bubblegum, font, P.white, 10);
        pc.Text("HOSPITAL", 360, 284, 44, P.sky, font, P.white, 8);
        return pc.ToSprite("Logo");
    });
}
