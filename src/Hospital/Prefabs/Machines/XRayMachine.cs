/*
 * Assembles an X-ray stand from a baked frame and a separate screen that carries both the dark
 * panel and the bone shapes, so they move and light up as one.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The X-ray stand: its post, foot and frame as "Body"; the "Screen" that lights up with the bones.</summary>
    public static GameObject XRayMachine(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("XRayMachine", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 1.6f, 0f), new Vector3(1.3f, 1.8f, 0.25f), Palette.Hex(0xC9C3D8), 0.1f)
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.2f, 0.7f, 0.2f), Palette.White, 0.05f)
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.6f), Palette.White, 0.05f)
            .Place("Body", root, Vector3.Zero);
        // Layers step towards -Z: frame front at -0.125, panel at -0.13, bones at -0.14. The two
        // bone boxes meet at y = 0, the wide one above and the narrow one below.
        new Prop()
            .Panel(new Vector3(0f, 0f, -0.13f), new Vector2(1.05f, 1.5f), Palette.Hex(0x2D3A55))
            .Box(new Vector3(0f, 0.25f, -0.14f), new Vector3(0.35f, 0.5f, 0.01f), Palette.Hex(0xBFE6FF), 0.05f)
            .Box(new Vector3(0f, -0.25f, -0.14f), new Vector3(0.12f, 0.5f, 0.01f), Palette.Hex(0xBFE6FF), 0.03f)
            .Place("Screen", root, new Vector3(0f, 1.65f, 0f));
        return root.gameObject;
    }
}
