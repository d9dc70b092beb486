namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>A cash register: its case in <paramref name="body"/>; the tilted "Display" and the "Drawer" that slides out towards -Z.</summary>
    public static GameObject CashRegister(Transform parent, Vector3 position, Color body, float yaw = 0f)
    {
        Transform root = Root("CashRegister", parent, position, yaw);
        new Prop().Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.55f), body, 0.08f).Place("Body", root, Vector3.Zero);
        new Prop()
            .Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.5f, 0.3f, 0.08f), body, 0.04f, new Vector3(-20f, 0f, 0f))
            .Panel(Vector3.Zero, new Vector2(0.4f, 0.2f), Palette.Mint)
            .Place("Display", root, new Vector3(0f, 0.5f, 0.05f));
        new Prop().Box(Vector3.Zero, new Vector3(0.5f, 0.06f, 0.2f), Palette.Sunny, 0.02f).Place("Drawer", root, new Vector3(0f, 0.04f, -0.2f));
        return root.gameObject;
    }
}
