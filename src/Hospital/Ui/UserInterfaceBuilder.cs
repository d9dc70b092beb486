using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Sounds;
using P = Kidloom.Hospital.Prefabs.Palette.Bright;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The boot scene's interface root: the UI controller with its window sounds, the dimmer behind
/// popups, the settings window in a landscape and a portrait shape, and the curtain over all.
/// </summary>
public static class UserInterfaceBuilder
{
    public static UIController Build(GameObject root)
    {
        UIController ui = root.AddComponent<UIController>();
        ui.openWindowClip = SoundLibrary.Get("OpenWindow");
        ui.closeWindowClip = SoundLibrary.Get("CloseWindow");
        ui.parentalGateRightButtonClip = SoundLibrary.Get("ParentalGateRightButton");
        ui.parentalGateWrongButtonClip = SoundLibrary.Get("ParentalGateWrongButton");
        ui.parentalGateSuccessClip = SoundLibrary.Get("ParentalGateSuccess");
        ui.genericButton = SoundLibrary.Get("GenericButton");

        Canvas popups = UiFactory.Canvas("PopupCanvas", 100, root.transform);
        Image dimmer = UiFactory.Add<Image>("Background", popups.transform);
        dimmer.rectTransform.Stretch();
        dimmer.color = new Color(0.12f, 0.08f, 0.2f, 0f);
        dimmer.gameObject.SetActive(false);
        ui.background = dimmer;
        ui.parentalControlLandscape = SettingsWindow("ParentalControlLandscape", popups.transform, new Vector2(1300, 760));
        ui.parentalControlPortrait = SettingsWindow("ParentalControlPortrait", popups.transform, new Vector2(820, 1100));

        ui.curtain = CurtainBuilder.Build(root.transform);
        return ui;
    }

    /// <summary>The settings window's panel with its close button.</summary>
    private static ParentalControl SettingsWindow(string name, Transform parent, Vector2 size)
    {
        Image panel = UiFactory.Add<Image>(name, parent);
        UiFactory.Place(panel.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        panel.sprite = HospitalPictures.Panel();
        panel.type = ImageType.Sliced;
        ParentalControl window = panel.gameObject.AddComponent<ParentalControl>();
        window.canvasGroup = panel.gameObject.AddComponent<CanvasGroup>();

        Image close = UiFactory.Add<Image>("CloseButton", panel.transform);
        UiFactory.Place(close.rectTransform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(130, 130));
        close.sprite = HospitalPictures.CloseIcon();
        close.gameObject.AddComponent<Button>().onClick.AddPersistentListener(window, window.OnTapCloseButton);

        Image gear = UiFactory.Add<Image>("Icon", panel.transform);
        UiFactory.Place(gear.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        gear.sprite = TitlePictures.RoundButton("Settings", P.violet);
        gear.raycastTarget = false;
        return window;
    }
}
