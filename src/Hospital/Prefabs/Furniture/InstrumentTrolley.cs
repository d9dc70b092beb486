namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A two-shelf instrument trolley on small wheels, tools lying on its top.</summary>
    public static GameObject InstrumentTrolley(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.85f, 0f), new Vector3(1.2f, 0.08f, 0.6f), Palette.White, 0.03f)
        .Box(new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.06f, 0.6f), Palette.White, 0.03f)
        .Cylinder(new Vector3(-0.5f, 0.45f, 0f), 0.03f, 0.8f, Palette.Ink).Cylinder(new Vector3(0.5f, 0.45f, 0f), 0.03f, 0.8f, Palette.Ink)
        .Box(new Vector3(-0.3f, 0.92f, 0f), new Vector3(0.4f, 0.05f, 0.08f), Palette.Sky, 0.02f)
        .Box(new Vector3(0.2f, 0.92f, 0.05f), new Vector3(0.3f, 0.05f, 0.1f), Palette.Coral, 0.02f)
        .Ball(new Vector3(-0.5f, 0.06f, 0f), 0.06f, Palette.Ink).Ball(new Vector3(0.5f, 0.06f, 0f), 0.06f, Palette.Ink)
        .Place(name, parent, position, yaw);
}
