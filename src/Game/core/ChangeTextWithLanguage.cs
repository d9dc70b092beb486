using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>Keeps a UI text in the current language, following every change of language.</summary>
public sealed class ChangeTextWithLanguage : MonoBehaviour
{
    public LocalizedTextCollection? localizedTextCollection;
    public Text? uiText;

    /// <summary>Set while the program quits, so nothing touches the kit during shutdown.</summary>
    public bool isQuitting;

    protected override void OnEnable()
    {
        uiText ??= GetComponent<Text>();
        LanguageKit? kit = GameManager.instance?.languageKit;
        if (kit is not null) kit.onLanguagePreferenceChanged += OnLanguageChanged;
        Apply();
    }

    protected override void Start() => Apply();

    protected override void OnDisable()
    {
        if (isQuitting) return;
        LanguageKit? kit = GameManager.exists ? GameManager.instance!.languageKit : null;
        if (kit is not null) kit.onLanguagePreferenceChanged -= OnLanguageChanged;
    }

    protected override void OnApplicationQuit() => isQuitting = true;

    private void OnLanguageChanged(SupportedLanguage language) => Apply();

    public void Apply()
    {
        if (localizedTextCollection is not null && uiText is not null) uiText.text = localizedTextCollection.localizedText;
    }
}
