using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The maternity ward: the mother's bed, the incubator, a baby cot, the changing table and a baby bath.</summary>
public static class MaternityRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.Bed(Palette.White, Palette.Blush).Place("Bed", r, new Vector3(-2.1f, 0f, 2.2f));
        Surfaces.Add(r, new Vector3(-2.1f, 0.84f, 2.2f), new Vector2(2.1f, 1.2f));
        Machines.Incubator(r, new Vector3(1.1f, 0f, 2.4f));
        Surfaces.Add(r, new Vector3(1.1f, 1.05f, 2.4f), new Vector2(1.0f, 0.55f));
        Furniture.BabyCot("BabyCot", r, new Vector3(3.2f, 0f, 0.2f));
        Surfaces.Add(r, new Vector3(3.2f, 0.65f, 0.2f), new Vector2(1.1f, 0.6f));
        Furniture.ChangingTable("ChangingTable", r, new Vector3(-3.2f, 0f, -0.65f));
        Surfaces.Add(r, new Vector3(-3.2f, 1.06f, -0.65f), new Vector2(1.4f, 0.7f));
        Furniture.BabyBath("BabyBath", r, new Vector3(0.6f, 0f, -1.4f));
        Machines.Mobile(r, new Vector3(4.6f, 0f, 2.4f));
        RoomShell.Window(r, -0.3f, 4.4f);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The cot, the baby bath, a lamp with a soft glow, the blind and the mobile that turns.
        RoomAnswers.Squash(c, "BabyCot", c.sounds.toySqueak, new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 0.6f, 0.8f));
        Gadgets.WaterTap(RoomAnswers.Find(c, "BabyBath"), new Vector3(0.5f, 0.9f, 0f), new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.5f, 1.1f), c.sounds);
        Gadgets.Lamp("NightLamp", c.room, new Vector3(-0.35f, 0f, 3.4f), Palette.Blush, 2.0f, c.sounds);
        RoomAnswers.Blind(c, -0.3f, 4.4f, Palette.Blush);
        GameObject mobile = RoomAnswers.Find(c, "Mobile");
        Gadgets.Tappable(mobile, new Vector3(0f, 1.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f));
        Gadgets.Spin(mobile, mobile.transform.Find("Rotor")).duration = 2f;
        Gadgets.Sound(mobile, c.sounds.radioTune);
    }
}
