using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The toy shop with its shelves and till, and the cash machine in the wall beside it.</summary>
public static class ShopsRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.ToyShelves("ToyShelves", r, new Vector3(-2.2f, 0f, 3.6f));
        Furniture.ShopCounter("ShopCounter", r, new Vector3(-1.8f, 0f, 0.4f));
        Surfaces.Add(r, new Vector3(-1.8f, 1.08f, 0.4f), new Vector2(2.4f, 0.95f));
        Machines.CashRegister(r, new Vector3(-1.3f, 1.08f, 0.4f), Palette.Coral);
        Machines.Atm(r, new Vector3(1.6f, 0f, 3.6f));
        Furniture.ShoppingCart("ShoppingCart", r, new Vector3(2.6f, 0f, -1.6f), -20f);
        Furniture.Plant(Palette.Lilac).Place("Plant", r, new Vector3(-5f, 0f, -2.5f));
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The till, the cart, the shelves of toys, balloons for sale and the plant.
        RoomAnswers.Till(c);
        RoomAnswers.Squash(c, "ShoppingCart", c.sounds.toySqueak, new Vector3(0f, 1.0f, 0f), new Vector3(1.4f, 0.4f, 0.9f));
        RoomAnswers.Squash(c, "ToyShelves", c.sounds.toySqueak, new Vector3(0f, 1.2f, -0.1f), new Vector3(2.8f, 0.3f, 0.3f));
        Gadgets.BalloonBunch("Balloons", c.room, new Vector3(4.8f, 0f, 1.0f), c.sounds);
        RoomAnswers.Plant(c);
    }
}
