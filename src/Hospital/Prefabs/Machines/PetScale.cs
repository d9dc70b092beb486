namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The pet scale: its platform as "Body"; the "Display" at the back that shows the weight.</summary>
    public static GameObject PetScale(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("PetScale", parent, position, yaw);
        new Prop().Box(new Vector3(0f, 0.08f, 0f), new Vector3(1.0f, 0.16f, 0.8f), Palette.Mint, 0.06f).Place("Body", root, Vector3.Zero);
        new Prop()
            .Box(Vector3.Zero, new Vector3(0.5f, 0.3f, 0.1f), Palette.White, 0.04f)
            .Panel(new Vector3(0f, 0f, -0.06f), new Vector2(0.36f, 0.16f), Palette.Hex(0x2D3A55))
            .Place("Display", root, new Vector3(0f, 0.3f, 0.3f));
        return root.gameObject;
    }
}
