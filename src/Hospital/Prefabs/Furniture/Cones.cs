namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A row of three orange traffic cones along +X, each with a white band and a square foot.</summary>
    public static GameObject Cones(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var cones = new Prop();
        for (int i = 0; i < 3; i++)
            cones.Cone(new Vector3(i * 0.7f, 0.3f, 0f), 0.22f, 0.6f, Palette.Hex(0xFF9A3C))
                 .Cylinder(new Vector3(i * 0.7f, 0.3f, 0f), 0.15f, 0.1f, Palette.White)
                 .Box(new Vector3(i * 0.7f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.5f), Palette.Hex(0xFF9A3C), 0.03f);
        return cones.Place(name, parent, position, yaw);
    }
}
