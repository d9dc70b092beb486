/// <summary>Where tap particles come from: the scene's effects, once there are any; until then a tap shows none.</summary>
public static class TapParticles
{
    /// <summary>Shows the tap burst at a screen point in pixels (origin bottom-left).</summary>
    public static void Show(Vector2 screen)
    {
    }
}
