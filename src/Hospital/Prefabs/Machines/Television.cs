/*
 * Assembles a television from a baked cabinet and frame plus a separate screen, so the picture can
 * change or pulse while the rest stays still.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The television on its cabinet: cabinet and frame as "Body"; the "Screen" with its picture.</summary>
    public static GameObject Television(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Television", parent, position, yaw);
        new Prop()
            .Add(Furniture.Cabinet(new Vector3(1.6f, 0.6f, 0.6f), Palette.White, Palette.Sky), Vector3.Zero)
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(1.3f, 0.8f, 0.1f), Palette.Ink, 0.06f)
            .Place("Body", root, Vector3.Zero);
        // The frame's front is at z = -0.05, so the panel sits 0.01 before it. The ball is
        // flattened to a tenth in Z, making a disc that bulges only 0.015 from its centre.
        new Prop()
            .Panel(new Vector3(0f, 0f, -0.06f), new Vector2(1.15f, 0.65f), Palette.Hex(0x8ED3FF))
            .Ball(new Vector3(-0.2f, -0.1f, -0.07f), 0.15f, Palette.Sunny, new Vector3(1f, 1f, 0.1f))
            .Place("Screen", root, new Vector3(0f, 1.05f, 0f));
        return root.gameObject;
    }
}
