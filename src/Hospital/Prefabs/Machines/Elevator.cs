/*
 * Assembles an elevator whose two door leaves sit under a shared group, apart from the baked
 * frame. The group lies at the root's origin, so door offsets read directly in the elevator's own
 * units, and opening means moving the leaves apart along X.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The elevator in the back wall: its frame and floor arrows as "Body"; "ElevatorDoors" with the "LeftDoor" and "RightDoor" that slide apart.</summary>
    public static GameObject Elevator(Transform parent, Vector3 position)
    {
        Transform root = Root("Elevator", parent, position, 0f);
        new Prop()
            .Box(new Vector3(0f, 1.75f, 0f), new Vector3(3.2f, 3.5f, 0.12f), Palette.Hex(0xC9C3D8), 0.1f)
            .Box(new Vector3(0f, 3.75f, -0.05f), new Vector3(1.4f, 0.45f, 0.1f), Palette.Ink, 0.08f)
            .Cone(new Vector3(-0.3f, 3.75f, -0.12f), 0.12f, 0.2f, Palette.Mint)
            .Cone(new Vector3(0.3f, 3.75f, -0.12f), 0.12f, 0.2f, Palette.Coral, new Vector3(0f, 0f, 180f))
            .Place("Body", root, Vector3.Zero);
        Color leaf = Palette.Hex(0xCFE6FF);
        GameObject doors = Parts.Group("ElevatorDoors", root, Vector3.Zero);
        // Each leaf is 1.25 wide and centred 0.64 from the middle, which leaves a 0.03 gap between
        // them when shut. The white handles mirror each other, at x = -0.14 here and 0.14 on the
        // right leaf.
        new Prop().Box(new Vector3(0f, 1.55f, 0f), new Vector3(1.25f, 3.1f, 0.08f), leaf, 0.04f).Box(new Vector3(0.5f, 1.55f, -0.05f), new Vector3(0.06f, 0.8f, 0.04f), Palette.White, 0.02f)
            .Place("LeftDoor", doors.transform, new Vector3(-0.64f, 0f, -0.09f));
        new Prop().Box(new Vector3(0f, 1.55f, 0f), new Vector3(1.25f, 3.1f, 0.08f), leaf, 0.04f).Box(new Vector3(-0.5f, 1.55f, -0.05f), new Vector3(0.06f, 0.8f, 0.04f), Palette.White, 0.02f)
            .Place("RightDoor", doors.transform, new Vector3(0.64f, 0f, -0.09f));
        return root.gameObject;
    }
}
