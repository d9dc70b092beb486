namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The baby's mobile: its stand as "Body"; the "Rotor" with its ring and hanging balls, which turns round the pole.</summary>
    public static GameObject Mobile(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Mobile", parent, position, yaw);
        new Prop()
            .Cylinder(new Vector3(0f, 0.03f, 0f), 0.25f, 0.06f, Palette.Ink)
            .Cylinder(new Vector3(0f, 1.0f, 0f), 0.03f, 2.0f, Palette.White)
            .Ball(new Vector3(0f, 2.05f, 0f), 0.12f, Palette.Sunny)
            .Place("Body", root, Vector3.Zero);
        new Prop()
            .Torus(new Vector3(0f, 0.2f, 0f), 0.3f, 0.02f, Palette.White)
            .Ball(new Vector3(0.3f, 0f, 0f), 0.08f, Palette.Coral).Ball(new Vector3(-0.3f, 0f, 0f), 0.08f, Palette.Mint).Ball(new Vector3(0f, 0f, 0.3f), 0.08f, Palette.Sky)
            .Place("Rotor", root, new Vector3(0f, 1.65f, 0f));
        return root.gameObject;
    }
}
