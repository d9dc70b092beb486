namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A low vanity unit in <paramref name="color"/> with a white top and two knobs at its front (-Z).</summary>
    public static GameObject Vanity(string name, Transform parent, Vector3 position, Color color) => new Prop()
        .Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 0.08f, 0.7f), Palette.White, 0.04f)
        .Box(new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.62f, 0.6f), color, 0.1f)
        .Ball(new Vector3(-0.35f, 0.4f, -0.31f), 0.04f, Palette.White).Ball(new Vector3(0.35f, 0.4f, -0.31f), 0.04f, Palette.White)
        .Place(name, parent, position);
}
