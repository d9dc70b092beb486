using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The bathroom: a bathtub with taps, a shower with its head and tray, a sink with a mirror and a towel rail.</summary>
public static class BathroomRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Color chrome = Palette.Hex(0xD6DCE8), water = Palette.Hex(0x9ED8FF);
        new Prop()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(2.8f, 0.9f, 1.3f), Palette.Sky, 0.35f)
            .Box(new Vector3(0f, 0.86f, 0f), new Vector3(2.7f, 0.1f, 1.2f), Palette.White, 0.05f)
            .Box(new Vector3(0f, 0.93f, 0f), new Vector3(2.4f, 0.04f, 0.95f), water, 0.02f)
            .Ball(new Vector3(-0.5f, 0.88f, 0f), 0.22f, Palette.White, new Vector3(1.2f, 0.5f, 1f))
            .Ball(new Vector3(0.2f, 0.9f, 0.1f), 0.18f, Palette.White, new Vector3(1.2f, 0.5f, 1f))
            .Cylinder(new Vector3(1.3f, 1.2f, 0.45f), 0.05f, 0.7f, chrome)
            .Cylinder(new Vector3(1.15f, 1.52f, 0.45f), 0.05f, 0.35f, chrome, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(-1.1f, 0.08f, -0.45f), 0.1f, 0.16f, Palette.Sunny).Cylinder(new Vector3(1.1f, 0.08f, -0.45f), 0.1f, 0.16f, Palette.Sunny)
            .Place("Bathtub", r, new Vector3(-1.6f, 0f, 1.4f));
        Surfaces.Add(r, new Vector3(-1.6f, 0.85f, 1.4f), new Vector2(2.4f, 0.95f));
        Machines.Shower(r, new Vector3(2.4f, 0f, 2.8f));
        new Prop()
            .Cylinder(new Vector3(0f, 0.4f, 0f), 0.15f, 0.8f, Palette.White)
            .Box(new Vector3(0f, 0.9f, 0f), new Vector3(1.0f, 0.22f, 0.6f), Palette.White, 0.1f)
            .Box(new Vector3(0f, 0.99f, 0f), new Vector3(0.7f, 0.06f, 0.4f), water, 0.03f)
            .Cylinder(new Vector3(0f, 1.15f, 0.22f), 0.04f, 0.3f, chrome)
            .Box(new Vector3(0f, 2.0f, 0.28f), new Vector3(0.9f, 1.1f, 0.05f), Palette.Hex(0xD8F1FF), 0.15f)
            .Torus(new Vector3(0f, 2.0f, 0.25f), 0.52f, 0.05f, Palette.Sunny, new Vector3(-90f, 0f, 0f))
            .Place("Sink", r, new Vector3(-0.6f, 0f, 3.6f));
        new Prop()
            .Cylinder(new Vector3(0f, 0f, 0f), 0.04f, 1.2f, chrome, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(-0.25f, -0.35f, -0.04f), new Vector3(0.45f, 0.75f, 0.04f), Palette.Coral, 0.02f)
            .Box(new Vector3(0.3f, -0.3f, -0.04f), new Vector3(0.45f, 0.6f, 0.04f), Palette.Mint, 0.02f)
            .Place("TowelRail", r, new Vector3(-3.0f, 2.5f, 3.9f));
        new Prop().Ball(new Vector3(0f, 0.02f, 0f), 0.5f, Palette.Coral, new Vector3(1.8f, 0.06f, 1.1f)).Place("BathMat", r, new Vector3(-1.4f, 0f, -0.1f));
        new Prop()
            .Add(Furniture.Cabinet(new Vector3(1.3f, 1.2f, 0.6f), Palette.White, Palette.Lilac), Vector3.Zero)
            .Cylinder(new Vector3(-0.35f, 1.4f, 0f), 0.12f, 0.4f, Palette.Coral).Ball(new Vector3(-0.35f, 1.65f, 0f), 0.08f, Palette.White)
            .Cylinder(new Vector3(0f, 1.35f, 0f), 0.1f, 0.3f, Palette.Mint).Ball(new Vector3(0.35f, 1.32f, 0f), 0.14f, Palette.Sunny, new Vector3(1.2f, 0.9f, 1f))
            .Place("BathCabinet", r, new Vector3(-4.3f, 0f, 2.85f));
        Surfaces.Add(r, new Vector3(-4.3f, 1.2f, 2.85f), new Vector2(1.3f, 0.6f));
        new Prop().Frustum(new Vector3(0f, 0.35f, 0f), 0.35f, 0.42f, 0.7f, Palette.Peach).Ball(new Vector3(0.05f, 0.72f, 0f), 0.3f, Palette.Sky, new Vector3(1.1f, 0.5f, 1f))
            .Place("LaundryBasket", r, new Vector3(-4.4f, 0f, -1.2f));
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
