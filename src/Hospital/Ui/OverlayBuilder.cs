using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The overlay over play: the home button, the back-location arrow and the introduction's
/// letterbox bars, run by <see cref="GameUIManager"/>. Buttons are 150 design pixels (100 at
/// 1280×720) and scale with the window like the rest of the UI.
/// </summary>
public static class OverlayBuilder
{
    public const float ButtonSize = 150f;

    /// <summary>Letterbox bar height, in design pixels of a 1080-high screen.</summary>
    public const float BarHeight = 130f;

    public static GameUIManager Build()
    {
        Canvas canvas = UiFactory.Canvas("GameUI", 20);
        GameUIManager manager = canvas.gameObject.AddComponent<GameUIManager>();

        Image home = RoundButton("MenuButton", canvas.transform, "Home", P.sky, new Vector2(0f, 1f), new Vector2(110f, -110f), manager, manager.OnTapOnHomeButton);
        manager.MenuButton = home.gameObject;

        // The back arrow bobs at a fixed x from the middle of its holder; the holder stands that far
        // in from the left edge, so the arrow is under the home button in any window, portrait too.
        RectTransform holder = UiFactory.Add<RectTransform>("BackLocationHolder", canvas.transform);
        UiFactory.Place(holder, new Vector2(0f, 0.5f), new Vector2(110f + 500f, 0f), Vector2.Zero);
        Image back = UiFactory.Add<Image>("BackLocationButton", holder.transform);
        UiFactory.Place(back.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-500f, 0f), new Vector2(ButtonSize, ButtonSize));
        back.sprite = TitlePictures.RoundButton("Back", P.tangerine);
        BackLocationButtonTap tap = back.gameObject.AddComponent<BackLocationButtonTap>();
        tap.buttonImage = back;
        tap.amplitudeY = 8f;
        manager.backLocationButton = back.gameObject;

        var bars = new GameObject("GameIntroGroup");
        bars.transform.SetParent(canvas.transform, false);
        RectTransform group = bars.AddComponent<RectTransform>();
        group.Stretch();
        manager.GameIntroUpperBar = Bar("UpperBar", group.transform, top: true);
        manager.GameIntroLowerBar = Bar("LowerBar", group.transform, top: false);
        manager.GameIntroGroup = bars;
        return manager;
    }

    /// <summary>
    /// A round picture button anchored at a corner and offset in design pixels; a tap squashes it with
    /// the button sound and then runs <paramref name="action"/>.
    /// </summary>
    public static Image RoundButton(string name, Transform parent, string icon, Color32 color, Vector2 anchor, Vector2 offset, Object owner, Action action)
    {
        Image image = UiFactory.Add<Image>(name, parent);
        UiFactory.Place(image.rectTransform, anchor, offset, new Vector2(ButtonSize, ButtonSize));
        image.sprite = TitlePictures.RoundButton(icon, color);
        image.gameObject.AddComponent<Button>();
        ButtonFeedback feedback = image.gameObject.AddComponent<ButtonFeedback>();
        feedback.onTap.AddPersistentListener(owner, action);
        return image;
    }

    private static RectTransform Bar(string name, Transform parent, bool top)
    {
        Image bar = UiFactory.Add<Image>(name, parent);
        RectTransform rt = bar.rectTransform;
        rt.anchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.anchorMax = new Vector2(1f, top ? 1f : 0f);
        rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0f, BarHeight);
        bar.color = new Color(0.09f, 0.07f, 0.13f, 1f);
        // Closed until the introduction grows them in.
        rt.transform.localScale = new Vector3(1f, 0f, 1f);
        return rt;
    }
}
