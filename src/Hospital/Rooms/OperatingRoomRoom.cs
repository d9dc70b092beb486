using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The operating room: the table under the big surgery lamp, the anaesthesia machine, a heart monitor and the instrument trolley.</summary>
public static class OperatingRoomRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        new Prop()
            .Cylinder(new Vector3(0f, 0.05f, 0f), 0.5f, 0.1f, Palette.White)
            .Cylinder(new Vector3(0f, 0.45f, 0f), 0.18f, 0.8f, Palette.White)
            .Box(new Vector3(0f, 0.9f, 0f), new Vector3(3.0f, 0.2f, 1.1f), Palette.Sky, 0.1f)
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(2.8f, 0.1f, 1.0f), Palette.Mint, 0.05f)
            .Box(new Vector3(-1.15f, 1.12f, 0f), new Vector3(0.45f, 0.1f, 0.65f), Palette.White, 0.05f)
            .Place("OperatingTable", r, new Vector3(0f, 0f, 1.2f));
        Surfaces.Add(r, new Vector3(0f, 1.1f, 1.2f), new Vector2(2.8f, 1.0f));
        Machines.SurgeryLamp(r, new Vector3(0f, 4.4f, 1.2f));
        Machines.AnaesthesiaMachine(r, new Vector3(-3.2f, 0f, 2.4f));
        Machines.HeartMonitor("HeartMonitor", r, new Vector3(2.9f, 1.0f, 2.8f), pedestal: 1.0f);
        new Prop()
            .Box(new Vector3(0f, 0.85f, 0f), new Vector3(1.2f, 0.08f, 0.6f), Palette.White, 0.03f)
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.06f, 0.6f), Palette.White, 0.03f)
            .Cylinder(new Vector3(-0.5f, 0.45f, 0f), 0.03f, 0.8f, Palette.Ink).Cylinder(new Vector3(0.5f, 0.45f, 0f), 0.03f, 0.8f, Palette.Ink)
            .Box(new Vector3(-0.3f, 0.92f, 0f), new Vector3(0.4f, 0.05f, 0.08f), Palette.Sky, 0.02f)
            .Box(new Vector3(0.2f, 0.92f, 0.05f), new Vector3(0.3f, 0.05f, 0.1f), Palette.Coral, 0.02f)
            .Ball(new Vector3(-0.5f, 0.06f, 0f), 0.06f, Palette.Ink).Ball(new Vector3(0.5f, 0.06f, 0f), 0.06f, Palette.Ink)
            .Place("InstrumentTrolley", r, new Vector3(2.6f, 0f, -0.6f));
        Surfaces.Add(r, new Vector3(2.6f, 0.89f, -0.6f), new Vector2(1.2f, 0.6f));
        new Prop().Cylinder(new Vector3(0f, 1.0f, 0f), 0.03f, 2.0f, Palette.Ink).Box(new Vector3(0.2f, 1.8f, 0f), new Vector3(0.3f, 0.45f, 0.1f), Palette.Hex(0xFFB1AB), 0.06f)
            .Cylinder(new Vector3(0f, 0.03f, 0f), 0.3f, 0.06f, Palette.Ink)
            .Place("DripStand", r, new Vector3(-2.0f, 0f, 0.6f));
        var supplies = new Prop().Add(Furniture.Cabinet(new Vector3(1.4f, 2.2f, 0.6f), Palette.White, Palette.Hex(0xCFEFFF)), Vector3.Zero);
        for (int i = 0; i < 3; i++)
            supplies.Box(new Vector3(-0.35f + i * 0.35f, 1.55f, -0.2f), new Vector3(0.26f, 0.3f, 0.2f), Palette.Toys[i + 1], 0.05f)
                    .Box(new Vector3(-0.35f + i * 0.35f, 0.85f, -0.2f), new Vector3(0.26f, 0.2f, 0.2f), Palette.Toys[(i + 3) % Palette.Toys.Length], 0.05f);
        supplies.Place("SupplyCabinet", r, new Vector3(4.4f, 0f, 3.2f));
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
