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
        Furniture.ServingCounter("Counter", r, new Vector3(0.2f, 0f, 1.7f));
        Surfaces.Add(r, new Vector3(0.2f, 1.19f, 1.7f), new Vector2(3.4f, 1.05f));
        Machines.CashRegister(r, new Vector3(1.3f, 1.19f, 1.7f), Palette.Lilac);
        Furniture.MenuBoard("MenuBoard", r, new Vector3(0.4f, 4f, 3.92f));
        for (int t = 0; t < 2; t++)
        {
            float x = t == 0 ? -3.6f : 3.0f;
            Furniture.DiningTable("DiningTable" + (t + 1), r, new Vector3(x, 0f, -0.7f));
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
