using KidloomKit;

/// <summary>
/// One text in several languages. "&lt;n&gt;" in a text stands for a line break. Entry 0 is the
/// fallback when the current language has no entry.
/// </summary>
public sealed class LocalizedTextCollection
{
    public LocalizationText[] localizations = Array.Empty<LocalizationText>();

    public LocalizedTextCollection() { }

    public LocalizedTextCollection(params LocalizationText[] entries) => localizations = entries;

    /// <summary>The text in the current language, with line breaks in place.</summary>
    public string localizedText
    {
        get
        {
            SupportedLanguage current = GameManager.instance?.languageKit?.GetLanguage() ?? SupportedLanguage.English;
            return TextFor(current);
        }
    }

    public string TextFor(SupportedLanguage language)
    {
        if (localizations.Length == 0)
        {
            Debug.LogWarning("<color=yellow>Localized Text Not Found</color> (the collection is empty)");
            return "";
        }
        foreach (LocalizationText entry in localizations)
        {
            if (entry.language == language) return entry.text.Replace("<n>", "\n");
        }
        Debug.Log("<color=yellow>Localized Text Not Found</color>");
        return localizations[0].text.Replace("<n>", "\n");
    }
}
