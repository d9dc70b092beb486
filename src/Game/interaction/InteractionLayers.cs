using Kidloom.Engine.Physics;

/// <summary>
/// The layers the interaction framework uses and how they collide.
/// <list type="table">
/// <item><term>0 default</term><description>scenery; collides with scenery and surfaces.</description></item>
/// <item><term>8 touch</term><description>touch detectors: found by the finger, collide with nothing.</description></item>
/// <item><term>9 resting</term><description>an interactable's SurfaceCollider: rests on surfaces and scenery, passes through other interactables (a held object must not shove the others about).</description></item>
/// <item><term>10 between</term><description>BetweenInteractablesCollider: interactables push each other gently through these.</description></item>
/// <item><term>13 receivers</term><description>receiver colliders: found by the drag's sphere cast, collide with nothing.</description></item>
/// <item><term>14 surfaces</term><description>floors and table tops that objects rest on.</description></item>
/// <item><term>31 on top</term><description>the dragged view, drawn over everything; views carry no colliders.</description></item>
/// </list>
/// </summary>
public static class InteractionLayers
{
    public const int Default = 0;
    public const int Touch = Interactable.touchLayer;
    public const int Resting = 9;
    public const int Between = 10;
    public const int Receivers = Interactable.reactionLayer;
    public const int Surfaces = Interactable.surfaceLayer;
    public const int OnTop = 31;

    /// <summary>Layers the finger reaches in the 3D scene: touch detectors and scenery buttons.</summary>
    public const int TouchMask = (1 << Touch) | (1 << Default);

    /// <summary>Sets the layer collision matrix; the game scene calls it when it is built.</summary>
    public static void ApplyCollisionMatrix()
    {
        for (int a = 0; a < 32; a++)
        {
            for (int b = a; b < 32; b++) Physics.IgnoreLayerCollision(a, b, !Collides(a, b));
        }
    }

    /// <summary>Whether two layers collide in the game.</summary>
    public static bool Collides(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        return (a, b) switch
        {
            (Default, Default) => true,
            (Default, Resting) => true,
            (Default, Surfaces) => true,
            (Resting, Surfaces) => true,
            (Between, Between) => true,
            _ => false,
        };
    }
}
