using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The bathroom: a bathtub with taps, a shower with its head and tray, a sink with a mirror and a towel rail.</summary>
public static class BathroomRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.Bathtub("Bathtub", r, new Vector3(-1.6f, 0f, 1.4f));
        Surfaces.Add(r, new Vector3(-1.6f, 0.85f, 1.4f), new Vector2(2.4f, 0.95f));
        Machines.Shower(r, new Vector3(2.4f, 0f, 2.8f));
        Furniture.Sink("Sink", r, new Vector3(-0.6f, 0f, 3.6f));
        Furniture.TowelRail("TowelRail", r, new Vector3(-3.0f, 2.5f, 3.9f));
        Furniture.OvalRug("BathMat", r, new Vector3(-1.4f, 0f, -0.1f), new Vector2(1.8f, 1.1f), Palette.Coral);
        Furniture.BathCabinet("BathCabinet", r, new Vector3(-4.3f, 0f, 2.85f));
        Surfaces.Add(r, new Vector3(-4.3f, 1.2f, 2.85f), new Vector2(1.3f, 0.6f));
        Furniture.LaundryBasket("LaundryBasket", r, new Vector3(-4.4f, 0f, -1.2f));
        Toys.Duck("BathDuck", r, new Vector3(-1.2f, 0.95f, 1.3f), -25f, 0.5f);
        Refreshments.Bathroom(c);
        CareCorners.Bathroom(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // Water from the bath, the shower and the sink; the cabinet, the towels and the basket answer too.
        Gadgets.WaterTap(RoomAnswers.Find(c, "Bathtub"), new Vector3(1.0f, 1.5f, 0.45f), new Vector3(0.6f, 0.45f, 0f), new Vector3(2.8f, 0.9f, 1.3f), c.sounds);
        Gadgets.WaterTap(RoomAnswers.Find(c, "Shower"), new Vector3(0f, 2.85f, 0.55f), new Vector3(0f, 1.6f, 0.3f), new Vector3(1.5f, 3.2f, 0.7f), c.sounds);
        Gadgets.WaterTap(RoomAnswers.Find(c, "Sink"), new Vector3(0f, 1.25f, 0.12f), new Vector3(0f, 0.6f, 0f), new Vector3(1.0f, 1.2f, 0.7f), c.sounds);
        RoomAnswers.Squash(c, "BathCabinet", c.sounds.doorOpen, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.1f, 0.7f));
        RoomAnswers.Wobble(c, "TowelRail", c.sounds.OnDrag, 5f);
        RoomAnswers.Squash(c, "LaundryBasket", c.sounds.OnDrop);
    }
}
