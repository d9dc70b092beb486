namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A dining table laid with a pink cloth and a plate, a chair at each end (-X sky, +X sunny) facing it.</summary>
    public static GameObject DiningTable(string name, Transform parent, Vector3 position, float yaw = 0f) =>
        Table(new Vector2(1.4f, 1.1f), 0.85f, Palette.White, Palette.Coral)
            .Box(new Vector3(0f, 0.86f, 0f), new Vector3(1.2f, 0.02f, 0.9f), Palette.Hex(0xFFB1AB), 0.01f)
            .Cylinder(new Vector3(0.3f, 0.9f, 0.1f), 0.16f, 0.04f, Palette.White)
            .Add(Chair(Palette.Sky), new Vector3(-1.05f, 0f, 0f), -90f)
            .Add(Chair(Palette.Sunny), new Vector3(1.05f, 0f, 0f), 90f)
            .Place(name, parent, position, yaw);
}
