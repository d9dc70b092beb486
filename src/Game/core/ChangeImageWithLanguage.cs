/*
 * Start applies the current language once and subscribes Apply to later changes; OnDestroy
 * unsubscribes it, so the kit does not keep calling a destroyed component. Without a language kit
 * at Start, the picture stays as it is and follows no changes.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>Swaps a picture for its English, Spanish, Chinese or Portuguese version; a language without one keeps the current picture.</summary>
public sealed class ChangeImageWithLanguage : MonoBehaviour
{
    public Sprite? englishSprite;
    public Sprite? spanishSprite;
    public Sprite? portugueseSprite;
    public Sprite? chineseSprite;

    private SpriteRenderer? _spriteRenderer;
    private Image? _image;

    protected override void Start()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _image = GetComponent<Image>();
        LanguageKit? kit = GameManager.instance?.languageKit;
        if (kit is null) return;
        Apply(kit.GetLanguage());
        kit.onLanguagePreferenceChanged += Apply;
    }

    protected override void OnDestroy()
    {
        // Checks exists before touching instance, since the manager may already be gone at
        // teardown.
        LanguageKit? kit = GameManager.exists ? GameManager.instance!.languageKit : null;
        if (kit is not null) kit.onLanguagePreferenceChanged -= Apply;
    }

    public void Apply(SupportedLanguage language)
    {
        Sprite? sprite = language switch
        {
            SupportedLanguage.Portuguese => portugueseSprite,
            SupportedLanguage.Spanish => spanishSprite,
            SupportedLanguage.English => englishSprite,
            SupportedLanguage.Chinese => chineseSprite,
            _ => null,
        };
        // Going from Spanish to a language with no sprite leaves the Spanish picture showing, not
        // the one first set in the scene.
        if (sprite is null) return;
        if (_spriteRenderer is not null)
        {
            // A sprite renderer takes precedence: when both components are present, the UI image
            // is left alone.
            _spriteRenderer.sprite = sprite;
            return;
        }
        if (_image is null) return;
        _image.sprite = sprite;
        // Resizes the image to the new sprite, as the versions may differ in size.
        _image.SetNativeSize();
    }
}
