namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The surgery lamp hanging from the ceiling: its rod as "Body"; the "Head" with its four bulbs, which tilts and lights up.</summary>
    public static GameObject SurgeryLamp(Transform parent, Vector3 position)
    {
        Transform root = Root("SurgeryLamp", parent, position, 0f);
        new Prop().Cylinder(new Vector3(0f, 0.9f, 0f), 0.05f, 1.8f, Palette.Ink).Place("Body", root, Vector3.Zero);
        Color bulb = Palette.Hex(0xFFF6C8);
        new Prop()
            .Frustum(Vector3.Zero, 1.0f, 0.5f, 0.35f, Palette.White)
            .Ball(new Vector3(-0.45f, -0.18f, 0f), 0.22f, bulb)
            .Ball(new Vector3(0.45f, -0.18f, 0f), 0.22f, bulb)
            .Ball(new Vector3(0f, -0.18f, -0.4f), 0.22f, bulb)
            .Ball(new Vector3(0f, -0.18f, 0.4f), 0.22f, bulb)
            .Place("Head", root, Vector3.Zero);
        return root.gameObject;
    }
}
