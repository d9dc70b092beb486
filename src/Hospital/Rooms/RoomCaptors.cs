using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using F = Kidloom.Hospital.Interaction.CaptorFit;

namespace Kidloom.Hospital.Rooms;

/// <summary>
/// The seats and beds of every room made into captors, once the room is furnished: each spot is
/// measured from the furniture's own seat or mattress (see the furniture's shapes), so a character
/// sits or lies on it rather than in it. Beds close the eyes of whoever lies in them. The receiver
/// boxes reach high and back: a character carried over a seat floats above and behind it. The
/// wheelchair and the stretcher are loose objects with captors of their own (Vehicles).
/// The lobby's waiting chairs stand nearer the camera than a carried character is held, so their
/// boxes keep to the seat: a character carried over one comes to its depth (CastInSight), and the
/// camera's line to one put down behind them, on their rug, passes over it.
/// </summary>
public static class RoomCaptors
{
    // Furniture.Chair: seat top, backrest front, facing -Z.
    private static readonly Vector3 s_chairSeat = new(0f, 0.57f, 0f);
    private const float ChairBack = 0.27f;
    // Furniture.Bed: mattress top; head on the pillow at -X.
    private const float BedMattress = 0.75f;
    private static readonly Vector3 s_bedHead = new(-0.8f, 0f, 0f);

    public static void Add(Transform room, string roomName)
    {
        switch (roomName)
        {
            case Building.HospitalPlan.Lobby:
                if (room.Find("WaitingChairs") is { } chairs)
                {
                    for (int i = 0; i < 3; i++) LowChair(Seat(chairs, "Seat" + (i + 1), new Vector3(i * 0.95f, 0f, 0f), 0f));
                }
                break;
            case "PatientRooms":
                Bed(room.Find("Bed1"));
                Bed(room.Find("Bed2"));
                break;
            case "Maternity":
                Bed(room.Find("Bed"));
                break;
            case "DoctorsOffice":
                Chair(room.Find("DoctorChair"));
                Table(room.Find("ExaminationCouch"), top: 1.0f, headX: -0.85f, length: 2.4f, width: 0.9f);
                break;
            case "VetClinic":
                Table(room.Find("VetTable"), top: 1.0f, headX: -0.75f, length: 2.0f, width: 1.0f);
                break;
            case "Toilet":
                // Machines.Toilet: the seat's top over the bowl, the cistern's front behind it.
                if (room.Find("WC/Inside/Toilet") is { } toilet)
                {
                    CaptorBuilder.Make(toilet.gameObject, new Vector3(0f, 1.4f, 0.4f), new Vector3(0.9f, 0.9f, 0.8f),
                        F.Seated(new Vector3(0f, 0.55f, 0.4f), 0.75f, F.People));
                }
                break;
            case "OperatingRoom":
                Table(room.Find("OperatingTable"), top: 1.1f, headX: -1.2f, length: 2.8f, width: 1.0f);
                break;
            case "Restaurant":
                for (int t = 1; t <= 2; t++)
                {
                    if (room.Find("DiningTable" + t) is not { } table) continue;
                    Chair(Seat(table, "LeftSeat", new Vector3(-1.05f, 0f, 0f), -90f));
                    Chair(Seat(table, "RightSeat", new Vector3(1.05f, 0f, 0f), 90f));
                }
                break;
            case "HotelRoom":
                if (room.Find("HotelBed") is { } hotelBed)
                {
                    CaptorBuilder.Make(hotelBed.gameObject, new Vector3(0f, 1.6f, 0.1f), new Vector3(2.4f, 2.4f, 2.7f),
                        F.Lying(0.77f, new Vector3(-0.5f, 0f, 0.8f), -Vector3.UnitZ, F.Everyone), closeEyes: true);
                }
                if (room.Find("Sofa") is { } sofa)
                {
                    CaptorBuilder.Make(sofa.gameObject, new Vector3(0f, 1.3f, 0.3f), new Vector3(1.9f, 2.0f, 1.5f),
                        F.Seated(new Vector3(0f, 0.55f, 0f), 0.22f, F.Everyone));
                }
                break;
        }
    }

    /// <summary>A node at one seat of a furniture group, turned as that seat is, to hold its captor.</summary>
    private static Transform Seat(Transform furniture, string name, Vector3 at, float yaw) =>
        Parts.Group(name, furniture, at, yaw).transform;

    private static void Chair(Transform? chair)
    {
        if (chair is null) return;
        CaptorBuilder.Make(chair.gameObject, new Vector3(0f, 1.1f, 0f), new Vector3(0.8f, 1.2f, 0.8f), F.Seated(s_chairSeat, ChairBack, F.Everyone));
    }

    /// <summary>
    /// A chair near the camera: its receiver starts above the seat and keeps to its back half, so
    /// the finger's line to the rug just behind passes under it, and reaches up for a tall
    /// character's middle; it takes only a character brought over it.
    /// </summary>
    private static void LowChair(Transform chair) =>
        CaptorBuilder.Make(chair.gameObject, new Vector3(0f, 1.31f, 0.15f), new Vector3(0.8f, 1.38f, 0.5f), F.Seated(s_chairSeat, ChairBack, F.Everyone)).onlyWhenOver = true;

    private static void Bed(Transform? bed)
    {
        if (bed is null) return;
        CaptorBuilder.Make(bed.gameObject, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 2.4f, 1.3f),
            F.Lying(BedMattress, s_bedHead, Vector3.UnitX, F.Everyone), closeEyes: true);
    }

    /// <summary>An examination or operating table lying along X, the head at -X.</summary>
    private static void Table(Transform? table, float top, float headX, float length, float width)
    {
        if (table is null) return;
        CaptorBuilder.Make(table.gameObject, new Vector3(0f, top + 1.0f, 0.4f), new Vector3(length, 2.0f, width + 0.8f),
            F.Lying(top, new Vector3(headX, 0f, 0f), Vector3.UnitX, F.Everyone));
    }
}
