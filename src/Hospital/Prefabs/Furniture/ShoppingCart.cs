namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A small shopping cart on wheels, its handle at +Z.</summary>
    public static GameObject ShoppingCart(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Palette.Mint, 0.06f)
        .Torus(new Vector3(0f, 0.75f, 0.28f), 0.25f, 0.03f, Palette.Ink, new Vector3(0f, 0f, 0f))
        .Ball(new Vector3(-0.35f, 0.06f, -0.25f), 0.06f, Palette.Ink).Ball(new Vector3(0.35f, 0.06f, -0.25f), 0.06f, Palette.Ink)
        .Place(name, parent, position, yaw);
}
