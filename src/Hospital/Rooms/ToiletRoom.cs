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
        Furniture.ToiletCubicle("WC", r, new Vector3(-1.4f, 0f, 2.6f), c.sounds);
        Furniture.Sinks("Sinks", r, new Vector3(1.3f, 0f, 3.65f));
        Machines.HandDryer(r, new Vector3(-3.1f, 1.2f, 3.8f));
        Furniture.Plant(Palette.Sunny).Place("Plant", r, new Vector3(3.8f, 0f, -2.4f));
        Answers(c);
    }

    /// <summary>The toilet's hidden-away inside, for the exit doors' pre-transition.</summary>
    public static GameObject? InsideOf(Transform toilet) => toilet.Find("WC/Inside")?.gameObject;

    /// <summary>The cubicle's door, for the exit doors' pre-transition to close; null in other rooms.</summary>
    public static FeedbackActionMoveTransform? DoorOf(Transform toilet) => toilet.Find("WC/" + Furniture.ToiletCubicleDoor)?.GetComponent<FeedbackActionMoveTransform>();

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
