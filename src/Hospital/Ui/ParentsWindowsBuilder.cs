/*
 * Assembles the parents' windows in code: each public method makes a tree of UI objects under the
 * given parent, adds the window's controller component and fills that component's fields with the
 * parts just made. Panel comes first wherever a framed window is built, since it adds the
 * CanvasGroup that the caller then fetches. Taps run from a Button through AddPersistentListener
 * to the controller, so the controller must exist before its buttons are wired.
 * UserInterfaceBuilder hangs the results on one popup canvas, where the order of its calls decides
 * which window is drawn over which.
 */
using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using KidloomKit;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The windows for parents, built into the popup canvas: the parental gate, the settings window in
/// a landscape and a portrait shape, the quit dialog, the message window and the busy indicator.
/// Every window starts switched off; big pictures, texts only where an adult reads them.
/// </summary>
public static class ParentsWindowsBuilder
{
    private static readonly Color32 s_pink = new(255, 110, 190, 255), s_yellow = new(255, 205, 40, 255), s_green = new(90, 210, 90, 255);

    /// <summary>
    /// Builds three lock buttons, each inside a progress ring, and gives the rings to the gate; a
    /// tap passes the lock's colour name to OnLockTap. The instruction label starts empty and stays
    /// reachable through instructionsLabel, with rich text on so that tags can style parts of the
    /// sentence.
    /// </summary>
    public static ParentalGate Gate(Transform parent)
    {
        Image panel = Panel("ParentalGate", parent, new Vector2(1200, 720));
        ParentalGate gate = panel.gameObject.AddComponent<ParentalGate>();
        gate.canvasGroup = gate.parentalGateCanvasGroup = panel.GetComponent<CanvasGroup>();
        CloseButton(panel.transform, gate, gate.OnCloseButtonTap);

        Text instruction = UiFactory.Label(panel.transform, "Instructions", "", new Vector2(0f, 220f), 58, new Vector2(1000, 160), TextAnchor.MiddleCenter);
        instruction.supportRichText = true;
        gate.instructionsLabel = instruction;

        (string name, Color32 color)[] locks = [("Pink", s_pink), ("Yellow", s_yellow), ("Green", s_green)];
        // Each lock is three siblings made back to front: pale track, progress fill, then the lock
        // itself. Later siblings draw over earlier ones, so a track made after its fill would
        // cover the progress.
        for (int i = 0; i < locks.Length; i++)
        {
            (string name, Color32 color) = locks[i];
            // With i from 0 to 2 the centres fall at x = -330, 0 and 330. Rings 270 wide leave
            // gaps of 60 between them, and the outer edges reach 465 of the panel's half width of
            // 600. The 1 in the formula is the middle index, so it holds for three locks only.
            var position = new Vector2((i - 1) * 330f, -80f);
            Image ring = UiFactory.Add<Image>(name + "Track", panel.transform);
            UiFactory.Place(ring.rectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(270, 270));
            ring.sprite = SettingsPictures.LockRing();
            ring.color = new Color(0.9f, 0.88f, 0.95f, 1f);
            ring.raycastTarget = false;
            Image fill = UiFactory.Add<Image>(name + "Progress", panel.transform);
            UiFactory.Place(fill.rectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(270, 270));
            fill.sprite = SettingsPictures.LockRing();
            // A radial fill shows only the share given by fillAmount, swept from the top. At 0
            // nothing of it is drawn and the track beneath shows through.
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Radial360;
            fill.fillOrigin = FillOrigin.Top;
            fill.fillAmount = 0f;
            fill.color = new Color32(159, 108, 250, 255);
            fill.raycastTarget = false;
            Image lockImage = UiFactory.Add<Image>(name + "Lock", panel.transform);
            UiFactory.Place(lockImage.rectTransform, new Vector2(0.5f, 0.5f), position + new Vector2(0f, 6f), new Vector2(160, 180));
            lockImage.sprite = HospitalPictures.LockIcon();
            lockImage.color = color;
            // The handler captures a local of this pass, so each lock reports its own name.
            // Reading i inside the handler would give 3 for all of them, as the loop's counter is
            // shared and has run out by then.
            string colorName = name;
            lockImage.gameObject.AddComponent<Button>().onClick.AddPersistentListener(gate, () => gate.OnLockTap(colorName));
            // Rings are matched to the gate's fields by index, so reordering the locks array means
            // reordering these branches too.
            if (i == 0) gate.pinkButtonProgress = fill;
            else if (i == 1) gate.yellowButtonProgress = fill;
            else gate.greenButtonProgress = fill;
        }
        panel.gameObject.SetActive(false);
        return gate;
    }

