/*
 * Builds the title canvas and hands its moving parts to a HospitalTitleController, which it
 * returns. The wordmark hangs from an anchor point and carries the heart and caption as children,
 * so moving or scaling it takes them along. Play calls the controller directly, while the settings
 * button looks up GameUIManager when tapped. Pictures that contain words go through LanguageImage,
 * which stores one sprite per language on the object.
 */
using Kidloom.Engine.UI;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Pictures;
using KidloomKit;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The title over the street: the game's name with its beating heart and caption (in the player's
/// language), a big breathing Play button and the settings button for parents.
/// </summary>
public static class TitleScreenBuilder
{
    public const string PlayButtonName = "PlayButton";
    public const string SettingsButtonName = "SettingsButton";

    public static HospitalTitleController Build()
    {
        Canvas canvas = UiFactory.Canvas("GameTitle", 10);
        HospitalTitleController title = canvas.gameObject.AddComponent<HospitalTitleController>();

        // The name floats over the upper middle of the screen; its parent marks the spot.
        RectTransform logoAnchor = UiFactory.Add<RectTransform>("LogoAnchor", canvas.transform);
        // A rectangle of zero size is a bare point, 59.3% of the way up the canvas, so the
        // wordmark's offsets count from there at any window shape.
        UiFactory.Place(logoAnchor, new Vector2(0.5f, 0.593f), Vector2.Zero, Vector2.Zero);
        Image wordmark = LanguageImage("Wordmark", logoAnchor.transform, TitlePictures.Wordmark);
        title.hospitalRestY = 40f;
        title.centralHopsital = wordmark.rectTransform;

        Image heart = UiFactory.Add<Image>("Heart", wordmark.transform);
        UiFactory.Place(heart.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 230f), new Vector2(240, 220));
        heart.sprite = TitlePictures.CrossHeart();
        heart.raycastTarget = false;
        title.heartTransform = heart.rectTransform;

        Image caption = LanguageImage("Caption", wordmark.transform, TitlePictures.Caption);
        // LanguageImage leaves the caption centred, so it is moved here. The controller gets the
        // same offset in storiesPosition; change both together, or its idea of the place and the
        // real one differ.
        title.storiesPosition = new Vector3(0f, -215f, 0f);
        caption.rectTransform.anchoredPosition = new Vector2(0f, -215f);
        title.storiesTransform = caption.rectTransform;
        title.storiesImage = caption;

        Image play = UiFactory.Add<Image>(PlayButtonName, canvas.transform);
        UiFactory.Place(play.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(320, 320));
        play.sprite = TitlePictures.PlayButton();
        Button button = play.gameObject.AddComponent<Button>();
        button.onClick.AddPersistentListener(title, title.OnPlayButton);
        title.buttonPlayImage = play;
        title.buttonPlayTransform = play.rectTransform;

        OverlayBuilder.RoundButton(SettingsButtonName, canvas.transform, "Settings", Kidloom.Hospital.Prefabs.Palette.Bright.violet, new Vector2(1f, 1f), new Vector2(-110f, -110f), title, static () =>
        {
            // Looked up at tap time, so the title can be built before the manager exists; with no
            // manager the tap does nothing.
            if (GameUIManager.exists) GameUIManager.instance!.OnTapOnParentalControlButton();
        });
        return title;
    }

    /// <summary>An image that shows the picture of the player's language, switching when the language does.</summary>
    private static Image LanguageImage(string name, Transform parent, Func<SupportedLanguage, Kidloom.Engine.Rendering.Sprite> picture)
    {
        Image image = UiFactory.Add<Image>(name, parent);
        // The English texture sets the rectangle's size for all three languages, so pictures of
        // other proportions would be fitted to that rectangle.
        Kidloom.Engine.Rendering.Sprite english = picture(SupportedLanguage.English);
        UiFactory.Place(image.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(english.texture.width, english.texture.height));
        image.sprite = english;
        image.raycastTarget = false;
        ChangeImageWithLanguage swap = image.gameObject.AddComponent<ChangeImageWithLanguage>();
        swap.englishSprite = english;
        swap.spanishSprite = picture(SupportedLanguage.Spanish);
        swap.chineseSprite = picture(SupportedLanguage.Chinese);
        return image;
    }
}
