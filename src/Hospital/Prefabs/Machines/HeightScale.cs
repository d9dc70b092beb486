namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The height scale: its platform and post as "Body"; the "Headpiece" that slides down onto a head.</summary>
    public static GameObject HeightScale(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root(name, parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.6f), Palette.Sky, 0.05f)
            .Box(new Vector3(0f, 1.4f, 0.26f), new Vector3(0.12f, 2.7f, 0.08f), Palette.White, 0.04f)
            .Place("Body", root, Vector3.Zero);
        new Prop().Box(Vector3.Zero, new Vector3(0.5f, 0.06f, 0.3f), Palette.Coral, 0.03f).Place("Headpiece", root, new Vector3(0f, 2.6f, 0.05f));
        return root.gameObject;
    }
}
