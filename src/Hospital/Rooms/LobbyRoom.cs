using Kidloom.Hospital.Building;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The reception: the desk with its bell and computer, waiting chairs, a plant and, on the right, the play corner with its toys.</summary>
public static class LobbyRoom
{
    /// <summary>The desk stands left of the middle, leaving the right half to the toys.</summary>
    private const float DeskX = -3.4f;

    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.ReceptionDesk("ReceptionDesk", r, new Vector3(DeskX, 0f, 1.6f));
        Surfaces.Add(r, new Vector3(DeskX, 1.22f, 1.6f), new Vector2(3.4f, 1.2f));
        // The receptionist's lamp always goes back to its corner of the desk.
        Interaction.PlayThings.DeskLamp("DeskLamp", c.interactables, r.TransformPoint(new Vector3(DeskX + 1.4f, 1.62f, 1.8f)), Palette.Mint);
        Furniture.ReceptionistChair("ReceptionistChair", r, new Vector3(DeskX, 0.5f, 2.6f));
        RoomShell.Picture(r, SignPictures.Cross(), new Vector3(DeskX, 4.1f, 3.95f), 0f, "HospitalSign");

        Furniture.WaitingChairs("WaitingChairs", r, new Vector3(-4.6f, 0f, -1.6f), 20f);
        Furniture.Plant(Palette.Coral).Place("Plant", r, new Vector3(0.6f, 0f, 3.3f));
        Furniture.Rug("Rug", r, new Vector3(-3.4f, 0f, -1.4f), new Vector2(2.6f, 1.6f), Palette.Coral);

        // The toys: a play table, a bookshelf, a toy box and a tube rack, against the back wall on the right.
        GameObject corner = Parts.Group("ToyCorner", r, new Vector3(2.4f, 0f, HospitalLayout.RoomBack));
        Interaction.ToyCorner.Build(corner.transform, c.interactables, withArmchair: false);
        RoomShell.Window(r, 1.8f, 3.6f);
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The desk bell and computer, the plant, the clock over the desk, the blind, the waiting chairs and the sign.
        Gadgets.DeskBell("DeskBell", c.room, new Vector3(DeskX - 1.1f, 1.22f, 1.45f), c.sounds);
        GameObject desk = RoomAnswers.Find(c, "ReceptionDesk");
        Gadgets.Tappable(desk, new Vector3(0.8f, 2.05f, 0.1f), new Vector3(1.0f, 0.75f, 0.3f));
        Gadgets.ScreenPictures(desk, desk.transform, new Vector3(0.8f, 2.09f, 0.11f), new Vector2(0.74f, 0.5f), c.sounds);
        RoomAnswers.Plant(c);
        RoomAnswers.Clock(c, DeskX + 1.6f, 4.2f, Palette.Sky);
        RoomAnswers.Blind(c, 1.8f, 3.6f, Palette.Sunny);
        RoomAnswers.Squash(c, "WaitingChairs", c.sounds.OnDrop, new Vector3(0.95f, 0.45f, 0f), new Vector3(2.8f, 0.9f, 0.9f), 0.08f);
        RoomAnswers.WallPicture(c, "HospitalSign", c.sounds.OnTapSound);
    }
}
