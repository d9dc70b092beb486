/*
 * Assembles a shower from a baked surround and two separate children, the head and the tap, whose
 * positions must follow the pipe and tiles in the body if those are moved.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The shower: tray, pipe, screen and tiles as "Body"; the "ShowerHead" that sprays and the "Tap" that turns it on.</summary>
    public static GameObject Shower(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Shower", parent, position, yaw);
        Color chrome = Palette.Hex(0xD6DCE8);
        // The upright pipe stands at x = 0.4, and the arm, turned 90 degrees about Z, runs from
        // there back to x = 0 at height 3.05. The head hangs at that end, at x = 0 and the same z
        // of 0.55.
        new Prop()
            .Box(new Vector3(0f, 0.06f, 0f), new Vector3(1.5f, 0.12f, 1.3f), Palette.White, 0.06f)
            .Box(new Vector3(0f, 0.14f, 0f), new Vector3(1.3f, 0.04f, 1.1f), Palette.Hex(0x9ED8FF), 0.02f)
            .Cylinder(new Vector3(0.4f, 1.6f, 0.55f), 0.04f, 3.0f, chrome)
            .Cylinder(new Vector3(0.2f, 3.05f, 0.55f), 0.04f, 0.4f, chrome, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(-0.72f, 1.6f, 0f), new Vector3(0.06f, 3.0f, 1.3f), Palette.Hex(0xCFEFFF), 0.03f)
            .Box(new Vector3(0f, 1.7f, 0.66f), new Vector3(1.5f, 3.2f, 0.04f), Palette.Mint, 0.02f)
            .Place("Body", root, Vector3.Zero);
        new Prop().Frustum(Vector3.Zero, 0.22f, 0.08f, 0.18f, chrome).Place("ShowerHead", root, new Vector3(0f, 2.95f, 0.55f));
        new Prop().Box(Vector3.Zero, new Vector3(0.4f, 0.3f, 0.1f), Palette.Coral, 0.05f).Place("Tap", root, new Vector3(-0.2f, 2.2f, 0.6f));
        return root.gameObject;
    }
}
