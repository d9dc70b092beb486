using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The laboratory: a long bench with the microscope and centrifuge, a test-tube rack and shelves of jars.</summary>
public static class LaboratoryRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        new Prop()
            .Add(Furniture.Cabinet(new Vector3(5.2f, 1.0f, 1.0f), Palette.White, Palette.Mint), Vector3.Zero)
            .Box(new Vector3(0f, 1.04f, 0f), new Vector3(5.4f, 0.08f, 1.1f), Palette.Sky, 0.04f)
            .Place("LabBench", r, new Vector3(-0.4f, 0f, 2.75f));
        Surfaces.Add(r, new Vector3(-0.4f, 1.08f, 2.75f), new Vector2(5.4f, 1.1f));
        Machines.Microscope(r, new Vector3(-2.2f, 1.08f, 2.8f));
        Machines.Centrifuge(r, new Vector3(0.2f, 1.08f, 2.8f));
        var rack = new Prop().Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.3f), Palette.Wood, 0.03f).Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.06f, 0.3f), Palette.Wood, 0.02f);
        for (int i = 0; i < 4; i++) rack.Cylinder(new Vector3(-0.3f + i * 0.2f, 0.3f, 0f), 0.06f, 0.5f, Palette.Toys[i]).Ball(new Vector3(-0.3f + i * 0.2f, 0.55f, 0f), 0.06f, Palette.White);
        rack.Place("TestTubeRack", r, new Vector3(1.7f, 1.08f, 2.8f));
        Furniture.WallShelf("JarShelf", r, new Vector3(-0.4f, 3.2f, HospitalLayout.RoomBack - Furniture.WallShelfDepth * 0.5f), 3.2f, Palette.White, Palette.Coral, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lilac);
        Furniture.WallShelf("JarShelf2", r, new Vector3(-0.4f, 4.2f, HospitalLayout.RoomBack - Furniture.WallShelfDepth * 0.5f), 3.2f, Palette.White, Palette.Sky, Palette.Peach, Palette.Mint, Palette.Coral);
        new Prop()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 0.7f), Palette.Sky, 0.1f)
            .Box(new Vector3(0f, 0.92f, 0f), new Vector3(1.5f, 0.08f, 0.8f), Palette.White, 0.04f)
            .Box(new Vector3(0f, 0.45f, -0.36f), new Vector3(1.1f, 0.5f, 0.02f), Palette.Mint, 0.02f)
            .Frustum(new Vector3(-0.45f, 1.06f, 0f), 0.12f, 0.1f, 0.2f, Palette.Sunny)
            .Frustum(new Vector3(-0.15f, 1.06f, 0.05f), 0.12f, 0.1f, 0.2f, Palette.Coral)
            .Box(new Vector3(0.4f, 0.98f, 0f), new Vector3(0.5f, 0.04f, 0.36f), Palette.Sky, 0.02f)
            .Place("SampleTable", r, new Vector3(-3.4f, 0f, -0.7f));
        Surfaces.Add(r, new Vector3(-3.4f, 0.96f, -0.7f), new Vector2(1.5f, 0.8f));
        new Prop().Cylinder(new Vector3(0f, 0.35f, 0f), 0.3f, 0.7f, Palette.Coral).Cylinder(new Vector3(0f, 0.72f, 0f), 0.32f, 0.06f, Palette.White)
            .Place("BinForSamples", r, new Vector3(3.6f, 0f, -1.8f));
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
