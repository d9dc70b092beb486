namespace Kidloom.Hospital.Prefabs;

/// <summary>Vehicles: a body baked as "Body" and the parts that turn, flash or open named beside it.</summary>
public static partial class Vehicles
{
    /// <summary>The ambulance, nose to +X: body, cab and cross as "Body"; the "Beacon" lights on the roof, the "WheelBack" and "WheelFront" that roll.</summary>
    public static GameObject Ambulance(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Parts.Group("Ambulance", parent, position, yaw).transform;
        Color red = Palette.Hex(0xFF6B6B);
        new Prop()
            .Box(new Vector3(0f, 1.1f, 0f), new Vector3(4.2f, 1.6f, 2f), Palette.White, 0.35f)
            .Box(new Vector3(2.45f, 0.85f, 0f), new Vector3(1.3f, 1.1f, 1.9f), Palette.White, 0.3f)
            .Box(new Vector3(2.55f, 1.3f, 0f), new Vector3(0.9f, 0.5f, 1.92f), Palette.Hex(0x9ED8FF), 0.15f)
            .Box(new Vector3(0f, 0.95f, -1.01f), new Vector3(4.1f, 0.3f, 0.04f), red, 0.02f)
            .Box(new Vector3(-0.5f, 1.5f, -1.03f), new Vector3(0.7f, 0.2f, 0.02f), red, 0f)
            .Box(new Vector3(-0.5f, 1.5f, -1.03f), new Vector3(0.2f, 0.7f, 0.02f), red, 0f)
            .Place("Body", root, Vector3.Zero);
        new Prop()
            .Box(Vector3.Zero, new Vector3(0.9f, 0.2f, 0.5f), Palette.Sky, 0.08f)
            .Ball(new Vector3(-0.25f, 0.15f, 0f), 0.14f, Palette.Sky)
            .Ball(new Vector3(0.25f, 0.15f, 0f), 0.14f, red)
            .Place("Beacon", root, new Vector3(0.3f, 2.0f, 0f));
        Wheel("WheelBack", root, new Vector3(-1.3f, 0.38f, -0.95f));
        Wheel("WheelFront", root, new Vector3(1.9f, 0.38f, -0.95f));
        return root.gameObject;
    }

    /// <summary>A wheel with its hub, its axle along Z through the part's origin.</summary>
    private static void Wheel(string name, Transform root, Vector3 at) =>
        new Prop()
            .Cylinder(Vector3.Zero, 0.38f, 0.3f, Palette.Ink, new Vector3(90f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0f, -0.1f), 0.18f, 0.12f, Palette.White, new Vector3(90f, 0f, 0f))
            .Place(name, root, at);
}
