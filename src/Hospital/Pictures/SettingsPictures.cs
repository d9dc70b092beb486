/*
 * Paints small interface sprites in code, with shapes placed by pixel coordinates whose y grows
 * downwards. The public methods hand PictureCache a key and a delegate; the delegate opens a
 * PictureCanvas, lays shapes on it back to front and returns ToSprite, which copies the pixels out
 * before the canvas is disposed. Icon paints the disc itself and leaves the symbol to DrawIcon,
 * which picks it by name. Later shapes cover earlier ones, so the order of the calls is part of
 * each picture.
 */
using Kidloom.Engine.Rendering;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Pictures;

/// <summary>
/// The pictures of the parents' windows: white icons for the settings (sound, music, language,
/// help, letters, rating, the three social pages), the switch's track and knob, the gate's lock
/// ring, and the quit dialog's door and Play. No text a child needs to read.
/// </summary>
public static class SettingsPictures
{
    /// <summary>
    /// The key goes on unchanged, as in TitlePictures, to the same PictureCache, so a new key must
    /// differ from the ones used there too.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> make) => PictureCache.Get(key, make);

    /// <summary>A white icon on a coloured disc, 160 pixels.</summary>
    public static Sprite Icon(string icon, Color32 color) => Cached("Icon" + icon + color.r + color.g + color.b, () =>
    {
        using var pc = new PictureCanvas(160, 160);
        pc.Circle(80, 86, 72, P.softShadow);
        pc.Circle(80, 80, 72, P.white);
        // Sits 4 pixels lower than the disc painted next, so only a dark crescent stays visible at
        // the bottom, as a lip inside the white rim.
        pc.Circle(80, 84, 62, P.Darker(color, 0.25f));
        pc.Circle(80, 80, 62, Fill.Vertical(P.Lighter(color, 0.25f), color));
        DrawIcon(pc, icon, color);
        return pc.ToSprite("Icon" + icon);
    });

    /// <summary>
    /// Draws in white around the disc's centre (80, 80); details in the disc's own colour look like
    /// holes in the white, so they must come after it.
    /// </summary>
    private static void DrawIcon(PictureCanvas pc, string icon, Color32 color)
    {
        Color32 w = P.white;
        switch (icon)
        {
            case "Sound":
                pc.Polygon(stackalloc float[] { 44, 66, 62, 66, 84, 46, 84, 114, 62, 94, 44, 94 }, w, roundness: 4);
                // Angles run clockwise from the right, so -50 with a sweep of 100 ends at +50 and
                // the wave faces away from the speaker.
                pc.Arc(88, 80, 18, -50, 100, 8, w);
                pc.Arc(88, 80, 32, -50, 100, 8, w);
                break;
            case "Music":
                pc.Line(70, 50, 70, 104, 9, w).Line(108, 42, 108, 96, 9, w).Line(70, 50, 108, 42, 12, w);
                pc.Circle(60, 106, 13, w).Circle(98, 98, 13, w);
                break;
            case "Language":
                pc.Ring(80, 80, 40, 8, w);
                pc.Line(40, 80, 120, 80, 6, w).Line(80, 40, 80, 120, 6, w);
                // Two half circles, left then right, that together close the inner circle.
                pc.Arc(80, 80, 20, 90, 180, 6, w).Arc(80, 80, 20, -90, 180, 6, w);
                break;
            case "Help":
                // Starts at the left and runs over the top to 430, that is 70 degrees, ending near
                // (87, 85), where the next line picks up the stem.
                pc.Arc(80, 66, 20, 180, 250, 11, w);
                pc.Line(86, 84, 80, 94, 11, w);
                pc.Circle(80, 114, 7, w);
                break;
            case "Letter":
                pc.RoundedRect(42, 54, 76, 54, 8, w);
                pc.Line(46, 60, 80, 86, 6, color).Line(80, 86, 114, 60, 6, color);
                break;
            case "Rate":
                // Centred at 84 because a five-pointed star reaches 40 up but only about 32 down,
                // which puts its middle near 80.
                pc.Star(80, 84, 40, 18, 5, w);
                break;
            case "Friends":
                pc.Circle(66, 66, 13, w).Circle(96, 66, 13, w);
                pc.RoundedRect(46, 84, 40, 30, 14, w).RoundedRect(76, 84, 40, 30, 14, w);
                break;
            case "Bird":
                pc.Circle(84, 76, 24, w).Circle(104, 64, 11, w);
                pc.Polygon(stackalloc float[] { 112, 62, 126, 64, 112, 70 }, P.sunshine);
                pc.Polygon(stackalloc float[] { 64, 80, 40, 70, 58, 96 }, w, roundness: 4);
                break;
            case "Video":
                pc.RoundedRect(40, 52, 80, 56, 16, w);
                pc.Polygon(stackalloc float[] { 72, 66, 94, 80, 72, 94 }, color, roundness: 3);
                break;
            case "Home":
                pc.Polygon(stackalloc float[] { 80, 40, 122, 78, 38, 78 }, w, roundness: 6);
                // Starts 4 pixels above the roof's base so no gap shows between them.
                pc.RoundedRect(50, 74, 60, 46, 6, w);
                pc.RoundedRect(71, 92, 18, 28, 4, color);
                break;
            case "Back":
                pc.Line(100, 80, 58, 80, 18, w);
                pc.Line(58, 80, 80, 56, 18, w);
                pc.Line(58, 80, 80, 104, 18, w);
                break;
            case "Settings":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    pc.Line(80 + MathF.Cos(a) * 18, 80 + MathF.Sin(a) * 18, 80 + MathF.Cos(a) * 36, 80 + MathF.Sin(a) * 36, 14, w);
                }
                // Covers the spokes' inner ends, leaving only the teeth outside radius 27.
                pc.Circle(80, 80, 27, w);
                pc.Circle(80, 80, 11, color);
                break;
            case "Door":
                pc.RoundedRect(52, 38, 56, 84, 6, w);
                pc.RoundedRect(60, 46, 40, 76, 4, P.Darker(color, 0.2f));
                pc.Circle(92, 84, 5, w);
                break;
            default:
                // An unknown name gets a play triangle instead of an error.
                pc.Polygon(stackalloc float[] { 64, 48, 112, 80, 64, 112 }, w, roundness: 10);
                break;
        }
    }

    /// <summary>The switch's track (tinted on or off by the window) and its knob.</summary>
    public static Sprite SwitchTrack() => Cached("SwitchTrack", static () =>
    {
        using var pc = new PictureCanvas(120, 64);
        // Radius 30 is half the height of 60, which makes the ends full half circles.
        pc.RoundedRect(2, 2, 116, 60, 30, P.white, new Color32(255, 255, 255, 200), 3);
        return pc.ToSprite("SwitchTrack");
    });

    public static Sprite SwitchKnob() => Cached("SwitchKnob", static () =>
    {
        using var pc = new PictureCanvas(64, 64);
        pc.Circle(32, 34, 28, P.softShadow);
        pc.Circle(32, 32, 27, P.white, P.Darker(P.white, 0.12f), 2);
        return pc.ToSprite("SwitchKnob");
    });

    /// <summary>A thick white ring the gate fills around each lock.</summary>
    public static Sprite LockRing() => Cached("LockRing", static () =>
    {
        using var pc = new PictureCanvas(200, 200);
        // The radius is the outer edge: the band covers 78 to 96, leaving 4 pixels clear at the
        // sides.
        pc.Ring(100, 100, 96, 18, P.white);
        return pc.ToSprite("LockRing");
    });
}
