namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A bed 2.4 long along X, its head at -X: frame, mattress, pillow and blanket.</summary>
    public static Prop Bed(Color frame, Color blanket, float length = 2.4f) => new Prop()
        .Box(new Vector3(0f, 0.35f, 0f), new Vector3(length, 0.3f, 1.3f), frame, 0.1f)
        .Box(new Vector3(-length * 0.5f + 0.08f, 0.75f, 0f), new Vector3(0.16f, 1.1f, 1.3f), frame, 0.07f)
        .Box(new Vector3(length * 0.5f - 0.08f, 0.6f, 0f), new Vector3(0.16f, 0.8f, 1.3f), frame, 0.07f)
        .Box(new Vector3(0f, 0.62f, 0f), new Vector3(length - 0.3f, 0.26f, 1.2f), Palette.White, 0.12f)
        .Box(new Vector3(-length * 0.5f + 0.5f, 0.84f, 0f), new Vector3(0.55f, 0.18f, 0.9f), Palette.Cream, 0.09f)
        .Box(new Vector3(0.3f, 0.78f, 0f), new Vector3(length - 1.05f, 0.1f, 1.25f), blanket, 0.05f)
        .Cylinder(new Vector3(-length * 0.5f + 0.25f, 0.1f, -0.5f), 0.09f, 0.2f, Palette.Ink)
        .Cylinder(new Vector3(length * 0.5f - 0.25f, 0.1f, -0.5f), 0.09f, 0.2f, Palette.Ink);
}
