namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The kitchen stove: its body, hob rings and hood as "Body"; the "OvenDoor" that opens, hinged at its bottom, and the "Pot" on the hob.</summary>
    public static GameObject Stove(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Stove", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 0.9f), Palette.White, 0.1f)
            .Box(new Vector3(0f, 1.03f, 0f), new Vector3(1.6f, 0.06f, 0.9f), Palette.Ink, 0.03f)
            .Torus(new Vector3(-0.4f, 1.07f, -0.15f), 0.2f, 0.04f, Palette.Coral)
            .Torus(new Vector3(0.4f, 1.07f, -0.15f), 0.2f, 0.04f, Palette.Coral)
            .Box(new Vector3(0f, 2.9f, 0.1f), new Vector3(1.8f, 0.5f, 0.8f), Palette.White, 0.12f)
            .Place("Body", root, Vector3.Zero);
        new Prop().Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 0.04f), Palette.Hex(0x2D3A55), 0.03f).Place("OvenDoor", root, new Vector3(0f, 0.2f, -0.46f));
        new Prop().Cylinder(Vector3.Zero, 0.22f, 0.3f, Palette.Sky).Place("Pot", root, new Vector3(0.4f, 1.25f, -0.15f));
        return root.gameObject;
    }
}
