namespace Kidloom.Engine.Platform;

/// <summary>The languages the operating system can report, as far as the game cares.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Spanish,
    Catalan,
    Basque,
    Galician,
    Portuguese,
    French,
    German,
    Italian,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    Russian,
    Dutch,
    Arabic,
}
