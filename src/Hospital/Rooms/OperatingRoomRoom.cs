using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The operating room: the table under the big surgery lamp, the anaesthesia machine, a heart monitor and the instrument trolley.</summary>
public static class OperatingRoomRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.OperatingTable("OperatingTable", r, new Vector3(0f, 0f, 1.2f));
        Surfaces.Add(r, new Vector3(0f, 1.1f, 1.2f), new Vector2(2.8f, 1.0f));
        Machines.SurgeryLamp(r, new Vector3(0f, 4.4f, 1.2f));
        Machines.AnaesthesiaMachine(r, new Vector3(-3.2f, 0f, 2.4f));
        Machines.HeartMonitor("HeartMonitor", r, new Vector3(2.9f, 1.0f, 2.8f), pedestal: 1.0f);
        Furniture.InstrumentTrolley("InstrumentTrolley", r, new Vector3(2.6f, 0f, -0.6f));
        Surfaces.Add(r, new Vector3(2.6f, 0.89f, -0.6f), new Vector2(1.2f, 0.6f));
        Furniture.DripStand("DripStand", r, new Vector3(-2.0f, 0f, 0.6f));
        Furniture.SupplyCabinet("SupplyCabinet", r, new Vector3(4.4f, 0f, 3.2f));
        Surfaces.Add(r, new Vector3(4.4f, 2.2f, 3.2f), new Vector2(1.4f, 0.6f));
        Furniture.Stool(Palette.Sky).Place("SurgeonStool", r, new Vector3(1.2f, 0f, -0.4f));
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The heart monitor beeps, the drip stand sways, the trolley and cabinet answer, the stool spins.
        RoomAnswers.Beeps(c, "HeartMonitor");
        RoomAnswers.Wobble(c, "DripStand", c.sounds.liquidRefill, 5f);
        RoomAnswers.Squash(c, "InstrumentTrolley", c.sounds.OnTapSound, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 0.6f));
        RoomAnswers.Squash(c, "SupplyCabinet", c.sounds.doorOpen, new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 2.2f, 0.7f));
        RoomAnswers.Spin(c, "SurgeonStool", c.sounds.OnDrag);
        RoomAnswers.Clock(c, -2.6f, 4.6f, Palette.Sky);
    }
}