    /// <summary>
    /// One cell of the settings grid. The icon string picks the picture and also prefixes the
    /// object names; tap receives the window as an argument, so the table needs no window of its
    /// own. The sound flag is read only when isSwitch is set, and chooses between the sound and the
    /// music fields.
    /// </summary>
    private record struct Entry(string icon, Color32 color, LocalizedTextCollection label, Action<ParentalControl> tap, bool isSwitch = false, bool sound = false);

    /// <summary>
    /// Both shapes hold the same nine entries and the same wiring; landscape changes only the panel
    /// size and the grid's columns, row height and top.
    /// </summary>
    public static ParentalControl Settings(string name, Transform parent, bool landscape)
    {
        Vector2 size = landscape ? new Vector2(1500, 860) : new Vector2(900, 1180);
        Image panel = Panel(name, parent, size);
        ParentalControl window = panel.gameObject.AddComponent<ParentalControl>();
        window.canvasGroup = window.parentalControlCanvasGroup = panel.GetComponent<CanvasGroup>();
        window.supportAddress = OutgoingLinks.Support;
        window.newsletterAddress = OutgoingLinks.Newsletter;
        window.facebookAddress = OutgoingLinks.Facebook;
        window.twitterAddress = OutgoingLinks.Twitter;
        window.youtubeAddress = OutgoingLinks.Youtube;
        window.storeAddressPrefix = OutgoingLinks.StorePrefix;
        // Off must still read as a switch on the cream panel.
        window.inactiveKnobColor = new Color(0.78f, 0.74f, 0.84f, 1f);
        CloseButton(panel.transform, window, window.OnTapCloseButton);

        Text title = UiFactory.Label(panel.transform, "Title", "", new Vector2(0f, size.Y * 0.5f - 100f), 64, new Vector2(800, 100), TextAnchor.MiddleCenter);
        Localize(title, Words("Settings", "Ajustes", "设置"));

        // Table order is grid order, left to right and then down. The two switches stay in the
        // first row, above the space their tracks need. The Language label names the language in
        // use, so its three words differ by design and are not translations of one word.
        Entry[] entries =
        [
            new("Sound", P.sky, Words("Sounds", "Sonidos", "音效"), w => w.OnTapSoundButton(), isSwitch: true, sound: true),
            new("Music", P.violet, Words("Music", "Música", "音乐"), w => w.OnTapMusicButton(), isSwitch: true),
            new("Language", P.mint, Words("English", "Español", "中文"), w => w.OnTapLanguageButton()),
            new("Help", P.tangerine, Words("Help", "Ayuda", "帮助"), w => w.OnContactButtonTap()),
            new("Letter", P.bubblegum, Words("News", "Noticias", "资讯"), w => w.OnNewsletterButtonTap()),
            new("Rate", P.sunshine, Words("Rate us", "Valóranos", "评分"), w => w.OnTapRateButton()),
            new("Friends", new Color32(70, 110, 220, 255), Words("Page", "Página", "主页"), w => w.OnTapFacebookButton()),
            new("Bird", new Color32(60, 170, 240, 255), Words("News feed", "Novedades", "动态"), w => w.OnTapTwitterButton()),
            new("Video", P.cherry, Words("Videos", "Vídeos", "视频"), w => w.OnTapYoutubeButton()),
        ];
        // Nine entries make rows of 5 and 4 in landscape, and three rows of 3 in portrait.
        int columns = landscape ? 5 : 3;
        const float cellW = 270f;
        // Row height must leave room for a switch under the first row. In landscape the track's
        // lower edge is at 110 - 160 - 30 = -80 and the next icon's top at 110 - 270 + 75 = -85,
        // so only 5 units remain; in portrait 35 remain.
        float cellH = landscape ? 270f : 300f;
        float top = landscape ? 110f : 330f;
        for (int i = 0; i < entries.Length; i++)
        {
            Entry e = entries[i];
            int row = i / columns, column = i % columns;
            // Counts the cells really in this row, so a short last row is centred too. In
            // landscape, row 1 has Math.Min(5, 9 - 5) = 4 cells, at x = -405, -135, 135 and 405,
            // while the full row runs from -540 to 540.
            int inRow = Math.Min(columns, entries.Length - row * columns);
            var at = new Vector2((column - (inRow - 1) * 0.5f) * cellW, top - row * cellH);
            Image icon = UiFactory.Add<Image>(e.icon + "Button", panel.transform);
            UiFactory.Place(icon.rectTransform, new Vector2(0.5f, 0.5f), at, new Vector2(150, 150));
            icon.sprite = SettingsPictures.Icon(e.icon, e.color);
            Action<ParentalControl> tap = e.tap;
            icon.gameObject.AddComponent<Button>().onClick.AddPersistentListener(window, () => tap(window));
            Text label = UiFactory.Label(panel.transform, e.icon + "Label", "", at + new Vector2(0f, -105f), 40, new Vector2(260, 60), TextAnchor.MiddleCenter);
            Localize(label, e.label);
            if (!e.isSwitch) continue;
            Image track = UiFactory.Add<Image>(e.icon + "Switch", panel.transform);
            UiFactory.Place(track.rectTransform, new Vector2(0.5f, 0.5f), at + new Vector2(0f, -160f), new Vector2(110, 60));
            track.sprite = SettingsPictures.SwitchTrack();
            // Track and knob let taps through: the icon above them is what toggles the setting.
            track.raycastTarget = false;
            Image knob = UiFactory.Add<Image>("Knob", track.transform);
            // The knob is a child of the track, so x = 25 counts from the track's centre: its
            // right edge lies at 25 + 27 = 52, within the half width of 55.
            UiFactory.Place(knob.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(25f, 0f), new Vector2(54, 54));
            knob.sprite = SettingsPictures.SwitchKnob();
            knob.raycastTarget = false;
            if (e.sound)
            {
                window.soundPreferenceBackground = track;
                window.soundPreferenceKnob = knob.rectTransform;
            }
            else
            {
                window.musicPreferenceBackground = track;
                window.musicPreferenceKnob = knob.rectTransform;
            }
        }
        return window;
    }

