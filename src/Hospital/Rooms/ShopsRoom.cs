using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The toy shop with its shelves and till, and the cash machine in the wall beside it.</summary>
public static class ShopsRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        var shelves = new Prop();
        for (int side = 0; side < 2; side++) shelves.Box(new Vector3(side == 0 ? -1.3f : 1.3f, 1.2f, 0f), new Vector3(0.14f, 2.4f, 0.6f), Palette.Lilac, 0.05f);
        for (int b = 0; b < 3; b++)
        {
            float y = 0.15f + b * 0.8f;
            shelves.Box(new Vector3(0f, y, 0f), new Vector3(2.6f, 0.1f, 0.56f), Palette.Cream, 0.04f);
            for (int i = 0; i < 4; i++)
            {
                Color toy = Palette.Toys[(i + b * 2) % Palette.Toys.Length];
                float x = -0.9f + i * 0.6f;
                if ((i + b) % 2 == 0) shelves.Ball(new Vector3(x, y + 0.24f, 0f), 0.19f, toy);
                else shelves.Box(new Vector3(x, y + 0.23f, 0f), new Vector3(0.34f, 0.36f, 0.34f), toy, 0.07f);
            }
        }
        shelves.Place("ToyShelves", r, new Vector3(-2.2f, 0f, 3.6f));
        new Prop()
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 0.8f), Palette.Sunny, 0.12f)
            .Box(new Vector3(0f, 1.04f, 0f), new Vector3(2.4f, 0.08f, 0.95f), Palette.White, 0.04f)
            .Place("ShopCounter", r, new Vector3(-1.8f, 0f, 0.4f));
        Surfaces.Add(r, new Vector3(-1.8f, 1.08f, 0.4f), new Vector2(2.4f, 0.95f));
        Machines.CashRegister(r, new Vector3(-1.3f, 1.08f, 0.4f), Palette.Coral);
        Machines.Atm(r, new Vector3(1.6f, 0f, 3.6f));
        new Prop()
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Palette.Mint, 0.06f)
            .Torus(new Vector3(0f, 0.75f, 0.28f), 0.25f, 0.03f, Palette.Ink, new Vector3(0f, 0f, 0f))
            .Ball(new Vector3(-0.35f, 0.06f, -0.25f), 0.06f, Palette.Ink).Ball(new Vector3(0.35f, 0.06f, -0.25f), 0.06f, Palette.Ink)
            .Place("ShoppingCart", r, new Vector3(2.6f, 0f, -1.6f), -20f);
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
