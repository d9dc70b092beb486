namespace KidloomKit;

/// <summary>Where the game finds the publisher layer; the desktop one unless a test or platform installs another.</summary>
public static class Publisher
{
    public static IPublisherServices services { get; set; } = new DesktopPublisher();
}
