namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A two-seat sofa with a back at +Z, round arms and a coral cushion.</summary>
    public static GameObject Sofa(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.5f, 0.9f), Palette.Mint, 0.15f)
        .Box(new Vector3(0f, 0.75f, 0.35f), new Vector3(2.2f, 0.8f, 0.25f), Palette.Mint, 0.12f)
        .Box(new Vector3(-1.05f, 0.5f, 0f), new Vector3(0.25f, 0.6f, 0.9f), Palette.Hex(0x5CC99B), 0.1f)
        .Box(new Vector3(1.05f, 0.5f, 0f), new Vector3(0.25f, 0.6f, 0.9f), Palette.Hex(0x5CC99B), 0.1f)
        .Ball(new Vector3(-0.6f, 0.7f, 0.1f), 0.22f, Palette.Coral, new Vector3(1f, 1f, 0.5f))
        .Place(name, parent, position, yaw);
}
