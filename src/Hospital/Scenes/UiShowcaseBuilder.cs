/*
 * Builds a throwaway scene in code so the UI kit can be judged by eye. One static method creates a
 * camera and a scaled canvas, then hangs images, texts and buttons on them, taking shapes from
 * HospitalPictures, colours from the Bright palette, and creation and placement from the UiFactory
 * helpers. Parents come before their children, because each position is relative to the parent:
 * most pieces sit on the central panel, while the sky, logo and corner icons sit on the canvas.
 * All values shown are fixed samples, and no click handlers are attached.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Fonts;
using Kidloom.Hospital.Pictures;
using static Kidloom.Hospital.Ui.UiFactory;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// A test canvas for the UI kit: texts in English, Chinese and Spanish, a 9-slice panel, a radial
/// fill, fill bars and buttons over a sky gradient. Opened by name to check the look on screen.
/// </summary>
public static class UiShowcaseBuilder
{
    public const string SceneName = "UiShowcase";

    /// <summary>
    /// Creates new objects on every call and looks for no existing ones, so a second call in the
    /// same scene would add another camera and canvas. Nothing is returned or kept.
    /// </summary>
    public static void Build()
    {
        // Runs before the first text is created, since the labels below need Latin and Chinese
        // glyphs.
        HospitalFonts.Install();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();

        var canvasObject = new GameObject("Showcase Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        // Sizes and offsets below are in units of this 1920 by 1080 layout; the 0.5 match weighs
        // width and height equally when the screen has another shape.
        scaler.referenceResolution = new Vector2(1920, 1080);
        scaler.matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();

        // Added first so that everything later draws over it, and closed to raycasts so a
        // full-screen picture does not catch taps.
        RawImage sky = Add<RawImage>("Sky", canvas.transform);
        sky.rectTransform.Stretch();
        sky.texture = HospitalPictures.SkyGradient();
        sky.raycastTarget = false;

        Image logo = Add<Image>("Logo", canvas.transform);
        Place(logo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(540, 225));
        logo.sprite = HospitalPictures.Logo();
        logo.preserveAspect = true;

        Image panel = Add<Image>("Panel", canvas.transform);
        Place(panel.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(1400, 640));
        panel.sprite = HospitalPictures.Panel();
        // Sliced keeps the border at its own size while the middle stretches to 1400 by 640.
        panel.type = ImageType.Sliced;

        Label(panel.transform, "English", "Tap the <color=#9f6cfa>pink lock 4 times</color> to continue", new Vector2(-170, 220), 46);
        Label(panel.transform, "Chinese", "点击 <color=#9f6cfa>粉色 锁 4 次</color> 继续", new Vector2(-170, 130), 50);
        Label(panel.transform, "Spanish", "¡Hola, niños! Toca el <color=#ff50b4>corazón</color> para jugar", new Vector2(-170, 40), 44);
        // The long mixed-script line gets its own 900 by 120 box, so it has to wrap.
        Label(panel.transform, "Wrapped", "Settings · 设置 · Ajustes: <color=green>música</color>, <color=orange>sonido</color> y idioma, 声音和音乐", new Vector2(-170, -80), 36, new Vector2(900, 120));

        // Radial fill over a faint ring, with its percentage in the middle.
        Image track = Add<Image>("Ring Track", panel.transform);
        Place(track.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(480, 110), new Vector2(260, 260));
        track.sprite = HospitalPictures.Ring();
        track.color = new Color(0.62f, 0.42f, 0.98f, 0.2f);
        Image ring = Add<Image>("Ring Fill", track.transform);
        ring.rectTransform.Stretch();
        ring.sprite = HospitalPictures.Ring();
        ring.color = P.violet;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        // 0.7 of a full turn is 252 degrees, starting at the top. The "70%" below is typed
        // separately, so change both together.
        ring.fillAmount = 0.7f;
        Text percent = Add<Text>("Percent", track.transform);
        percent.rectTransform.Stretch();
        percent.text = "70%";
        percent.fontSize = 60;
        percent.alignment = TextAnchor.MiddleCenter;
        percent.color = P.ink;

        // The parental gate's three locks with their progress bars.
        Color32[] lockColours = { P.bubblegum, P.sunshine, P.lime };
        // The count must not exceed the entries in lockColours. The x positions come out as -520,
        // -350 and -180.
        for (int i = 0; i < 3; i++)
        {
            Image lockImage = Add<Image>($"Lock {i}", panel.transform);
            Place(lockImage.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-520 + i * 170, -196), new Vector2(110, 124));
            lockImage.sprite = HospitalPictures.LockIcon();
            lockImage.color = lockColours[i];
            lockImage.gameObject.AddComponent<Button>();
            Image bar = Add<Image>("Progress", lockImage.transform);
            Place(bar.rectTransform, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(110, 14));
            bar.color = lockColours[i];
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            // Gives 0.25, 0.5 and 0.75, a different level for each bar. The float divisor matters:
            // whole-number division would give 0 for all three.
            bar.fillAmount = (i + 1) / 4f;
        }

        Image play = Add<Image>("Play Button", panel.transform);
        Place(play.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(330, -215), new Vector2(380, 130));
        play.sprite = HospitalPictures.Button(P.lime);
        play.type = ImageType.Sliced;
        play.gameObject.AddComponent<Button>();
        Image playIcon = Add<Image>("Icon", play.transform);
        Place(playIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(80, 6), new Vector2(70, 70));
        playIcon.sprite = HospitalPictures.PlayIcon();
        // Icon and label ignore raycasts so that a tap on them lands on the button's own image.
        playIcon.raycastTarget = false;
        Text playLabel = Add<Text>("Label", play.transform);
        playLabel.rectTransform.Stretch();
        // Set after Stretch, which lays the label over the whole button; the left inset of 120
        // then keeps the text clear of the icon at x = 80.
        playLabel.rectTransform.offsetMin = new Vector2(120, 0);
        playLabel.text = "Play · 开始";
        playLabel.fontSize = 48;
        playLabel.alignment = TextAnchor.MiddleLeft;
        playLabel.color = Color.white;
        playLabel.raycastTarget = false;

        Image close = Add<Image>("Close Button", panel.transform);
        Place(close.rectTransform, new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(110, 110));
        close.sprite = HospitalPictures.CloseIcon();
        close.gameObject.AddComponent<Button>();

        // These are anchored to canvas corners with offsets pointing inwards, so they keep to
        // their corners when the screen's shape changes.
        Image heart = Add<Image>("Heart", canvas.transform);
        Place(heart.rectTransform, new Vector2(0f, 0f), new Vector2(140, 130), new Vector2(150, 140));
        heart.sprite = HospitalPictures.Heart(P.cherry);
        Image star = Add<Image>("Star", canvas.transform);
        Place(star.rectTransform, new Vector2(1f, 0f), new Vector2(-140, 130), new Vector2(140, 140));
        star.sprite = HospitalPictures.Star(P.sunshine);
        Image gear = Add<Image>("Settings", canvas.transform);
        Place(gear.rectTransform, new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(120, 120));
        gear.sprite = HospitalPictures.Disc(P.sky);
        Image gearIcon = Add<Image>("Gear", gear.transform);
        Place(gearIcon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70));
        gearIcon.sprite = HospitalPictures.GearIcon();
    }
}
