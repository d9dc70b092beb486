namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The vet's examination table, paw prints on its front (-Z).</summary>
    public static GameObject VetTable(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.9f), Palette.White, 0.1f)
        .Box(new Vector3(0f, 0.95f, 0f), new Vector3(2.0f, 0.1f, 1.0f), Palette.Sky, 0.05f)
        .Ball(new Vector3(-0.4f, 0.45f, -0.46f), 0.16f, Palette.Peach, new Vector3(1f, 1f, 0.2f))
        .Ball(new Vector3(-0.55f, 0.6f, -0.46f), 0.07f, Palette.Peach, new Vector3(1f, 1f, 0.2f))
        .Ball(new Vector3(-0.25f, 0.6f, -0.46f), 0.07f, Palette.Peach, new Vector3(1f, 1f, 0.2f))
        .Place(name, parent, position, yaw);
}
