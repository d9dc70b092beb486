using Kidloom.Engine.Devices;
using KidloomKit;

/// <summary>
/// The system back key (Escape on the desktop): closes the open popup, returns from play to the
/// title (once a move between rooms has ended), and on the title hands over to the publisher's quit flow.
/// </summary>
public sealed class AndroidButtonController : MonoBehaviour
{
    /// <summary>True while a popup is open; closes it when called with close = true.</summary>
    public Func<bool, bool>? popupOpen;

    /// <summary>True while the loading window shows: the back key does nothing then.</summary>
    public Func<bool>? loadingWindowShowing;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (loadingWindowShowing?.Invoke() == true) return;
        if (popupOpen?.Invoke(true) == true) return;
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        if (manager.gameState == GameState.Playing)
        {
            // As the home button: not while touch is off, in a move between rooms, whose glide
            // the title would cut short and leave the camera between two rooms.
            if (GameDelegate.exists && GameDelegate.instance!.touchRaycaster is { enabled: false }) return;
            manager.SetGameState(GameState.GameTitle);
        }
        else if (manager.gameState == GameState.GameTitle) Publisher.services.RunQuitGameFlow();
    }
}
