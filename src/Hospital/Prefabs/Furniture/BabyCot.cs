namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A baby's cot: a mattress between two tall ends, with a row of bars and a rail along its front (-Z).</summary>
    public static GameObject BabyCot(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var cot = new Prop()
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.12f, 0.7f), Palette.Wood, 0.05f)
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.1f, 0.1f, 0.6f), Palette.Blush, 0.05f);
        for (int i = 0; i < 6; i++) cot.Cylinder(new Vector3(-0.5f + i * 0.2f, 0.75f, -0.33f), 0.025f, 0.5f, Palette.Wood);
        return cot.Box(new Vector3(0f, 1.0f, -0.33f), new Vector3(1.2f, 0.06f, 0.06f), Palette.Wood, 0.03f)
            .Box(new Vector3(-0.6f, 0.5f, 0f), new Vector3(0.08f, 1.0f, 0.7f), Palette.Wood, 0.04f)
            .Box(new Vector3(0.6f, 0.5f, 0f), new Vector3(0.08f, 1.0f, 0.7f), Palette.Wood, 0.04f)
            .Place(name, parent, position, yaw);
    }
}
