using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The hotel-style room for visitors: a big double bed, a lamp on a bedside table, a wardrobe, a sofa and a television.</summary>
public static class HotelRoomRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.HotelBed("HotelBed", r, new Vector3(-1.4f, 0f, 2.3f));
        Surfaces.Add(r, new Vector3(-1.4f, 0.86f, 2.1f), new Vector2(2.3f, 2.2f));
        Furniture.BedsideTable("BedsideTable", r, new Vector3(0.3f, 0f, 2.75f));
        Surfaces.Add(r, new Vector3(0.3f, 0.7f, 2.75f), new Vector2(0.7f, 0.6f));
        Furniture.Sofa("Sofa", r, new Vector3(-3.6f, 0f, -0.75f), 15f);
        Surfaces.Add(r, new Vector3(-3.6f, 0.55f, -0.75f), new Vector2(1.8f, 0.8f));
        Machines.Television(r, new Vector3(2.8f, 0f, -1.4f), -30f);
        Furniture.OvalRug("Rug", r, new Vector3(-1.0f, 0f, -0.4f), new Vector2(3.2f, 2f), Palette.Lilac);
        RoomShell.Window(r, -1.4f, 4.6f);
        CareCorners.HotelRoom(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The bedside lamp, the radio on the chest, the wardrobe, the sofa, the television and the blind.
        Gadgets.Lamp("ReadingLamp", c.room, new Vector3(0.3f, 0.7f, 2.75f), Palette.Sunny, 0.5f, c.sounds);
        Gadgets.Radio("Radio", c.room, new Vector3(5.0f, 0.9f, 0.9f), Palette.Coral, c.sounds, -10f);
        Gadgets.DrawerUnit("Chest", c.room, new Vector3(5.0f, 0f, 0.9f), new Vector3(1.1f, 0.9f, 0.6f), Palette.Wood, Palette.Peach, Gadgets.DrawerTreats(Palette.Sky, Palette.Sunny), c.sounds);
        Gadgets.SwingCupboard("Wardrobe", c.room, new Vector3(2.0f, 0f, 3.4f), new Vector3(1.6f, 2.6f, 0.8f), Palette.Wood, Palette.Peach, WardrobeClothes(), c.sounds);
        RoomAnswers.Squash(c, "Sofa", c.sounds.OnDrop, new Vector3(0f, 0.25f, 0f), new Vector3(2.4f, 0.5f, 1f));
        GameObject tv = RoomAnswers.Find(c, "Television");
        Gadgets.Tappable(tv, new Vector3(0f, 1.05f, 0f), new Vector3(1.4f, 0.9f, 0.3f));
        Gadgets.ScreenPictures(tv, tv.transform.Find("Screen")!, new Vector3(0f, 0f, -0.07f), new Vector2(1.15f, 0.65f), c.sounds);
        // Its remote lies on the sofa: a tap on it changes the picture too.
        Gadgets.RemoteControl("TvRemote", c.room, new Vector3(-3.05f, 0.55f, -0.95f), 15f, tv);
        RoomAnswers.Blind(c, -1.4f, 4.6f, Palette.Lilac);
    }

    /// <summary>What hangs in the wardrobe: a dressing gown, a towel and slippers.</summary>
    private static Prop WardrobeClothes() => new Prop()
        .Box(new Vector3(-0.35f, 0.55f, 0f), new Vector3(0.45f, 1.0f, 0.3f), Palette.Sky, 0.12f)
        .Box(new Vector3(0.25f, 0.35f, 0f), new Vector3(0.5f, 0.6f, 0.12f), Palette.Sunny, 0.05f)
        .Ball(new Vector3(-0.2f, -1.0f, -0.05f), 0.14f, Palette.Coral, new Vector3(1f, 0.5f, 1.6f))
        .Ball(new Vector3(0.15f, -1.0f, -0.05f), 0.14f, Palette.Coral, new Vector3(1f, 0.5f, 1.6f));
}
