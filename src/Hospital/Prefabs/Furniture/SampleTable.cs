namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A small table for samples, with two cups and a tray on its top.</summary>
    public static GameObject SampleTable(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 0.7f), Palette.Sky, 0.1f)
        .Box(new Vector3(0f, 0.92f, 0f), new Vector3(1.5f, 0.08f, 0.8f), Palette.White, 0.04f)
        .Box(new Vector3(0f, 0.45f, -0.36f), new Vector3(1.1f, 0.5f, 0.02f), Palette.Mint, 0.02f)
        .Frustum(new Vector3(-0.45f, 1.06f, 0f), 0.12f, 0.1f, 0.2f, Palette.Sunny)
        .Frustum(new Vector3(-0.15f, 1.06f, 0.05f), 0.12f, 0.1f, 0.2f, Palette.Coral)
        .Box(new Vector3(0.4f, 0.98f, 0f), new Vector3(0.5f, 0.04f, 0.36f), Palette.Sky, 0.02f)
        .Place(name, parent, position, yaw);
}
