/*
 * Builds a washbasin as one prop measured up from the foot of its pedestal, so the yaw has to turn
 * local +Z towards the wall that the tap and mirror belong to.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A washbasin on a pedestal, its tap and round mirror on the wall behind (+Z).</summary>
    public static GameObject Sink(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Color chrome = Palette.Hex(0xD6DCE8), water = Palette.Hex(0x9ED8FF);
        // The water's top is at 0.99 + 0.03 = 1.02, just above the solid basin's at 0.9 + 0.11 =
        // 1.01; any lower and the basin would hide it.
        return new Prop()
            .Cylinder(new Vector3(0f, 0.4f, 0f), 0.15f, 0.8f, Palette.White)
            .Box(new Vector3(0f, 0.9f, 0f), new Vector3(1.0f, 0.22f, 0.6f), Palette.White, 0.1f)
            .Box(new Vector3(0f, 0.99f, 0f), new Vector3(0.7f, 0.06f, 0.4f), water, 0.03f)
            .Cylinder(new Vector3(0f, 1.15f, 0.22f), 0.04f, 0.3f, chrome)
            .Box(new Vector3(0f, 2.0f, 0.28f), new Vector3(0.9f, 1.1f, 0.05f), Palette.Hex(0xD8F1FF), 0.15f)
            .Torus(new Vector3(0f, 2.0f, 0.25f), 0.52f, 0.05f, Palette.Sunny, new Vector3(-90f, 0f, 0f))
            .Place(name, parent, position, yaw);
    }
}
