namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The visitors' big double bed, its head board at +Z: frame, mattress, two pillows and a striped blanket.</summary>
    public static GameObject HotelBed(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.4f, 2.6f), Palette.DarkWood, 0.12f)
        .Box(new Vector3(0f, 1.0f, 1.25f), new Vector3(2.6f, 1.6f, 0.2f), Palette.Lilac, 0.12f)
        .Box(new Vector3(0f, 0.62f, -0.05f), new Vector3(2.3f, 0.3f, 2.4f), Palette.White, 0.14f)
        .Box(new Vector3(-0.55f, 0.85f, 0.85f), new Vector3(0.9f, 0.22f, 0.5f), Palette.Cream, 0.1f)
        .Box(new Vector3(0.55f, 0.85f, 0.85f), new Vector3(0.9f, 0.22f, 0.5f), Palette.Cream, 0.1f)
        .Box(new Vector3(0f, 0.8f, -0.4f), new Vector3(2.36f, 0.1f, 1.6f), Palette.Lilac, 0.05f)
        .Box(new Vector3(0f, 0.86f, -0.9f), new Vector3(2.38f, 0.04f, 0.3f), Palette.Sunny, 0.02f)
        .Place(name, parent, position, yaw);
}
