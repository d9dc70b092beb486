namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A potted plant: a pot in <paramref name="pot"/> and three round leafy balls.</summary>
    public static Prop Plant(Color pot) => new Prop()
        .Frustum(new Vector3(0f, 0.3f, 0f), 0.28f, 0.36f, 0.6f, pot)
        .Cylinder(new Vector3(0f, 0.6f, 0f), 0.33f, 0.06f, Palette.DarkWood)
        .Ball(new Vector3(0f, 1.05f, 0f), 0.42f, Palette.Mint)
        .Ball(new Vector3(0.22f, 1.35f, 0.05f), 0.3f, Palette.Hex(0x5CC99B))
        .Ball(new Vector3(-0.2f, 1.3f, -0.08f), 0.28f, Palette.Hex(0x6ED6A8));
}
