namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A low bathroom cabinet with bottles and a sponge on its top.</summary>
    public static GameObject BathCabinet(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Add(Cabinet(new Vector3(1.3f, 1.2f, 0.6f), Palette.White, Palette.Lilac), Vector3.Zero)
        .Cylinder(new Vector3(-0.35f, 1.4f, 0f), 0.12f, 0.4f, Palette.Coral).Ball(new Vector3(-0.35f, 1.65f, 0f), 0.08f, Palette.White)
        .Cylinder(new Vector3(0f, 1.35f, 0f), 0.1f, 0.3f, Palette.Mint).Ball(new Vector3(0.35f, 1.32f, 0f), 0.14f, Palette.Sunny, new Vector3(1.2f, 0.9f, 1f))
        .Place(name, parent, position, yaw);
}
