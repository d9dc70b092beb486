namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The hand dryer on the wall: its case as "Body"; the "Nozzle" underneath that blows.</summary>
    public static GameObject HandDryer(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("HandDryer", parent, position, yaw);
        new Prop().Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.6f, 0.3f), Palette.Lilac, 0.1f).Place("Body", root, Vector3.Zero);
        new Prop().Cylinder(Vector3.Zero, 0.08f, 0.12f, Palette.White).Place("Nozzle", root, new Vector3(0f, 0.17f, -0.04f));
        return root.gameObject;
    }
}
