namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The operating table on its round pedestal, a pillow at its -X end.</summary>
    public static GameObject OperatingTable(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Cylinder(new Vector3(0f, 0.05f, 0f), 0.5f, 0.1f, Palette.White)
        .Cylinder(new Vector3(0f, 0.45f, 0f), 0.18f, 0.8f, Palette.White)
        .Box(new Vector3(0f, 0.9f, 0f), new Vector3(3.0f, 0.2f, 1.1f), Palette.Sky, 0.1f)
        .Box(new Vector3(0f, 1.05f, 0f), new Vector3(2.8f, 0.1f, 1.0f), Palette.Mint, 0.05f)
        .Box(new Vector3(-1.15f, 1.12f, 0f), new Vector3(0.45f, 0.1f, 0.65f), Palette.White, 0.05f)
        .Place(name, parent, position, yaw);
}
