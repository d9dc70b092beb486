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
            HospitalProps.Bed(Palette.Sky, i == 0 ? Palette.Sunny : Palette.Mint).Place("Bed" + (i + 1), r, new Vector3(x, 0f, 1.8f));
            Surfaces.Add(r, new Vector3(x, 0.84f, 1.8f), new Vector2(2.1f, 1.2f));
            HospitalProps.Cabinet(new Vector3(0.7f, 0.8f, 0.6f), Palette.White, Palette.Lilac).Place("BedsideTable" + (i + 1), r, new Vector3(x - 1.7f, 0f, 2.9f));
            Surfaces.Add(r, new Vector3(x - 1.7f, 0.8f, 2.9f), new Vector2(0.7f, 0.6f));
            HospitalProps.Monitor(Palette.White).Place("Monitor" + (i + 1), r, new Vector3(x - 1.7f, 0.8f, 3.0f));
        }
        var curtain = new Prop().Box(new Vector3(0f, 4.2f, 0f), new Vector3(0.08f, 0.08f, 3f), Palette.Ink, 0.03f);
        for (int i = 0; i < 5; i++) curtain.Box(new Vector3(0f, 2.7f, -1.2f + i * 0.5f), new Vector3(0.1f, 2.9f, 0.55f), Palette.Lilac, 0.05f, new Vector3(0f, i % 2 == 0 ? 12f : -12f, 0f));
        curtain.Place("Curtain", r, new Vector3(0.2f, 0f, 2.0f));
        new Prop()
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.12f, 0.7f), Palette.Coral, 0.05f)
            .Box(new Vector3(0f, 1.0f, 0.33f), new Vector3(0.8f, 0.7f, 0.1f), Palette.Coral, 0.05f)
            .Torus(new Vector3(-0.45f, 0.5f, 0f), 0.42f, 0.05f, Palette.Ink, new Vector3(0f, 0f, 90f))
            .Torus(new Vector3(0.45f, 0.5f, 0f), 0.42f, 0.05f, Palette.Ink, new Vector3(0f, 0f, 90f))
            .Ball(new Vector3(0f, 0.12f, -0.45f), 0.1f, Palette.Ink)
            .Place("Wheelchair", r, new Vector3(3.6f, 0f, -1.4f), -25f);
        RoomShell.Window(r, 0.2f, 4.7f);
        HospitalProps.Plant(Palette.Mint).Place("Plant", r, new Vector3(-5.0f, 0f, -2.6f));
    }
}
