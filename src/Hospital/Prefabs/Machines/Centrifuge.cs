namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>A centrifuge: the drum and its display as "Body"; the domed "Lid" that lifts and spins.</summary>
    public static GameObject Centrifuge(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Centrifuge", parent, position, yaw);
        new Prop()
            .Cylinder(new Vector3(0f, 0.22f, 0f), 0.36f, 0.44f, Palette.Lilac)
            .Panel(new Vector3(0f, 0.2f, -0.37f), new Vector2(0.3f, 0.14f), Palette.Mint)
            .Place("Body", root, Vector3.Zero);
        new Prop().Ball(Vector3.Zero, 0.32f, Palette.Hex(0xD8F1FF), new Vector3(1f, 0.45f, 1f)).Place("Lid", root, new Vector3(0f, 0.46f, 0f));
        return root.gameObject;
    }
}
