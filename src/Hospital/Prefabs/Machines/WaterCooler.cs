namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The water cooler: its cabinet and tap as "Body"; the "Bottle" on top that bubbles when a cup is filled.</summary>
    public static GameObject WaterCooler(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("WaterCooler", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.5f), Palette.White, 0.1f)
            .Box(new Vector3(0f, 0.6f, -0.26f), new Vector3(0.3f, 0.08f, 0.06f), Palette.Sky, 0.02f)
            .Place("Body", root, Vector3.Zero);
        new Prop()
            .Cylinder(new Vector3(0f, 0.275f, 0f), 0.24f, 0.55f, Palette.Hex(0x9ED8FF))
            .Cylinder(new Vector3(0f, 0.575f, 0f), 0.1f, 0.08f, Palette.Sky)
            .Place("Bottle", root, new Vector3(0f, 0.925f, 0f));
        return root.gameObject;
    }
}
