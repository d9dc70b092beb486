namespace Kidloom.Hospital.Ui;

/// <summary>
/// Every address the game can open, in one place: all ours, all https. They open only through
/// the parental gate, and only windowed runs without --no-links hand them to the browser.
/// </summary>
public static class OutgoingLinks
{
    /// <summary>The support page; the settings window adds "?lang=es" in Spanish.</summary>
    public const string Support = "https://kidloom.games/hospital/support";
    public const string Newsletter = "https://kidloom.games/newsletter";
    public const string Facebook = "https://www.facebook.com/kidloomgames";
    public const string Twitter = "https://twitter.com/kidloomgames";
    public const string Youtube = "https://www.youtube.com/@kidloomgames";

    /// <summary>The store page is this prefix and the game's app id.</summary>
    public const string StorePrefix = "https://kidloom.games/store/";
}
