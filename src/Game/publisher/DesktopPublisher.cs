using Kidloom.Engine.Platform;

namespace KidloomKit;

/// <summary>
/// The desktop publisher: no advertising, no cross-promotion, no data sent anywhere. Analytics
/// events are written to the log only while debugging; the quit flow closes the game, through a
/// confirmation when one has been installed.
/// </summary>
public sealed class DesktopPublisher : IPublisherServices
{
    /// <summary>Asked before quitting; it calls the given action when the player confirms. Null quits at once.</summary>
    public Action<Action>? confirmQuit;

    public void RunQuitGameFlow()
    {
        if (confirmQuit is not null) confirmQuit(() => Application.Quit());
        else Application.Quit();
    }

    public void OnDockOpened() { }

    public void OnBackLocationButton() { }

    public void OnUIControllerStarted() { }

    public void OnOverlayButton(string buttonName) { }

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? eventData)
    {
        if (!Application.isDebugBuild) return;
        string data = eventData is null ? "" : " " + string.Join(", ", eventData.Select(kv => kv.Key + "=" + kv.Value));
        Debug.Log("<color=green>Analytics: " + eventName + data + "</color>");
    }
}
