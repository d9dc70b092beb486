namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The laboratory's long bench: a row of cupboards under a sky-blue worktop.</summary>
    public static GameObject LabBench(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Add(Cabinet(new Vector3(5.2f, 1.0f, 1.0f), Palette.White, Palette.Mint), Vector3.Zero)
        .Box(new Vector3(0f, 1.04f, 0f), new Vector3(5.4f, 0.08f, 1.1f), Palette.Sky, 0.04f)
        .Place(name, parent, position, yaw);
}
