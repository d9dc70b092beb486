namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The lobby's reception desk: a rounded counter with a little yellow dome and a screen on its top, its front panel facing -Z.</summary>
    public static GameObject ReceptionDesk(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 1.1f, 1.0f), Palette.Sky, 0.15f)
        .Box(new Vector3(0f, 1.16f, 0f), new Vector3(3.4f, 0.12f, 1.2f), Palette.White, 0.06f)
        .Box(new Vector3(0f, 0.55f, -0.52f), new Vector3(2.6f, 0.5f, 0.06f), Palette.Sunny, 0.05f)
        .Cylinder(new Vector3(-1.1f, 1.25f, 0f), 0.16f, 0.06f, Palette.Sunny)
        .Ball(new Vector3(-1.1f, 1.3f, 0f), 0.12f, Palette.Sunny, new Vector3(1f, 0.7f, 1f))
        .Add(Machines.Monitor(Palette.White), new Vector3(0.8f, 1.22f, 0.2f))
        .Place(name, parent, position, yaw);
}
