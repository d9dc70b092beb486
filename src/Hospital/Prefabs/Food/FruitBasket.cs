using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

public static partial class Dispenser
{
    /// <summary>A wicker basket heaped with fruit, keeping <paramref name="spares"/> of what <paramref name="make"/> makes; a finger on it takes a piece.</summary>
    public static InteractablesPool FruitBasket(string name, Transform room, Transform interactables, Vector3 position, int spares, Func<string, Vector3, Interactable> make)
    {
        var look = new Prop()
            .Frustum(new Vector3(0f, 0.1f, 0f), 0.2f, 0.26f, 0.2f, Palette.DarkWood)
            .Torus(new Vector3(0f, 0.2f, 0f), 0.26f, 0.03f, Palette.Wood)
            .Ball(new Vector3(-0.08f, 0.24f, 0f), 0.1f, Palette.Coral)
            .Ball(new Vector3(0.1f, 0.23f, 0.04f), 0.09f, Palette.Sunny)
            .Ball(new Vector3(0.02f, 0.27f, -0.09f), 0.08f, Palette.Mint);
        return Make(name, room, interactables, position, look, new Vector3(0.6f, 0.45f, 0.6f), spares, make).pool!;
    }
}
