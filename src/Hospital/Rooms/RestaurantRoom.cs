using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The restaurant: the cook's stove and counter with its till, a menu board and tables with chairs.</summary>
public static class RestaurantRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Machines.Stove(r, new Vector3(-2.1f, 0f, 3.3f));
        new Prop()
            .Box(new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 1.1f, 0.9f), Palette.Peach, 0.12f)
            .Box(new Vector3(0f, 1.14f, 0f), new Vector3(3.4f, 0.1f, 1.05f), Palette.Cream, 0.05f)
            .Place("Counter", r, new Vector3(0.2f, 0f, 1.7f));
        Surfaces.Add(r, new Vector3(0.2f, 1.19f, 1.7f), new Vector2(3.4f, 1.05f));
        Machines.CashRegister(r, new Vector3(1.3f, 1.19f, 1.7f), Palette.Lilac);
        new Prop()
            .Box(Vector3.Zero, new Vector3(2.2f, 1.3f, 0.08f), Palette.Hex(0x3E5A4E), 0.06f)
            .Box(new Vector3(0f, 0f, 0.02f), new Vector3(2.4f, 1.5f, 0.06f), Palette.Wood, 0.05f)
            .Ball(new Vector3(-0.6f, 0.25f, -0.06f), 0.15f, Palette.Coral, new Vector3(1f, 1f, 0.2f))
            .Ball(new Vector3(0f, 0.25f, -0.06f), 0.15f, Palette.Sunny, new Vector3(1f, 1f, 0.2f))
            .Ball(new Vector3(0.6f, 0.25f, -0.06f), 0.15f, Palette.Mint, new Vector3(1f, 1f, 0.2f))
            .Box(new Vector3(0f, -0.25f, -0.06f), new Vector3(1.6f, 0.06f, 0.01f), Palette.White, 0f)
            .Place("MenuBoard", r, new Vector3(0.4f, 4f, 3.92f));
        for (int t = 0; t < 2; t++)
        {
            float x = t == 0 ? -3.6f : 3.0f;
            var table = Furniture.Table(new Vector2(1.4f, 1.1f), 0.85f, Palette.White, Palette.Coral)
                .Box(new Vector3(0f, 0.86f, 0f), new Vector3(1.2f, 0.02f, 0.9f), Palette.Hex(0xFFB1AB), 0.01f)
                .Cylinder(new Vector3(0.3f, 0.9f, 0.1f), 0.16f, 0.04f, Palette.White)
                .Add(Furniture.Chair(Palette.Sky), new Vector3(-1.05f, 0f, 0f), -90f)
                .Add(Furniture.Chair(Palette.Sunny), new Vector3(1.05f, 0f, 0f), 90f);
            table.Place("DiningTable" + (t + 1), r, new Vector3(x, 0f, -0.7f));
            Surfaces.Add(r, new Vector3(x, 0.87f, -0.7f), new Vector2(1.4f, 1.1f));
        }
        Refreshments.Restaurant(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The till, the menu, a radio on the counter, the clock and a jukebox that changes the music.
        RoomAnswers.Till(c);
        RoomAnswers.Wobble(c, "MenuBoard", c.sounds.OnDrag, 3f);
        Gadgets.Radio("Radio", c.room, new Vector3(-0.9f, 1.19f, 1.9f), Palette.Sky, c.sounds);
        RoomAnswers.Clock(c, 3.4f, 4.2f, Palette.Coral);
        GameObject jukebox = Gadgets.Radio("Jukebox", c.room, new Vector3(-5.1f, 0f, 1.0f), Palette.Lilac, c.sounds);
        jukebox.transform.localScale = new Vector3(1.8f);
        Object.Destroy(jukebox.GetComponent<FeedbackActionRadio>());
        jukebox.AddComponent<FeedbackActionChangeMusic>();
    }
}
