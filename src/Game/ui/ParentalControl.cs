using Kidloom.Engine.Platform;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The settings window for parents: the sound and music switches, the language button, and the
/// links out of the game (support, newsletter, three social pages, rating), each behind the
/// parental gate. The scene holds a portrait and a landscape variant; <see cref="UIController"/> picks one.
/// </summary>
public class ParentalControl : PopupUIManagerWindowBase
{
    private const float KnobSeconds = 0.3f;
    private const float KnobX = 25f;

    public CanvasGroup? parentalControlCanvasGroup;
    public Image? soundPreferenceBackground;
    public RectTransform? soundPreferenceKnob;
    public Image? musicPreferenceBackground;
    public RectTransform? musicPreferenceKnob;
    public Color activeKnobColor = new(0.404f, 0.898f, 0.27f, 1f);
    public Color inactiveKnobColor = new(1f, 1f, 1f, 0.196f);

    /// <summary>The addresses the links open (set by the scene from the game's one list of addresses).</summary>
    public string supportAddress = "";
    public string newsletterAddress = "";
    public string facebookAddress = "";
    public string twitterAddress = "";
    public string youtubeAddress = "";
    public string storeAddressPrefix = "";

    public virtual void Show()
    {
        SoundKit? kit = Kit();
        SetKnob(soundPreferenceBackground, soundPreferenceKnob, kit?.actualSoundPreference ?? true);
        SetKnob(musicPreferenceBackground, musicPreferenceKnob, kit?.actualMusicPreference ?? true);
        Show(true, 0f);
    }

    public void OnTapCloseButton()
    {
        if (!isTapAllowed) return;
        Close(true, 0f, false);
    }

    public void OnTapLanguageButton()
    {
        if (!isTapAllowed) return;
        Click();
        GameManager.instance?.languageKit?.ToggleLanguage();
        Post("ParentalControl_LanguageButton");
    }

    public void OnTapSoundButton()
    {
        if (!isTapAllowed) return;
        SoundKit? kit = Kit();
        kit?.ToggleSoundPreference();
        // After the toggle: switching sound off is silent, switching it on clicks.
        Click();
        SetKnob(soundPreferenceBackground, soundPreferenceKnob, kit?.actualSoundPreference ?? true);
        Post("ParentalControl_SoundButton");
    }

    public void OnTapMusicButton()
    {
        if (!isTapAllowed) return;
        SoundKit? kit = Kit();
        kit?.ToggleMusicPreference();
        Click();
        SetKnob(musicPreferenceBackground, musicPreferenceKnob, kit?.actualMusicPreference ?? true);
        Post("ParentalControl_MusicButton");
    }

    public void OnTapRateButton() => Gated("Rate", "ParentalControl_RateButton", OpenStorePage);

    public void OnContactButtonTap() => Gated("Contact", "ParentalControl_ContactButton", OpenSupport);

    public void OnNewsletterButtonTap() => Gated("Newsletter", "ParentalControl_NewsletterButton", OpenNewsletter);

    // The desktop has no social apps, so no app link can be handled: the web page opens, once.
    public void OnTapFacebookButton() => Gated("Facebook", "ParentalControl_Facebook", () => Application.OpenURL(facebookAddress));

    public void OnTapTwitterButton() => Gated("Twitter", "ParentalControl_Twitter", () => Application.OpenURL(twitterAddress));

    public void OnTapYoutubeButton() => Gated("Youtube", "ParentalControl_Youtube", () => Application.OpenURL(youtubeAddress));

    /// <summary>
    /// An action that leaves the child's play: the click and the analytics event now, the action only
    /// once an adult has passed the gate (whose success closes this window too).
    /// </summary>
    private void Gated(string reason, string analyticsEvent, Action action)
    {
        if (!isTapAllowed) return;
        Click();
        Post(analyticsEvent);
        ParentalGate? gate = UIController.exists ? UIController.instance!.parentalGate : null;
        if (gate is null)
        {
            Debug.LogWarning("There is no parental gate; the link " + reason + " stays closed.");
            return;
        }
        gate.Show(reason, action);
    }

    private void OpenSupport()
    {
        PlayClip(UIController.instance?.openWindowClip);
        SupportedLanguage language = GameManager.instance?.languageKit?.GetLanguage() ?? SupportedLanguage.English;
        string suffix = language switch
        {
            SupportedLanguage.Spanish => "?lang=es",
            SupportedLanguage.Portuguese => "?lang=br",
            _ => "",
        };
        Application.OpenURL(supportAddress + suffix);
    }

    private void OpenNewsletter()
    {
        PlayClip(UIController.instance?.openWindowClip);
        Application.OpenURL(newsletterAddress);
    }

    private void OpenStorePage()
    {
        string appId = GameManager.instance?.appDefinition.appID ?? "";
        if (appId.Length == 0 || storeAddressPrefix.Length == 0)
        {
            Debug.LogWarning("The game has no store page to rate it on.");
            return;
        }
        Application.OpenURL(storeAddressPrefix + appId);
    }

    /// <summary>Draws a switch: the track tinted on or off, the knob slid right (on) or left (off).</summary>
    public void SetKnob(Image? track, RectTransform? knob, bool on)
    {
        if (track is not null)
        {
            Tweens.Kill(track);
            track.TweenColor(on ? activeKnobColor : inactiveKnobColor, KnobSeconds);
        }
        if (knob is not null)
        {
            Tweens.Kill(knob.transform);
            knob.transform.TweenLocalMoveX(on ? KnobX : -KnobX, KnobSeconds).SetEase(Ease.OutBack);
        }
    }

    private static SoundKit? Kit() => GameManager.exists ? GameManager.instance!.soundKit : null;

    private static void Click() => PlayClip(UIController.exists ? UIController.instance!.genericButton : null);

    private static void Post(string eventName)
    {
        if (GameManager.exists) GameManager.instance!.analyticsKit?.Post(eventName);
    }
}
