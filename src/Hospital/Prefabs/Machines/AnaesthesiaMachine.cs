namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The anaesthesia machine: its cabinet and lamps as "Body"; two gas "Bellows" that breathe and the "Dial" that turns.</summary>
    public static GameObject AnaesthesiaMachine(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("AnaesthesiaMachine", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.0f, 1.4f, 0.7f), Palette.Lilac, 0.12f)
            .Ball(new Vector3(-0.3f, 0.45f, -0.37f), 0.08f, Palette.Coral).Ball(new Vector3(0.3f, 0.45f, -0.37f), 0.08f, Palette.Sunny)
            .Place("Body", root, Vector3.Zero);
        // Each bellows stands on the cabinet's top, so scaling it in Y grows it upwards.
        new Prop().Cylinder(new Vector3(0f, 0.3f, 0f), 0.15f, 0.6f, Palette.Sky).Place("BellowsLeft", root, new Vector3(-0.2f, 1.4f, 0f));
        new Prop().Cylinder(new Vector3(0f, 0.3f, 0f), 0.15f, 0.6f, Palette.Mint).Place("BellowsRight", root, new Vector3(0.2f, 1.4f, 0f));
        new Prop().Torus(Vector3.Zero, 0.15f, 0.04f, Palette.White, new Vector3(-90f, 0f, 0f)).Place("Dial", root, new Vector3(0f, 0.9f, -0.37f));
        return root.gameObject;
    }
}
