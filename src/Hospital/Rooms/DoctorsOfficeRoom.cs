using Kidloom.Hospital.Building;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The doctor's office: desk with computer, the examination couch, the scale and height chart, the eye chart and the X-ray machine.</summary>
public static class DoctorsOfficeRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.DoctorDesk("DoctorDesk", r, new Vector3(-3.0f, 0f, 0.4f));
        Surfaces.Add(r, new Vector3(-3.0f, 1.0f, 0.4f), new Vector2(2.2f, 1.1f));
        Furniture.Chair(Palette.Sky).Place("DoctorChair", r, new Vector3(-3.0f, 0f, 1.4f), 180f);
        Furniture.ExaminationCouch("ExaminationCouch", r, new Vector3(0.9f, 0f, 2.4f));
        Surfaces.Add(r, new Vector3(0.9f, 1.0f, 2.4f), new Vector2(2.4f, 0.9f));
        Machines.HeightScale("Scale", r, new Vector3(2.6f, 0f, 1.6f));
        Furniture.EyeChart("EyeChart", r, new Vector3(2.6f, 3.4f, 3.95f));
        Machines.XRayMachine(r, new Vector3(-1.3f, 0f, 3.5f));
        RoomShell.Window(r, -1.4f, 4.3f);
        Furniture.Plant(Palette.Sunny).Place("Plant", r, new Vector3(5.0f, 0f, -2.6f));
        RoomShell.Picture(r, SignPictures.Cross(), new Vector3(1.2f, 4.6f, 3.95f), 0f, "Sign");
        CareCorners.DoctorsOffice(c);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The desk computer and lamp, a drawer of stickers, the eye chart, the blind, the plant and the sign.
        GameObject desk = RoomAnswers.Find(c, "DoctorDesk");
        Gadgets.Tappable(desk, new Vector3(0.5f, 1.85f, 0.1f), new Vector3(1.0f, 0.75f, 0.3f));
        Gadgets.ScreenPictures(desk, desk.transform, new Vector3(0.5f, 1.87f, 0.11f), new Vector2(0.74f, 0.5f), c.sounds);
        Gadgets.Lamp("DeskLamp", c.room, new Vector3(-3.8f, 1.0f, 0.7f), Palette.Mint, 0.6f, c.sounds);
        Gadgets.DrawerUnit("StickerDrawer", c.room, new Vector3(-5.0f, 0f, 1.2f), new Vector3(0.8f, 0.9f, 0.6f), Palette.White, Palette.Sky, Gadgets.DrawerTreats(Palette.Coral, Palette.Mint), c.sounds);
        RoomAnswers.Wobble(c, "EyeChart", c.sounds.OnDrag, 5f);
        RoomAnswers.Blind(c, -1.4f, 4.3f, Palette.Mint);
        RoomAnswers.Plant(c);
        RoomAnswers.WallPicture(c, "Sign", c.sounds.OnTapSound);
    }
}
