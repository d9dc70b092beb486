namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>A microscope: base, arm and stage as "Body"; the "Eyepiece" tube that tilts and the "FocusKnob" that turns.</summary>
    public static GameObject Microscope(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Microscope", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.6f, 0.12f, 0.5f), Palette.White, 0.05f)
            .Box(new Vector3(0f, 0.5f, 0.15f), new Vector3(0.16f, 0.8f, 0.16f), Palette.White, 0.06f, new Vector3(-10f, 0f, 0f))
            .Box(new Vector3(0f, 0.4f, -0.05f), new Vector3(0.45f, 0.06f, 0.35f), Palette.Ink, 0.02f)
            .Place("Body", root, Vector3.Zero);
        // The tube pivots where it meets the arm.
        new Prop()
            .Cylinder(new Vector3(0f, -0.1f, -0.04f), 0.08f, 0.35f, Palette.Sky, new Vector3(-25f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0.1f, 0.04f), 0.06f, 0.2f, Palette.Ink, new Vector3(-25f, 0f, 0f))
            .Place("Eyepiece", root, new Vector3(0f, 0.85f, 0.02f));
        new Prop().Ball(Vector3.Zero, 0.08f, Palette.Coral).Place("FocusKnob", root, new Vector3(0.12f, 0.5f, 0.15f));
        return root.gameObject;
    }
}
