namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A chalk menu board in a wooden frame, three coloured dishes drawn on it; its root is the board's middle.</summary>
    public static GameObject MenuBoard(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(Vector3.Zero, new Vector3(2.2f, 1.3f, 0.08f), Palette.Hex(0x3E5A4E), 0.06f)
        .Box(new Vector3(0f, 0f, 0.02f), new Vector3(2.4f, 1.5f, 0.06f), Palette.Wood, 0.05f)
        .Ball(new Vector3(-0.6f, 0.25f, -0.06f), 0.15f, Palette.Coral, new Vector3(1f, 1f, 0.2f))
        .Ball(new Vector3(0f, 0.25f, -0.06f), 0.15f, Palette.Sunny, new Vector3(1f, 1f, 0.2f))
        .Ball(new Vector3(0.6f, 0.25f, -0.06f), 0.15f, Palette.Mint, new Vector3(1f, 1f, 0.2f))
        .Box(new Vector3(0f, -0.25f, -0.06f), new Vector3(1.6f, 0.06f, 0.01f), Palette.White, 0f)
        .Place(name, parent, position, yaw);
}
