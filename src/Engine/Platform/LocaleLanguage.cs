using System.Globalization;

namespace Kidloom.Engine.Platform;

/// <summary>Reads the user's language from the POSIX locale variables, then from the current culture.</summary>
public static class LocaleLanguage
{
    private static readonly string[] s_variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>Detects the language; <paramref name="getVariable"/> lets tests supply the environment.</summary>
    public static SystemLanguage Detect(Func<string, string?>? getVariable = null, CultureInfo? culture = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        foreach (string name in s_variables)
        {
            string? value = getVariable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may list several, "es:en"; the first one we know wins. "C" and "POSIX" say
            // nothing and fall through to the next variable like any unknown code.
            foreach (string code in value.Split(':'))
            {
                SystemLanguage lang = FromCode(code);
                if (lang != SystemLanguage.Unknown) return lang;
            }
        }
        culture ??= CultureInfo.CurrentUICulture;
        return FromCode(culture.Name);
    }

    /// <summary>Maps "es_ES.UTF-8", "pt-BR", "zh_CN" and similar to a language.</summary>
    public static SystemLanguage FromCode(string code)
    {
        if (string.IsNullOrEmpty(code)) return SystemLanguage.Unknown;
        string lower = code.ToLowerInvariant();
        int cut = lower.IndexOfAny(new[] { '_', '-', '.', '@' });
        string lang = cut < 0 ? lower : lower[..cut];
        string region = cut < 0 ? "" : lower[(cut + 1)..];
        return lang switch
        {
            "en" => SystemLanguage.English,
            "es" => SystemLanguage.Spanish,
            "ca" => SystemLanguage.Catalan,
            "eu" => SystemLanguage.Basque,
            "gl" => SystemLanguage.Galician,
            "pt" => SystemLanguage.Portuguese,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "zh" => region.StartsWith("tw") || region.StartsWith("hk") || region.StartsWith("hant") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ru" => SystemLanguage.Russian,
            "nl" => SystemLanguage.Dutch,
            "ar" => SystemLanguage.Arabic,
            _ => SystemLanguage.Unknown,
        };
    }
}
