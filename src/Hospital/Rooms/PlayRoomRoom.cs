/*
 * Builds the play room in two passes: Furnish places the furniture and toys under the room, then
 * Answers attaches tap reactions to them. The passes are linked by object names, since Answers
 * looks props up by paths such as "Toys/Duck", and a path that finds nothing throws
 * InvalidOperationException. Renaming or removing a toy therefore means changing both. Nursery
 * runs in between and puts its things under the interactables instead of the room.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The play room: a play table, shelves of toys, a rainbow drawing, a round rug, a ball pit and a doll's cradle.</summary>
public static class PlayRoomRoom
{
    /// <summary>Balls in the pit (baked into one mesh).</summary>
    public const int PitBalls = 250;

    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        GameObject table = Furniture.PlayTable(r, new Vector3(1.2f, 0f, 0.6f));
        Surfaces.Add(table.transform, new Vector3(0f, 1.0f, 0f), new Vector2(2.2f, 1.3f));
        RoomShell.Window(r, 0.6f, 3.6f);
        RoomShell.Picture(r, Sprite.Create(RoomTextures.RainbowPicture(), pixelsPerUnit: 80f), new Vector3(-2.4f, 4.0f, HospitalLayout.RoomBack - 0.03f), 4f);
        Furniture.RingRug("Rug", r, new Vector3(-1.4f, 0.02f, -1.2f));

        GameObject shelves = Furniture.Shelves(r, new Vector3(-2.4f, 0f, HospitalLayout.RoomBack - 1.4f), out _);
        Transform t = shelves.transform;
        float[] heights = Furniture.ShelfBoardTops;
        // Names run from Block1 to Block5, at x from -0.8 to 0.8. The remainder keeps the colour
        // index in range if the palette has fewer colours than there are blocks.
        for (int i = 0; i < 5; i++)
            Toys.Block("Block" + (i + 1), t, new Vector3(-0.8f + i * 0.4f, heights[0], 0f), Palette.Toys[i % Palette.Toys.Length], 0.3f, i * 9f);
        Toys.Bear("Bear", t, new Vector3(-0.45f, heights[1], 0f), Palette.Peach, 10f, 0.85f);
        Toys.RingStack("Rings", t, new Vector3(0.5f, heights[1], 0f), 0.95f);
        for (int i = 0; i < 4; i++)
            Toys.Ball("ShelfBall" + (i + 1), t, new Vector3(-0.7f + i * 0.45f, heights[2], 0f), Palette.Toys[(i + 2) % Palette.Toys.Length], 0.17f);

        // The group sits at the room's origin, so positions inside it read as room positions, and
        // its name gives the "Toys/" prefix used for lookups.
        GameObject toys = Parts.Group("Toys", r, Vector3.Zero);
        Transform g = toys.transform;
        // Higher than the other two shadows because the bear sits near the middle of the rug,
        // which is placed at 0.02; at 0.012 this one would lie below it.
        Parts.Shadow(g, new Vector3(-1.9f, 0.05f, -1.0f), 1.1f, 0.9f);
        Parts.Shadow(g, new Vector3(1.2f, 0.012f, 0.6f), 3.0f, 2.0f);
        Parts.Shadow(g, new Vector3(3.4f, 0.012f, -0.9f), 3.4f, 3.4f);
        Toys.Bear("BlueBear", g, new Vector3(-1.9f, 0.04f, -1.0f), Palette.Sky, 25f, 1.3f);
        Toys.RingStack("RingStack", g, new Vector3(-0.6f, 0.04f, -1.8f), 1.2f);
        // The step equals the block size, 0.4, so each block rests on the one before: heights
        // 0.04, 0.44, 0.84 and 1.24.
        for (int i = 0; i < 4; i++)
            Toys.Block("Tower" + (i + 1), g, new Vector3(-2.9f, 0.04f + i * 0.4f, -0.4f), Palette.Toys[(i + 3) % Palette.Toys.Length], 0.4f, i * 14f);
        Toys.Duck("Duck", g, new Vector3(2.0f, 1.0f, 0.8f), -35f, 0.9f);
        Toys.Block("TableBlock", g, new Vector3(0.5f, 1.0f, 0.5f), Palette.Coral, 0.34f, 20f);
        Toys.Ball("TableBall", g, new Vector3(1.1f, 1.0f, 0.9f), Palette.Mint, 0.16f);
        Furniture.BallPit("BallPit", r, new Vector3(3.4f, 0f, -0.9f), PitBalls);
        Nursery(c);
        Answers(c);
    }

    /// <summary>Baby things to carry about: the doll and her rattle on the table, her cradle beside it, a balloon in the air by the ball pit.</summary>
    private static void Nursery(RoomContext c)
    {
        Transform r = c.room;
        Furniture.Cradle(r, new Vector3(-0.7f, 0f, 1.7f));
        // The parent is not the room, so room positions are turned into world ones first.
        Interaction.NurseryThings.Doll("Doll", c.interactables, r.TransformPoint(new Vector3(0.4f, 1.0f, 0.05f)), Palette.Coral);
        Interaction.NurseryThings.Rattle("Rattle", c.interactables, r.TransformPoint(new Vector3(1.45f, 1.0f, 0.15f)), Palette.Sky);
        Interaction.NurseryThings.Balloon("Balloon", c.interactables, r.TransformPoint(new Vector3(2.3f, 2.6f, -0.8f)), Palette.Coral);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // Every toy answers: squeaks, hops and spins; balloons and a floating cloud.
        foreach (string toy in new[] { "Toys/BlueBear", "Toys/Duck", "Toys/TableBall", "Shelves/Bear" })
        {
            // An amount of 0.2 gives a bounce scale of (1.2, 0.8, 1.2). The returned object then
            // takes the spin too.
            GameObject squeaky = RoomAnswers.Squash(c, toy, c.sounds.toySqueak, 0.2f);
            Gadgets.Spin(squeaky);
        }
        foreach (string toy in new[] { "Toys/RingStack", "Shelves/Rings" }) RoomAnswers.Wobble(c, toy, c.sounds.toySqueak, 10f);
        // Of the tower only Tower4, the top block, spins.
        foreach (string toy in new[] { "Toys/TableBlock", "Toys/Tower4", "Shelves/Block1", "Shelves/Block3", "Shelves/Block5" }) RoomAnswers.Spin(c, toy, c.sounds.OnTapSound);
        // The count must match the shelf balls made in Furnish.
        for (int i = 1; i <= 4; i++) RoomAnswers.Squash(c, "Shelves/ShelfBall" + i, c.sounds.toySqueak, 0.25f);
        Gadgets.BalloonBunch("Balloons", c.room, new Vector3(4.9f, 0f, 3.0f), c.sounds);
        RoomAnswers.WallPicture(c, "Picture", c.sounds.OnTapSound);
        Gadgets.Cloud("Cloud", c.room, new Vector3(2.4f, 4.8f, 3.2f), c.sounds);
    }
}
