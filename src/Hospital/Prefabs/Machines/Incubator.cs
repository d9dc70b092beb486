/*
 * Assembles an incubator from a baked opaque body and a see-through hood. The hood is made through
 * Parts.Mesh because it needs its own transparent material, which is kept in a static field and
 * reused by later incubators.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    private static Material? s_incubatorGlass;

    /// <summary>The incubator: its cot, mattress and controls as "Body"; the glass "Hood" that lifts open.</summary>
    public static GameObject Incubator(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("Incubator", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 0.8f), Palette.White, 0.1f)
            .Box(new Vector3(0f, 0.95f, 0f), new Vector3(1.3f, 0.1f, 0.75f), Palette.Sky, 0.04f)
            .Box(new Vector3(0f, 1.02f, 0f), new Vector3(1.0f, 0.06f, 0.55f), Palette.Cream, 0.03f)
            .Panel(new Vector3(0.3f, 0.5f, -0.41f), new Vector2(0.4f, 0.25f), Palette.Mint)
            .Ball(new Vector3(-0.35f, 0.5f, -0.41f), 0.08f, Palette.Coral)
            .Place("Body", root, Vector3.Zero);
        // Created on the first call only. Every hood is given this same material, so changing its
        // colour or alpha at run time is not a change to one incubator alone.
        s_incubatorGlass ??= new Material(ShaderKind.Transparent, "IncubatorGlass") { color = new Color(0.85f, 0.95f, 1f, 0.3f) };
        // The hood has the same 1.3 by 0.75 footprint as the blue layer under the mattress.
        Parts.Mesh("Hood", root, RoomMeshes.Box(new Vector3(1.3f, 0.6f, 0.75f), 0.2f), s_incubatorGlass, new Vector3(0f, 1.3f, 0f));
        return root.gameObject;
    }
}
