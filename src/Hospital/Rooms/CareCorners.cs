using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>
/// Where the grooming set and the sickness toys live: brushes, shaver, sunscreen and hair spray on
/// a little vanity in the bathroom and the hotel room; a germ, medicine and its cabinet (and a
/// stethoscope) in the doctor's office and the laboratory.
/// </summary>
public static class CareCorners
{
    public const int BottlesPerCabinet = 3;

    public static void Bathroom(RoomContext c) => Vanity(c, new Vector3(3.6f, 0f, -0.8f), Palette.Lilac);

    public static void HotelRoom(RoomContext c) => Vanity(c, new Vector3(-4.4f, 0f, -0.6f), Palette.Peach);

    public static void DoctorsOffice(RoomContext c)
    {
        Prefabs.Medical.Germ.Make("Germ", c.interactables, c.room.TransformPoint(new Vector3(-3.7f, 1.0f, 0.3f)));
        GroomingTools.Stethoscope("Stethoscope", c.interactables, c.room.TransformPoint(new Vector3(-3.3f, 1.0f, 0.7f)), c.sounds);
        Medicine.Cabinet("MedicineCabinet", c.room, c.interactables, new Vector3(3.9f, 0f, 0.2f), BottlesPerCabinet);
    }

    public static void Laboratory(RoomContext c)
    {
        Prefabs.Medical.Germ.Make("Germ", c.interactables, c.room.TransformPoint(new Vector3(-3.1f, 1.02f, -0.7f)));
        Prefabs.Medical.Germ.Make("Germ2", c.interactables, c.room.TransformPoint(new Vector3(-2.85f, 1.02f, -0.75f)));
        Medicine.Cabinet("MedicineCabinet", c.room, c.interactables, new Vector3(2.6f, 0f, 0.4f), BottlesPerCabinet);
    }

    /// <summary>A little dressing table with the four grooming tools laid out on it.</summary>
    private static void Vanity(RoomContext c, Vector3 at, Color color)
    {
        Transform r = c.room;
        Furniture.Vanity("Vanity", r, at, color);
        float top = 0.79f;
        Surfaces.Add(r, at + new Vector3(0f, top, 0f), new Vector2(1.5f, 0.7f));
        Vector3 Spot(float x) => r.TransformPoint(at + new Vector3(x, top, -0.05f));
        GroomingTools.HairBrush("HairBrush", c.interactables, Spot(-0.5f));
        GroomingTools.Shaver("Shaver", c.interactables, Spot(-0.15f));
        GroomingTools.Sunscreen("Sunscreen", c.interactables, Spot(0.2f));
        GroomingTools.HairSpray("HairSpray", c.interactables, Spot(0.5f));
    }
}
