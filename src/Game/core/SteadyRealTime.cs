using System.Collections;

/// <summary>
/// Waits in real (unscaled) seconds for coroutines, so a paused game still gets there, but counts
/// each frame at most as long as the game clock's longest frame: the one long frame that builds
/// the hospital must not swallow a wait that the player is meant to see.
/// </summary>
public static class SteadyRealTime
{
    public static IEnumerator Wait(float seconds)
    {
        float left = seconds;
        while (left > 0f)
        {
            yield return null;
            left -= Math.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
        }
    }
}
