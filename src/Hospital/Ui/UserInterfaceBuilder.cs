using Kidloom.Engine.UI;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Sounds;
using KidloomKit;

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
        ui.parentalControlLandscape = ParentsWindowsBuilder.Settings("ParentalControlLandscape", popups.transform, landscape: true);
        ui.parentalControlPortrait = ParentsWindowsBuilder.Settings("ParentalControlPortrait", popups.transform, landscape: false);
        ui.infoTextWindow = ParentsWindowsBuilder.Info(popups.transform);
        ui.loadingWindow = ParentsWindowsBuilder.Loading(popups.transform);
        // The gate and the quit dialog come last, so they are drawn over the windows they stand before.
        ui.parentalGate = ParentsWindowsBuilder.Gate(popups.transform);
        QuitDialog quit = ParentsWindowsBuilder.Quit(popups.transform);
        if (Publisher.services is DesktopPublisher desktop) desktop.confirmQuit = quit.Show;

        ui.curtain = CurtainBuilder.Build(root.transform);
        return ui;
    }
}
