using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>
/// Bins, food and cups in the rooms that make rubbish. Everything the child throws away or feeds to
/// someone returns to the basket or cup stack it came from, or else to where it was laid out, so the food never runs out and no
/// object is ever made while playing.
/// </summary>
public static class Refreshments
{
    public const int SparesPerDispenser = 4;

    public static void Restaurant(RoomContext c)
    {
        Transform r = c.room;
        Gadgets.Bin("Bin", r, new Vector3(4.9f, 0f, 1.3f), Palette.Mint, c.sounds);
        FruitBasket(c, "FruitBasket", new Vector3(-0.3f, 1.19f, 1.6f), (n, p) => Foods.Apple(n, c.interactables, p));
        InteractablesPool cups = CupStack(c, "CupStack", new Vector3(0.45f, 1.19f, 1.6f));
        // Food laid out on the tables has no basket of its own: eaten, it comes back to its place,
        // so the fruit basket only ever hands out fruit.
        Placed(Foods.Sandwich("Sandwich", c.interactables, r.TransformPoint(new Vector3(-3.3f, 0.87f, -1.25f))));
        Placed(Foods.Cake("Cake", c.interactables, r.TransformPoint(new Vector3(2.7f, 0.87f, -1.25f))));
        Placed(Foods.Banana("Banana", c.interactables, r.TransformPoint(new Vector3(-3.9f, 0.87f, -1.3f))));
        Dispenser.ReturnTo(Foods.Cup("Cup", c.interactables, r.TransformPoint(new Vector3(3.3f, 0.87f, -1.3f)), Palette.Sky), cups);
        Foods.Jug("OrangeJug", c.interactables, r.TransformPoint(new Vector3(-1.2f, 1.19f, 1.5f)), DrinkType.Orange);
        Foods.Jug("StrawberryJug", c.interactables, r.TransformPoint(new Vector3(-3.5f, 0.87f, -1.1f)), DrinkType.Strawberry);
    }

    public static void PatientRooms(RoomContext c)
    {
        Transform r = c.room;
        Gadgets.Bin("Bin", r, new Vector3(0.3f, 0f, 1.1f), Palette.Sky, c.sounds);
        Furniture.MealTrolley("MealTrolley", r, new Vector3(-4.7f, 0f, 0.6f));
        Surfaces.Add(r, new Vector3(-4.7f, 0.75f, 0.6f), new Vector2(1.1f, 0.7f));
        FruitBasket(c, "FruitBowl", new Vector3(-4.95f, 0.75f, 0.65f), (n, p) => Foods.Banana(n, c.interactables, p));
        Placed(Foods.Soup("Soup", c.interactables, r.TransformPoint(new Vector3(-4.45f, 0.75f, 0.5f))));
        Placed(Foods.Apple("Apple", c.interactables, r.TransformPoint(new Vector3(-4.4f, 0.75f, 0.8f))));
        // The patients' drinks come back to the trolley when they are thrown away.
        Foods.Cup("Cup", c.interactables, r.TransformPoint(new Vector3(-4.95f, 0.75f, 0.35f)), Palette.Lilac).gameObject.AddComponent<RespawnAfterDisposed>();
        Foods.BabyBottle("BabyBottle", c.interactables, r.TransformPoint(new Vector3(-4.3f, 0.75f, 0.35f))).gameObject.AddComponent<RespawnAfterDisposed>();
    }

    public static void Laboratory(RoomContext c) => Gadgets.Bin("Bin", c.room, new Vector3(4.7f, 0f, 0.9f), Palette.Sunny, c.sounds);

    public static void Bathroom(RoomContext c) => Gadgets.Bin("Bin", c.room, new Vector3(4.3f, 0f, -1.75f), Palette.Coral, c.sounds);

    /// <summary>Used up, it pops back where the room laid it out.</summary>
    private static void Placed(Interactable it) => it.gameObject.AddComponent<RespawnAfterDisposed>();

    private static InteractablesPool FruitBasket(RoomContext c, string name, Vector3 at, Func<string, Vector3, Interactable> make) =>
        Dispenser.FruitBasket(name, c.room, c.interactables, at, SparesPerDispenser, make);

    private static InteractablesPool CupStack(RoomContext c, string name, Vector3 at) =>
        Dispenser.CupStack(name, c.room, c.interactables, at, SparesPerDispenser);
}
