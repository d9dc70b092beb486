namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A drip stand on a round foot, a bag hanging near its top.</summary>
    public static GameObject DripStand(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Cylinder(new Vector3(0f, 1.0f, 0f), 0.03f, 2.0f, Palette.Ink).Box(new Vector3(0.2f, 1.8f, 0f), new Vector3(0.3f, 0.45f, 0.1f), Palette.Hex(0xFFB1AB), 0.06f)
        .Cylinder(new Vector3(0f, 0.03f, 0f), 0.3f, 0.06f, Palette.Ink)
        .Place(name, parent, position, yaw);
}
