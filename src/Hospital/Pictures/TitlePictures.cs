using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Fonts;
using KidloomKit;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Pictures;

/// <summary>
/// The pictures around play: the title's name, heart and caption in each language, its Play
/// button, the overlay's round buttons and the curtain. Each picture's pixel size is its size on
/// a 1920×1080 design, so it can be shown at its native size.
/// </summary>
public static class TitlePictures
{
    /// <summary>Where the blue ribbon under the name lies across the wordmark, in its pixels.</summary>
    public const float RibbonLeft = 150f, RibbonWidth = 680f;

    private static Sprite Cached(string key, Func<Sprite> make) => PictureCache.Get(key, make);

    private static string LatinFont => Path.Combine(HospitalFonts.folder, HospitalFonts.LatinFile);
    private static string ChineseFont => Path.Combine(HospitalFonts.folder, HospitalFonts.ChineseFile);

    /// <summary>The game's name: "Kidloom" over the hospital's word in <paramref name="language"/>.</summary>
    public static Sprite Wordmark(SupportedLanguage language) => Cached("Wordmark" + language, () =>
    {
        using var pc = new PictureCanvas(980, 330);
        pc.Text("Kidloom", 490, 190, 190, P.bubblegum, LatinFont, P.white, 16);
        (string word, string font, float size) = language switch
        {
            SupportedLanguage.Spanish => ("HOSPITAL INFANTIL", LatinFont, 70f),
            SupportedLanguage.Chinese => ("儿童医院", ChineseFont, 92f),
            _ => ("HOSPITAL", LatinFont, 92f),
        };
        pc.RoundedRect(RibbonLeft, 218, RibbonWidth, 104, 52, Fill.Vertical(P.Lighter(P.sky, 0.15f), P.Darker(P.sky, 0.08f)), P.white, 8);
        // Clear of the ribbon's round ends.
        pc.Text(word, 490, 300, size, P.white, font, P.Darker(P.sky, 0.35f), 5, maxWidth: RibbonWidth - 70);
        return pc.ToSprite("Wordmark" + language);
    });

    /// <summary>A plump heart with a white cross: the hospital's heart that beats on the title.</summary>
    public static Sprite CrossHeart() => Cached("CrossHeart", static () =>
    {
        using var pc = new PictureCanvas(240, 220);
        pc.Heart(120, 116, 210, Fill.Vertical(P.Lighter(P.cherry, 0.35f), P.cherry), P.white, 12);
        pc.Line(120, 72, 120, 140, 26, P.white);
        pc.Line(86, 106, 154, 106, 26, P.white);
        pc.Circle(74, 72, 13, new Color32(255, 255, 255, 150));
        return pc.ToSprite("CrossHeart");
    });

    /// <summary>The caption ribbon under the name, an invitation to play in <paramref name="language"/>.</summary>
    public static Sprite Caption(SupportedLanguage language) => Cached("Caption" + language, () =>
    {
        using var pc = new PictureCanvas(760, 120);
        (string text, string font, float size) = language switch
        {
            SupportedLanguage.Spanish => ("¡A jugar a los médicos!", LatinFont, 50f),
            SupportedLanguage.Chinese => ("一起来当小医生！", ChineseFont, 60f),
            _ => ("Let's play doctor!", LatinFont, 58f),
        };
        pc.Shadow(20, 22, 720, 90, 45, 6, P.softShadow);
        pc.RoundedRect(14, 8, 732, 96, 48, Fill.Vertical(P.Lighter(P.sunshine, 0.3f), P.sunshine), P.white, 8);
        pc.Text(text, 380, 76, size, P.ink, font, maxWidth: 732 - 70);
        return pc.ToSprite("Caption" + language);
    });

    /// <summary>The big round Play button: a white triangle on lime, with a lip and a gloss.</summary>
    public static Sprite PlayButton() => Cached("PlayButton", static () =>
    {
        using var pc = new PictureCanvas(320, 320);
        pc.Circle(160, 172, 146, P.softShadow);
        pc.Circle(160, 166, 146, P.white);
        pc.Circle(160, 170, 128, P.Darker(P.lime, 0.25f));
        pc.Circle(160, 160, 128, Fill.Vertical(P.Lighter(P.lime, 0.3f), P.lime));
        pc.Polygon(stackalloc float[] { 126, 96, 232, 160, 126, 224 }, P.white, roundness: 18);
        pc.RoundedRect(92, 48, 136, 28, 14, new Color32(255, 255, 255, 90));
        return pc.ToSprite("PlayButton");
    });

    /// <summary>A round overlay button in <paramref name="color"/> with a white <paramref name="icon"/> ("Home", "Back", "Settings").</summary>
    public static Sprite RoundButton(string icon, Color32 color) => SettingsPictures.Icon(icon, color);

    /// <summary>The curtain: a white square with a heart-shaped window (tinted by the curtain's colour).</summary>
    public static Sprite CurtainWindow() => Cached("CurtainWindow", static () =>
    {
        using var pc = new PictureCanvas(512, 512);
        pc.RoundedRect(0, 0, 512, 512, 0, P.white);
        pc.EraseHeart(256, 262, 400);
        return pc.ToSprite("CurtainWindow");
    });

    /// <summary>What fills the curtain's window while it is shut: a soft heart full of little stars.</summary>
    public static Sprite CurtainStars() => Cached("CurtainStars", static () =>
    {
        using var pc = new PictureCanvas(512, 512);
        pc.Heart(256, 262, 420, Fill.Vertical(new Color32(255, 248, 252, 255), new Color32(255, 226, 240, 255)));
        var random = new System.Random(7);
        for (int i = 0; i < 26; i++)
        {
            // Inside the heart's wide upper part, clear of its edge.
            float x = 150 + (float)random.NextDouble() * 212, y = 150 + (float)random.NextDouble() * 200;
            float r = 8 + (float)random.NextDouble() * 10;
            Color32 c = P.Lighter(i % 3 == 0 ? P.sunshine : i % 3 == 1 ? P.sky : P.bubblegum, 0.35f);
            pc.Star(x, y, r, r * 0.45f, 5, c);
        }
        return pc.ToSprite("CurtainStars");
    });
}
