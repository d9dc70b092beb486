namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A chrome rail on the wall with two towels hanging from it; its root is the rail.</summary>
    public static GameObject TowelRail(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Color chrome = Palette.Hex(0xD6DCE8);
        return new Prop()
            .Cylinder(new Vector3(0f, 0f, 0f), 0.04f, 1.2f, chrome, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(-0.25f, -0.35f, -0.04f), new Vector3(0.45f, 0.75f, 0.04f), Palette.Coral, 0.02f)
            .Box(new Vector3(0.3f, -0.3f, -0.04f), new Vector3(0.45f, 0.6f, 0.04f), Palette.Mint, 0.02f)
            .Place(name, parent, position, yaw);
    }
}
