namespace Kidloom.Engine.Platform;

/// <summary>
/// The device's local time of day, for clocks in the scene. The window host hands it the real
/// clock; headless runs and tests see a fixed morning moving on with real (unscaled) game time, so
/// the same script always shows the same hands.
/// </summary>
public static class DeviceClock
{
    /// <summary>The moment a headless run starts at: ten past ten, the hands spread like a smile.</summary>
    public static readonly DateTime HeadlessStart = new(2026, 1, 1, 10, 10, 0, DateTimeKind.Local);

    /// <summary>The real clock, when the host has one; null for the headless morning.</summary>
    public static Func<DateTime>? source { get; set; }

    public static DateTime localNow => source is { } now ? now() : HeadlessStart.AddSeconds(Time.realtimeSinceStartup);
}
