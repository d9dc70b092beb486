namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A small oval baby bath full of water.</summary>
    public static GameObject BabyBath(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Ball(new Vector3(0f, 0.25f, 0f), 0.5f, Palette.Sky, new Vector3(1.4f, 0.5f, 1f)).Ball(new Vector3(0f, 0.36f, 0f), 0.44f, Palette.Hex(0xD8F1FF), new Vector3(1.35f, 0.2f, 0.95f))
        .Place(name, parent, position, yaw);
}
