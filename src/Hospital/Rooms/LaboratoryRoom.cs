using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The laboratory: a long bench with the microscope and centrifuge, a test-tube rack and shelves of jars.</summary>
public static class LaboratoryRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.LabBench("LabBench", r, new Vector3(-0.4f, 0f, 2.75f));
        Surfaces.Add(r, new Vector3(-0.4f, 1.08f, 2.75f), new Vector2(5.4f, 1.1f));
        Machines.Microscope(r, new Vector3(-2.2f, 1.08f, 2.8f));
        Machines.Centrifuge(r, new Vector3(0.2f, 1.08f, 2.8f));
        Furniture.TestTubeRack("TestTubeRack", r, new Vector3(1.7f, 1.08f, 2.8f));
        Furniture.WallShelf("JarShelf", r, new Vector3(-0.4f, 3.2f, HospitalLayout.RoomBack - Furniture.WallShelfDepth * 0.5f), 3.2f, Palette.White, Palette.Coral, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lilac);
        Furniture.WallShelf("JarShelf2", r, new Vector3(-0.4f, 4.2f, HospitalLayout.RoomBack - Furniture.WallShelfDepth * 0.5f), 3.2f, Palette.White, Palette.Sky, Palette.Peach, Palette.Mint, Palette.Coral);
        Furniture.SampleTable("SampleTable", r, new Vector3(-3.4f, 0f, -0.7f));
        Surfaces.Add(r, new Vector3(-3.4f, 0.96f, -0.7f), new Vector2(1.5f, 0.8f));
        Furniture.BinForSamples("BinForSamples", r, new Vector3(3.6f, 0f, -1.8f));
        Furniture.Stool(Palette.Coral).Place("LabStool", r, new Vector3(-1.2f, 0f, 1.7f));
        Refreshments.Laboratory(c);
        CareCorners.Laboratory(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The test tubes, the jar shelves, the stool, the bin, the clock and a cupboard with sliding doors.
        RoomAnswers.Wobble(c, "TestTubeRack", c.sounds.subtleTech1, 5f);
        // The jars answer, not the board in front of them, where toys may be put.
        RoomAnswers.Squash(c, "JarShelf", c.sounds.OnTapSound, Furniture.WallShelfJarsCentre, Furniture.WallShelfJarsSize(3.2f), 0.08f);
        RoomAnswers.Squash(c, "JarShelf2", c.sounds.OnTapSound, Furniture.WallShelfJarsCentre, Furniture.WallShelfJarsSize(3.2f), 0.08f);
        RoomAnswers.Spin(c, "LabStool", c.sounds.OnDrag);
        RoomAnswers.Squash(c, "BinForSamples", c.sounds.OnDrop);
        RoomAnswers.Clock(c, 2.6f, 4.0f, Palette.Mint);
        Gadgets.SlidingCupboard("SlidingCupboard", c.room, new Vector3(-4.8f, 0f, 3.0f), new Vector3(1.6f, 1.8f, 0.6f), Palette.White, Palette.Mint, c.sounds);
    }
}
