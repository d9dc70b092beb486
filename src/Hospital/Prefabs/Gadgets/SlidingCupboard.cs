/*
 * Assembles a cupboard from a fixed body, two tappable doors and two pairs of jars, and joins them
 * through one SlidingDoorController on the root. The controller is given the jars behind each half
 * and then both doors, and each door's tap reaction points back to it. It has to exist before Door
 * runs, because that local function captures it. Measures follow from size, with the origin at the
 * middle of the base.
 */
using Kidloom.Engine.Physics;
using Kidloom.Hospital.Building;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// A cupboard with two sliding doors on two tracks ("LeftDoor" in front, "RightDoor" behind it):
/// each door slides to the other half when tapped, uncovering the jars on the shelf behind the half
/// it left ("LeftShelf", "RightShelf"), which then can be tapped too. Its top is a surface.
/// </summary>
public static partial class Gadgets
{
    public static GameObject SlidingCupboard(string name, Transform parent, Vector3 position, Vector3 size, Color body, Color doors, SceneSound sounds)
    {
        GameObject root = Parts.Group(name, parent, position);
        const float wall = 0.08f;
        // A quarter of the width is the distance to the middle of each half: for a width of 2, the
        // doors and shelves are centred at -0.5 and 0.5.
        float halfX = size.X * 0.25f;
        new Prop()
            .Box(new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f - wall * 0.5f), new Vector3(size.X, size.Y, wall), RoomShellShade(body), 0.03f)
            .Box(new Vector3(-size.X * 0.5f + wall * 0.5f, size.Y * 0.5f, 0f), new Vector3(wall, size.Y, size.Z), body, 0.03f)
            .Box(new Vector3(size.X * 0.5f - wall * 0.5f, size.Y * 0.5f, 0f), new Vector3(wall, size.Y, size.Z), body, 0.03f)
            .Box(new Vector3(0f, size.Y - wall * 0.5f, 0f), new Vector3(size.X, wall, size.Z), body, 0.03f)
            .Box(new Vector3(0f, wall * 0.5f + 0.05f, 0f), new Vector3(size.X, wall + 0.1f, size.Z), body, 0.03f)
            .Box(new Vector3(0f, size.Y * 0.45f, 0f), new Vector3(size.X - 2f * wall, 0.05f, size.Z - wall), Palette.Cream, 0.02f)
            .Place("Body", root.transform, Vector3.Zero);
        Surfaces.Add(root.transform, new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z));

        SlidingDoorController controller = root.AddComponent<SlidingDoorController>();
        controller.controllerSide = 0;
        controller.onDoorSlidedClip = sounds.drawerSlide;
        // The shelf board is 0.05 thick about size.Y * 0.45, so its top is 0.025 above that; 0.03
        // stands the jars just clear of it.
        controller.leftStorages = [Jars("LeftShelf", root.transform, new Vector3(-halfX, size.Y * 0.45f + 0.03f, 0f), Palette.Coral, Palette.Sunny, sounds)];
        controller.rightStorages = [Jars("RightShelf", root.transform, new Vector3(halfX, size.Y * 0.45f + 0.03f, 0f), Palette.Sky, Palette.Mint, sounds)];

        SlidingDoorTapReaction Door(string doorName, int side, float z)
        {
            float x = side == 0 ? -halfX : halfX;
            GameObject door = new Prop()
                .Box(new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.5f, size.Y - 0.1f, 0.04f), doors, 0.02f)
                .Box(new Vector3(side == 0 ? halfX - 0.12f : -halfX + 0.12f, size.Y * 0.5f, -0.03f), new Vector3(0.05f, 0.3f, 0.03f), Palette.White, 0.015f)
                .Place(doorName, root.transform, new Vector3(x, 0f, z));
            Tappable(door, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.5f, size.Y - 0.1f, 0.1f));
            FeedbackActionMoveTransform slide = door.AddComponent<FeedbackActionMoveTransform>();
            // Read after Place, so the closed position is where the door was just put. Negating x
            // alone then opens it over the other half while z keeps it on its own track.
            slide.positionOnDisabled = door.transform.localPosition;
            slide.positionOnEnabled = new Vector3(-x, 0f, z);
            slide.tweenerTimeOnEnabled = slide.tweenerTimeOnDisabled = 0.4f;
            slide.tweenerEaseOnEnabled = slide.tweenerEaseOnDisabled = Kidloom.Engine.Tweening.Ease.OutCubic;
            SlidingDoorTapReaction tap = door.AddComponent<SlidingDoorTapReaction>();
            tap.slidingDoorController = controller;
            // Find relies on the touch child that Tappable made above, so that call has to stay
            // before this line; without the child, Find's result could not be used.
            tap.tapDetector = door.transform.Find(TouchName)!.GetComponent<Collider>();
            tap.side = side;
            return tap;
        }
        // The doors are 0.04 thick and their tracks are 0.05 apart, which leaves 0.01 between the
        // panels as they pass.
        controller.leftDoor = Door("LeftDoor", 0, -size.Z * 0.5f - 0.07f);
        controller.rightDoor = Door("RightDoor", 1, -size.Z * 0.5f - 0.02f);
        return root;
    }

    /// <summary>A shelf half with two jars that squash and clink when tapped (while the doors leave them free).</summary>
    private static GameObject Jars(string name, Transform parent, Vector3 position, Color a, Color b, SceneSound sounds)
    {
        GameObject shelf = Parts.Group(name, parent, position);
        for (int i = 0; i < 2; i++)
        {
            GameObject jar = new Prop()
                .Cylinder(new Vector3(0f, 0.16f, 0f), 0.12f, 0.32f, i == 0 ? a : b)
                .Cylinder(new Vector3(0f, 0.35f, 0f), 0.09f, 0.06f, Palette.White)
                .Place("Jar" + (i + 1), shelf.transform, new Vector3((i - 0.5f) * 0.32f, 0f, 0f));
            // Each jar gets its own touch box, measured from its meshes with 0.1 added to each
            // dimension, so the two jars answer separately.
            Tappable(jar);
            Squash(jar, sounds.subtleTech2).scaleBounce = new Vector3(1.15f, 0.85f, 1.15f);
        }
        return shelf;
    }
}
