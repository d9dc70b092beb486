/*
 * Pairs a language with its wording; LocalizedTextCollection takes the first matching entry, so
 * later duplicates are ignored.
 */
using KidloomKit;

/// <summary>One text in a language.</summary>
public sealed class LocalizationText
{
    public SupportedLanguage language;
    public string text = "";

    public LocalizationText() { }

    public LocalizationText(SupportedLanguage language, string text)
    {
        this.language = language;
        this.text = text;
    }
}
