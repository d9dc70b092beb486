/*
 * Stacks the tub, rim, water, foam, tap and two front feet in one Prop, then places it as a single
 * object.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A deep rounded bathtub full of water and bubbles, its tap at the +X end of the back.</summary>
    public static GameObject Bathtub(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Color chrome = Palette.Hex(0xD6DCE8), water = Palette.Hex(0x9ED8FF);
        // Heights are layered so that nothing is hidden: the rim ends at 0.91, the water fills
        // 0.91 to 0.95, and the flattened foam balls peak at 0.99. The spout is a cylinder turned
        // 90 degrees about Z, reaching from the post in over the water.
        return new Prop()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(2.8f, 0.9f, 1.3f), Palette.Sky, 0.35f)
            .Box(new Vector3(0f, 0.86f, 0f), new Vector3(2.7f, 0.1f, 1.2f), Palette.White, 0.05f)
            .Box(new Vector3(0f, 0.93f, 0f), new Vector3(2.4f, 0.04f, 0.95f), water, 0.02f)
            .Ball(new Vector3(-0.5f, 0.88f, 0f), 0.22f, Palette.White, new Vector3(1.2f, 0.5f, 1f))
            .Ball(new Vector3(0.2f, 0.9f, 0.1f), 0.18f, Palette.White, new Vector3(1.2f, 0.5f, 1f))
            .Cylinder(new Vector3(1.3f, 1.2f, 0.45f), 0.05f, 0.7f, chrome)
            .Cylinder(new Vector3(1.15f, 1.52f, 0.45f), 0.05f, 0.35f, chrome, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(-1.1f, 0.08f, -0.45f), 0.1f, 0.16f, Palette.Sunny).Cylinder(new Vector3(1.1f, 0.08f, -0.45f), 0.1f, 0.16f, Palette.Sunny)
            .Place(name, parent, position, yaw);
    }
}
