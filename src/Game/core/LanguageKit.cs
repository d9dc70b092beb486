using Kidloom.Engine.Platform;
using Kidloom.Engine.Storage;

namespace KidloomKit;

/// <summary>
/// The current language: chosen on first launch from the device, cycled by the parental area,
/// stored in the preference "LanguagePreference", and announced to listeners.
/// </summary>
public sealed class LanguageKit : MonoBehaviour
{
    public const string PreferenceKey = "LanguagePreference";

    public Action<SupportedLanguage>? onLanguagePreferenceChanged;
    public bool debugLanguageKit;

    /// <summary>The languages the texts exist in, in cycling order.</summary>
    public readonly SupportedLanguage[] supportedLanguages = { SupportedLanguage.English, SupportedLanguage.Chinese, SupportedLanguage.Spanish };

    public int languageNum;
    public SupportedLanguage actualLanguage = SupportedLanguage.English;

    protected override void Awake()
    {
        string stored = Preferences.GetString(PreferenceKey, "");
        if (debugLanguageKit) Debug.Log("Language preference: '" + stored + "'");
        for (int i = 0; i < supportedLanguages.Length; i++)
        {
            if (supportedLanguages[i].ToString() == stored)
            {
                languageNum = i;
                actualLanguage = supportedLanguages[i];
                break;
            }
        }
        if (string.IsNullOrEmpty(stored)) DetectDeviceLanguage();
    }

    public SupportedLanguage GetLanguage() => supportedLanguages[languageNum];

    /// <summary>
    /// First launch: English gives English; Spanish, Basque and Catalan give Spanish; Portuguese gives
    /// Portuguese (not offered, so the default stays); anything else Chinese.
    /// </summary>
    public void DetectDeviceLanguage()
    {
        SupportedLanguage detected = Application.systemLanguage switch
        {
            SystemLanguage.English => SupportedLanguage.English,
            SystemLanguage.Spanish or SystemLanguage.Basque or SystemLanguage.Catalan => SupportedLanguage.Spanish,
            SystemLanguage.Portuguese => SupportedLanguage.Portuguese,
            _ => SupportedLanguage.Chinese,
        };
        int index = Array.IndexOf(supportedLanguages, detected);
        if (index < 0) return;
        languageNum = index;
        actualLanguage = detected;
        // Store what was detected, so every later launch starts in the same language.
        Preferences.SetString(PreferenceKey, detected.ToString());
    }

    /// <summary>The next language: English, Chinese, Spanish, then English again; each choice is stored.</summary>
    public void ToggleLanguage()
    {
        languageNum = (languageNum + 1) % supportedLanguages.Length;
        actualLanguage = supportedLanguages[languageNum];
        Preferences.SetString(PreferenceKey, actualLanguage.ToString());
        if (onLanguagePreferenceChanged is null) return;
        onLanguagePreferenceChanged(actualLanguage);
        if (debugLanguageKit) Debug.Log(ListenerReport.Describe("Language Preference Event: Now is " + actualLanguage, onLanguagePreferenceChanged));
    }
}
