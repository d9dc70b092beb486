namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A round bin with a white rim, where used samples go.</summary>
    public static GameObject BinForSamples(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Cylinder(new Vector3(0f, 0.35f, 0f), 0.3f, 0.7f, Palette.Coral).Cylinder(new Vector3(0f, 0.72f, 0f), 0.32f, 0.06f, Palette.White)
        .Place(name, parent, position, yaw);
}
