using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>Every floor's hall: the elevator's doors (its panel is added with the navigation), a bench and a plant.</summary>
public static class ElevatorHallRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Machines.Elevator(r, new Vector3(-0.6f, 0f, 3.9f));

        Furniture.Bench("Bench", r, new Vector3(-3.4f, 0f, -0.7f), 15f);
        Surfaces.Add(r, new Vector3(-3.4f, 0.58f, -0.7f), new Vector2(2.4f, 0.7f));
        Furniture.Plant(Palette.Sky).Place("Plant", r, new Vector3(3.9f, 0f, -1.8f));
        Furniture.RoundMat("FloorMat", r, new Vector3(-0.6f, 0.015f, 1.8f), 0.9f, Palette.Toys[c.floor % Palette.Toys.Length]);
        Machines.WaterCooler(r, new Vector3(3.0f, 0f, 3.3f));
        // The floor's number, big, so a child knows where the elevator stopped.
        var sign = new GameObject("FloorSign");
        sign.transform.SetParent(r, false);
        sign.transform.localPosition = new Vector3(2.1f, 4.6f, HospitalLayout.RoomBack - 0.04f);
        sign.transform.localScale = new Vector3(2.2f);
        sign.AddComponent<Kidloom.Engine.Rendering.SpriteRenderer>().sprite = Pictures.SignPictures.FloorButton(c.floor, Palette.Toys[c.floor % Palette.Toys.Length]);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The plant, the water cooler, the bench and a clock by the elevator.
        RoomAnswers.Plant(c);
        GameObject cooler = RoomAnswers.Find(c, "WaterCooler");
        Gadgets.WaterTap(cooler, new Vector3(0f, 0.58f, -0.3f), new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 1.5f, 0.6f), c.sounds);
        Gadgets.Squash(cooler, null, cooler.transform.Find("Bottle")).playFeedbackSound = false;
        RoomAnswers.Squash(c, "Bench", c.sounds.OnDrop, new Vector3(0f, 0.25f, 0f), new Vector3(2.4f, 0.5f, 0.7f));
        RoomAnswers.Clock(c, -3.4f, 3.6f, Palette.Toys[(c.floor + 2) % Palette.Toys.Length]);
        // Over the elevator a little clock that needs no tap: the device's minutes and seconds.
        Gadgets.DoorClock("DoorClock", c.room, new Vector3(-0.6f, 4.45f, HospitalLayout.RoomBack - 0.06f));
    }
}
