using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>
/// The toilets: a hallway with sinks and, set into it, a toilet cubicle with its door and the
/// occupied/free sign above it. The cubicle's inside ("WC/Inside") is hidden while the camera is away.
/// </summary>
public static class ToiletRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        GameObject wc = Parts.Group("WC", r, new Vector3(-1.4f, 0f, 2.6f));
        new Prop()
            .Box(new Vector3(-1.3f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 2.6f), Palette.Sky, 0.06f)
            .Box(new Vector3(1.3f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 2.6f), Palette.Sky, 0.06f)
            .Box(new Vector3(0f, 3.25f, -1.25f), new Vector3(2.74f, 0.2f, 0.14f), Palette.Sky, 0.06f)
            .Place("Cubicle", wc.transform, Vector3.Zero);
        GameObject inside = Parts.Group("Inside", wc.transform, Vector3.Zero);
        Machines.Toilet(inside.transform, Vector3.Zero);
        new Prop().Cylinder(Vector3.Zero, 0.16f, 0.3f, Palette.White, new Vector3(90f, 0f, 0f)).Place("ToiletRoll", inside.transform, new Vector3(-0.9f, 1.0f, 0.6f));
        // The door rolls up into the ceiling like a shutter, out of everything's way.
        GameObject door = new Prop()
            .Box(new Vector3(1.2f, 1.45f, 0f), new Vector3(2.4f, 2.9f, 0.08f), Palette.Coral, 0.05f)
            .Box(new Vector3(1.2f, 2.2f, -0.05f), new Vector3(1.8f, 0.06f, 0.02f), Palette.White, 0f)
            .Box(new Vector3(1.2f, 0.7f, -0.05f), new Vector3(1.8f, 0.06f, 0.02f), Palette.White, 0f)
            .Ball(new Vector3(1.2f, 0.35f, -0.06f), 0.08f, Palette.Sunny)
            .Place(DoorName, wc.transform, new Vector3(-1.2f, 0.05f, -1.3f));
        Gadgets.Tappable(door, new Vector3(1.2f, 1.45f, -0.05f), new Vector3(2.4f, 2.9f, 0.2f));
        Gadgets.Slide(door, door.transform, door.transform.localPosition + new Vector3(0f, 2.9f, 0f), c.sounds.doorOpen, c.sounds.doorClose, 0.5f);

        // The sign: "free" green on the left, "busy" red on the right; the ring slides round the one that holds.
        GameObject sign = new Prop()
            .Box(Vector3.Zero, new Vector3(0.9f, 0.36f, 0.06f), Palette.White, 0.08f)
            .Ball(new Vector3(-0.2f, 0f, -0.04f), 0.11f, Palette.Mint, new Vector3(1f, 1f, 0.3f))
            .Ball(new Vector3(0.2f, 0f, -0.04f), 0.11f, Palette.Coral, new Vector3(1f, 1f, 0.3f))
            .Place("WCSign", wc.transform, new Vector3(0f, 3.6f, -1.3f));
        HallwaySwitcher switcher = sign.AddComponent<HallwaySwitcher>();
        switcher.switchTransform = new Prop().Torus(Vector3.Zero, 0.14f, 0.035f, Palette.Ink, new Vector3(-90f, 0f, 0f))
            .Place("Switch", sign.transform, new Vector3(-0.18f, 0f, -0.08f)).transform;

        Furniture.Sinks("Sinks", r, new Vector3(1.3f, 0f, 3.65f));
        Machines.HandDryer(r, new Vector3(-3.1f, 1.2f, 3.8f));
        Furniture.Plant(Palette.Sunny).Place("Plant", r, new Vector3(3.8f, 0f, -2.4f));
        Answers(c);
    }

    /// <summary>The toilet's hidden-away inside, for the exit doors' pre-transition.</summary>
    public static GameObject? InsideOf(Transform toilet) => toilet.Find("WC/Inside")?.gameObject;

    private const string DoorName = "WCDoor";

    /// <summary>The cubicle's door, for the exit doors' pre-transition to close; null in other rooms.</summary>
    public static FeedbackActionMoveTransform? DoorOf(Transform toilet) => toilet.Find("WC/" + DoorName)?.GetComponent<FeedbackActionMoveTransform>();

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The door, the flush, the sinks, the dryer, the roll and the plant.
        GameObject toilet = RoomAnswers.Find(c, "WC/Inside/Toilet");
        Gadgets.Tappable(toilet, new Vector3(0f, 0.7f, 0.6f), new Vector3(1f, 1.4f, 1f));
        Gadgets.Squash(toilet, c.sounds.flushToilet).scaleBounce = new Vector3(1.05f, 0.95f, 1.05f);
        Gadgets.WaterTap(RoomAnswers.Find(c, "Sinks"), new Vector3(0.65f, 1.3f, 0.1f), new Vector3(0.65f, 0.9f, 0f), new Vector3(2.3f, 1.0f, 0.6f), c.sounds);
        GameObject dryer = RoomAnswers.Find(c, "HandDryer");
        Gadgets.Tappable(dryer);
        Gadgets.Squash(dryer, c.sounds.handDryer, dryer.transform.Find("Nozzle"));
        RoomAnswers.Spin(c, "WC/Inside/ToiletRoll", c.sounds.OnDrag);
        RoomAnswers.Plant(c);
    }
}
