using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>Where the ambulance brings patients in: the ambulance, a stretcher, a garage door and cones.</summary>
public static class AmbulanceBayRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Color red = Palette.Hex(0xFF6B6B);
        Vehicles.Ambulance(r, new Vector3(-1.2f, 0f, 0.3f));
        Parts.Shadow(r, new Vector3(-1.0f, 0.02f, 0.3f), 6f, 2.6f);

        // The stretcher rolls: a patient lying on it goes along wherever it is pushed, through doors too.
        // In front of the cab, clear of the door behind it on screen.
        Vehicles.Stretcher("Stretcher", c.interactables, r.TransformPoint(new Vector3(2.9f, 0f, -2.3f)));

        // The shutter hangs from under the lintel, a child of the frame, so it can roll up into it
        // while the frame (and its touch box) stays.
        Transform garage = Parts.Group("GarageDoor", r, new Vector3(-1.2f, 0f, 3.92f)).transform;
        var shutter = new Prop().Box(new Vector3(0f, -1.6f, 0f), new Vector3(5.2f, 3.2f, 0.1f), Palette.Hex(0xC9C3D8), 0.05f);
        for (int i = 0; i < 6; i++) shutter.Box(new Vector3(0f, 0.3f + i * 0.5f - 3.2f, -0.06f), new Vector3(5f, 0.06f, 0.04f), Palette.Hex(0xB1AAC6), 0f);
        shutter.Place("Shutter", garage, new Vector3(0f, 3.2f, 0f));
        new Prop().Box(new Vector3(0f, 3.35f, -0.05f), new Vector3(5.6f, 0.3f, 0.2f), Palette.Sunny, 0.06f).Place("Lintel", garage, Vector3.Zero);

        Furniture.Cones("Cones", r, new Vector3(-5.0f, 0f, -2.8f));
        new Prop().Box(new Vector3(0f, 0.01f, 0f), new Vector3(0.3f, 0.02f, 6f), Palette.Sunny, 0.01f).Box(new Vector3(4.6f, 0.01f, 0f), new Vector3(0.3f, 0.02f, 6f), Palette.Sunny, 0.01f)
            .Place("ParkingLines", r, new Vector3(-3.5f, 0f, 0f));
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The garage door rolls up, the cones wobble, the ambulance sounds its siren. The door is
        // touched where it shows over the ambulance, up to its lintel, rolled up or down.
        GameObject garage = RoomAnswers.Find(c, "GarageDoor");
        Transform shutter = garage.transform.Find("Shutter")!;
        Gadgets.Tappable(garage, new Vector3(0f, 2.6f, -0.1f), new Vector3(5.2f, 1.8f, 0.3f));
        FeedbackActionScaleTransform roll = garage.AddComponent<FeedbackActionScaleTransform>();
        roll.target = shutter;
        roll.scaleOnEnabled = new Vector3(1f, 0.25f, 1f);
        roll.tweenerTimeOnEnabled = roll.tweenerTimeOnDisabled = 0.8f;
        Gadgets.Toggled(garage, c.sounds.doorOpen, c.sounds.doorClose);
        RoomAnswers.Wobble(c, "Cones", c.sounds.OnTapSound, 8f);
        GameObject ambulance = RoomAnswers.Find(c, "Ambulance");
        Gadgets.Tappable(ambulance, new Vector3(0f, 1.2f, 0f), new Vector3(4.6f, 2.4f, 2.2f));
        Gadgets.Squash(ambulance, c.sounds.ambulanceSirenComing).scaleBounce = new Vector3(1.04f, 0.96f, 1.04f);
    }
}
