/// <summary>The tap burst of the scene's effects, shown where a finger touched.</summary>
public static class TapParticles
{
    /// <summary>Shows the tap burst at a screen point in pixels (origin bottom-left); nothing when the scene has no effects.</summary>
    public static void Show(Vector2 screen) => EffectsController.instance?.ShowTapParticles(new Vector3(screen.X, screen.Y, 0f), absolute: false);
}
