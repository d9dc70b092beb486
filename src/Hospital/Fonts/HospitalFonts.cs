using Kidloom.Engine.UI;

namespace Kidloom.Hospital.Fonts;

/// <summary>
/// The game's two faces: a rounded Latin face for English and Spanish, and a Chinese face it
/// falls back to for the characters the Latin one lacks. Loaded once from the program's folder.
/// </summary>
public static class HospitalFonts
{
    public const string LatinFile = "Comfortaa-Bold.ttf";
    public const string ChineseFile = "WenQuanYiMicroHei-Subset.ttf";

    private static bool s_loaded;
    private static Font? s_latin;
    private static Font? s_chinese;

    public static string folder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static Font? latin
    {
        get
        {
            Load();
            return s_latin;
        }
    }

    public static Font? chinese
    {
        get
        {
            Load();
            return s_chinese;
        }
    }

    /// <summary>Makes the Latin face (falling back to Chinese) the default of every text.</summary>
    public static void Install()
    {
        Load();
        Text.defaultFont = s_latin ?? s_chinese;
    }

    private static void Load()
    {
        if (s_loaded) return;
        s_loaded = true;
        s_latin = Font.Load(Path.Combine(folder, LatinFile));
        s_chinese = Font.Load(Path.Combine(folder, ChineseFile));
        if (s_latin is not null) s_latin.fallback = s_chinese;
    }
}
