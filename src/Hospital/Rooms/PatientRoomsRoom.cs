using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The patient rooms: two beds with bedside tables and monitors, a curtain between them and a wheelchair.</summary>
public static class PatientRoomsRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -2.2f : 2.6f;
            Furniture.Bed(Palette.Sky, i == 0 ? Palette.Sunny : Palette.Mint).Place("Bed" + (i + 1), r, new Vector3(x, 0f, 1.8f));
            Surfaces.Add(r, new Vector3(x, 0.84f, 1.8f), new Vector2(2.1f, 1.2f));
            Furniture.Cabinet(new Vector3(0.7f, 0.8f, 0.6f), Palette.White, Palette.Lilac).Place("BedsideTable" + (i + 1), r, new Vector3(x - 1.7f, 0f, 2.75f));
            Surfaces.Add(r, new Vector3(x - 1.7f, 0.8f, 2.75f), new Vector2(0.7f, 0.6f));
            Machines.HeartMonitor("Monitor" + (i + 1), r, new Vector3(x - 1.7f, 0.8f, 3.0f));
        }
        // A folding screen between the beds.
        Furniture.PrivacyScreen("PrivacyScreen", r, new Vector3(0.2f, 0f, 2.4f));
        // The wheelchair rolls: a patient seated in it goes along wherever it is pushed, through doors too.
        Vehicles.Wheelchair("Wheelchair", c.interactables, r.TransformPoint(new Vector3(3.6f, 0f, -1.4f)), -25f);
        RoomShell.Window(r, 0.2f, 4.7f);
        Furniture.Plant(Palette.Mint).Place("Plant", r, new Vector3(-5.0f, 0f, -2.6f));
        Refreshments.PatientRooms(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The monitors beep, the screen sways; a reading lamp, a radio, the blind and the plant.
        // The first bed's monitor stands in front of the door out, which must stay the thing a finger finds there.
        RoomAnswers.Beeps(c, "Monitor2");
        RoomAnswers.Wobble(c, "PrivacyScreen", c.sounds.OnDrag, 4f);
        Gadgets.Radio("Radio", c.room, new Vector3(-4.2f, 0.8f, 2.8f), Palette.Mint, c.sounds, 15f);
        Gadgets.Lamp("ReadingLamp", c.room, new Vector3(5.2f, 0f, 2.6f), Palette.Sunny, 2.1f, c.sounds);
        RoomAnswers.Blind(c, 0.2f, 4.7f, Palette.Sky);
        RoomAnswers.Plant(c);
    }
}