    /// <summary>The quit dialog: a door to leave and a big Play to stay.</summary>
    public static QuitDialog Quit(Transform parent)
    {
        // No CloseButton is added here, so the panel itself offers just two answers, the door and
        // Play.
        Image panel = Panel("QuitDialog", parent, new Vector2(900, 520));
        QuitDialog dialog = panel.gameObject.AddComponent<QuitDialog>();
        dialog.canvasGroup = panel.GetComponent<CanvasGroup>();
        Image door = UiFactory.Add<Image>("DoorButton", panel.transform);
        UiFactory.Place(door.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-200f, 0f), new Vector2(220, 220));
        door.sprite = SettingsPictures.Icon("Door", P.tangerine);
        door.gameObject.AddComponent<Button>().onClick.AddPersistentListener(dialog, dialog.OnDoorTap);
        Image play = UiFactory.Add<Image>("PlayButton", panel.transform);
        UiFactory.Place(play.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(200f, 0f), new Vector2(300, 300));
        play.sprite = TitlePictures.PlayButton();
        play.gameObject.AddComponent<Button>().onClick.AddPersistentListener(dialog, dialog.OnPlayTap);
        panel.gameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Both buttons leave TextButton at the same spot, (0, -200), with the positive one made later
    /// and so drawn on top. The window receives their rectangles and labels, which lets it arrange
    /// and word them for each message.
    /// </summary>
    public static InfoWindow Info(Transform parent)
    {
        Image panel = Panel("InfoWindow", parent, new Vector2(1000, 620));
        InfoWindow window = panel.gameObject.AddComponent<InfoWindow>();
        window.canvasGroup = window.infoWindowCanvasGroup = panel.GetComponent<CanvasGroup>();
        window.titleLabel = UiFactory.Label(panel.transform, "Title", "", new Vector2(0f, 200f), 60, new Vector2(900, 90), TextAnchor.MiddleCenter);
        window.infoLabel = UiFactory.Label(panel.transform, "Info", "", new Vector2(0f, 40f), 44, new Vector2(880, 200), TextAnchor.MiddleCenter);
        (window.neutralButton, window.neutralButtonLabel) = TextButton(panel.transform, "NeutralButton", window, window.OnNeutralButtonTap, P.sky);
        (window.positiveButton, window.positiveButtonLabel) = TextButton(panel.transform, "PositiveButton", window, window.OnPositiveButtonTap, P.lime);
        panel.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Covers its whole parent instead of sitting in a framed panel, so it skips Panel and must add
    /// its own RectTransform and CanvasGroup. The background is made before the gears, or it would
    /// tint them.
    /// </summary>
    public static LoadingWindow Loading(Transform parent)
    {
        var go = new GameObject("LoadingWindow");
        go.transform.SetParent(parent, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        LoadingWindow window = go.AddComponent<LoadingWindow>();
        window.canvasGroup = window.loadingWindowCanvasGroup = go.AddComponent<CanvasGroup>();
        Image background = UiFactory.Add<Image>("Background", go.transform);
        background.rectTransform.Stretch();
        background.color = new Color(0.12f, 0.08f, 0.2f, 0.5f);
        window.background = background;
        // The gears nearly touch, as if meshed: the centres of the first and second are about 134
        // apart, those of the second and third about 128, and the half sizes of each pair add up
        // to 130. Change a size and the positions need changing with it.
        window.gear1 = Gear(go.transform, new Vector2(-110f, 0f), 150f);
        window.gear2 = Gear(go.transform, new Vector2(10f, 60f), 110f);
        window.gear3 = Gear(go.transform, new Vector2(110f, -20f), 150f);
        go.SetActive(false);
        return window;
    }

    private static RectTransform Gear(Transform parent, Vector2 at, float size)
    {
        Image gear = UiFactory.Add<Image>("Gear", parent);
        UiFactory.Place(gear.rectTransform, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        gear.sprite = HospitalPictures.GearIcon();
        gear.raycastTarget = false;
        return gear.rectTransform;
    }

    /// <summary>
    /// The label is a child of the button, so it moves and hides with it, and UiFactory.Label turns
    /// off its raycasts so the tap reaches the button. "OK" is only the starting text.
    /// </summary>
    private static (RectTransform, Text) TextButton(Transform parent, string name, Object owner, Action tap, Color32 color)
    {
        Image button = UiFactory.Add<Image>(name, parent);
        UiFactory.Place(button.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(380, 130));
        button.sprite = HospitalPictures.Button(color);
        button.type = ImageType.Sliced;
        button.gameObject.AddComponent<Button>().onClick.AddPersistentListener(owner, tap);
        Text label = UiFactory.Label(button.transform, "Label", "OK", Vector2.Zero, 48, new Vector2(360, 110), TextAnchor.MiddleCenter);
        label.color = Color.white;
        return (button.rectTransform, label);
    }

    /// <summary>
    /// Sliced drawing keeps the frame's corners unstretched while one picture serves panels from
    /// 900×520 to 1500×860.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 size)
    {
        Image panel = UiFactory.Add<Image>(name, parent);
        UiFactory.Place(panel.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        panel.sprite = HospitalPictures.Panel();
        panel.type = ImageType.Sliced;
        panel.gameObject.AddComponent<CanvasGroup>();
        return panel;
    }

    /// <summary>
    /// Anchored to the panel's top right corner, so it fits any panel size. Its centre is 40 units
    /// in and its half size 70, so it sticks out 30 past both edges; the landscape settings window
    /// thus reaches 750 + 30 = 780 from the centre, inside half of MinimumCanvas.X, 800.
    /// </summary>
    private static void CloseButton(Transform panel, Object owner, Action close)
    {
        Image button = UiFactory.Add<Image>("CloseButton", panel);
        UiFactory.Place(button.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(140, 140));
        button.sprite = HospitalPictures.CloseIcon();
        button.gameObject.AddComponent<Button>().onClick.AddPersistentListener(owner, close);
    }

    private static LocalizedTextCollection Words(string english, string spanish, string chinese) => new(
        new LocalizationText(SupportedLanguage.English, english),
        new LocalizationText(SupportedLanguage.Spanish, spanish),
        new LocalizationText(SupportedLanguage.Chinese, chinese));

    /// <summary>
    /// Attaches the component that holds the words for language changes, and also writes the
    /// English text at once so the label is not blank before that component acts.
    /// </summary>
    private static void Localize(Text text, LocalizedTextCollection words)
    {
        ChangeTextWithLanguage change = text.gameObject.AddComponent<ChangeTextWithLanguage>();
        change.localizedTextCollection = words;
        change.uiText = text;
        text.text = words.TextFor(SupportedLanguage.English);
    }
}
