namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The doctor's desk, with a screen, a writing pad and a pen pot on it.</summary>
    public static GameObject DoctorDesk(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Add(Table(new Vector2(2.2f, 1.1f), 1.0f, Palette.Wood, Palette.DarkWood), Vector3.Zero)
        .Add(Machines.Monitor(Palette.White), new Vector3(0.5f, 1.0f, 0.2f))
        .Box(new Vector3(-0.5f, 1.03f, -0.1f), new Vector3(0.6f, 0.04f, 0.4f), Palette.White, 0.02f)
        .Cylinder(new Vector3(-0.85f, 1.1f, 0.2f), 0.1f, 0.2f, Palette.Sky)
        .Place(name, parent, position, yaw);
}
