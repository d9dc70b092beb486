namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A cabinet against a wall with two doors and round knobs.</summary>
    public static Prop Cabinet(Vector3 size, Color body, Color doors) => new Prop()
        .Box(new Vector3(0f, size.Y * 0.5f, 0f), size, body, 0.08f)
        .Box(new Vector3(-size.X * 0.25f, size.Y * 0.5f, -size.Z * 0.5f), new Vector3(size.X * 0.45f, size.Y * 0.85f, 0.06f), doors, 0.03f)
        .Box(new Vector3(size.X * 0.25f, size.Y * 0.5f, -size.Z * 0.5f), new Vector3(size.X * 0.45f, size.Y * 0.85f, 0.06f), doors, 0.03f)
        .Ball(new Vector3(-0.08f, size.Y * 0.5f, -size.Z * 0.5f - 0.05f), 0.05f, Palette.Sunny)
        .Ball(new Vector3(0.08f, size.Y * 0.5f, -size.Z * 0.5f - 0.05f), 0.05f, Palette.Sunny);
}
