using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

public static partial class Dispenser
{
    /// <summary>A leaning stack of paper cups, keeping <paramref name="spares"/> sky-rimmed cups; a finger on it takes the top one.</summary>
    public static InteractablesPool CupStack(string name, Transform room, Transform interactables, Vector3 position, int spares)
    {
        var look = new Prop();
        for (int i = 0; i < 4; i++) look.Frustum(new Vector3(0f, 0.14f + i * 0.06f, 0f), 0.075f, 0.1f, 0.28f, Palette.Toys[i]);
        return Make(name, room, interactables, position, look, new Vector3(0.35f, 0.5f, 0.35f), spares,
            (n, p) => Foods.Cup(n, interactables, p, Palette.Sky), lastFirst: true).pool!;
    }
}
