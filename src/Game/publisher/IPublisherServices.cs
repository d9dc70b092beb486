namespace KidloomKit;

/// <summary>
/// What the game asks of the publisher layer at its few fixed points. The desktop build has no
/// advertising and no network: see <see cref="DesktopPublisher"/>.
/// </summary>
public interface IPublisherServices
{
    /// <summary>The back key on the title screen: the publisher decides how the game quits.</summary>
    void RunQuitGameFlow();

    /// <summary>The character dock was opened.</summary>
    void OnDockOpened();

    /// <summary>The back-location arrow was tapped.</summary>
    void OnBackLocationButton();

    /// <summary>The UI controller started.</summary>
    void OnUIControllerStarted();

    /// <summary>One of the overlay's publisher buttons was tapped (e.g. "more apps").</summary>
    void OnOverlayButton(string buttonName);

    /// <summary>An analytics event, with optional parameters.</summary>
    void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? eventData);
}
