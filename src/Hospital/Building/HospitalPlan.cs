/*
 * Supplies the table that HospitalBuilder.Build turns into rooms, one location per row. A row's
 * floor and column set its place in the world and its neighbours: rooms one column apart on the
 * same floor get doors to each other, so a gap in the columns leaves no door there. Rows are
 * furnished in table order, and some names count up across rooms, so moving a row can change them.
 */
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Rooms;

namespace Kidloom.Hospital.Building;

/// <summary>
/// Which room stands where. Ground floor: arrivals, reception, food and shops; first floor: the
/// doctors; second: the wards; top: washing, sleeping and playing. Every floor's elevator hall is
/// in column 0.
/// </summary>
public static class HospitalPlan
{
    /// <summary>
    /// Shared by the table row and the builder's search for the starting room, so both keep
    /// matching if the text changes.
    /// </summary>
    public const string Lobby = "Lobby";

    /// <summary>
    /// Floors count from 0, so the ground floor's hall is "ElevatorHall0".
    /// </summary>
    public static string ElevatorHall(int floor) => "ElevatorHall" + floor;

    private static readonly Color s_mint = Palette.Hex(0xDDF5EA), s_sky = Palette.Hex(0xDDEEFF), s_lilac = Palette.Hex(0xEAE2FA), s_steel = Palette.Hex(0xE6E9F2);
    private static readonly Color s_peach = Palette.Hex(0xFFE6D6), s_lemon = Palette.Hex(0xFFF3CC), s_rose = Palette.Hex(0xFFE0E4);
    /// <summary>
    /// In the table, rows with s_lino or s_grey pass true after it and rows with s_planks pass
    /// false.
    /// </summary>
    private static readonly Color s_planks = Palette.Hex(0xF4ECE6), s_lino = Palette.Hex(0xA9D6F0), s_grey = Palette.Hex(0xC4C0D2);

    /// <summary>
    /// Each floor from 0 to FloorCount - 1 needs a row at column 0, or the builder's hall lookup
    /// throws. A floor and column pair must be unique, since a later row would replace the earlier
    /// one in that lookup. PlayRoom at floor 3, column 2 stands at X 24, Y 24.
    /// </summary>
    public static RoomPlan[] Rooms() =>
    [
        new("AmbulanceBay", 0, -2, s_steel, s_grey, true, AmbulanceBayRoom.Furnish),
        new(Lobby, 0, -1, s_lemon, s_planks, false, LobbyRoom.Furnish),
        new(ElevatorHall(0), 0, 0, s_sky, s_lino, true, ElevatorHallRoom.Furnish),
        new("Restaurant", 0, 1, s_peach, s_planks, false, RestaurantRoom.Furnish),
        new("Shops", 0, 2, s_lilac, s_planks, false, ShopsRoom.Furnish),

        new("Laboratory", 1, -2, s_mint, s_lino, true, LaboratoryRoom.Furnish),
        new("DoctorsOffice", 1, -1, s_sky, s_planks, false, DoctorsOfficeRoom.Furnish),
        new(ElevatorHall(1), 1, 0, s_lemon, s_lino, true, ElevatorHallRoom.Furnish),
        new("OperatingRoom", 1, 1, s_mint, s_lino, true, OperatingRoomRoom.Furnish),

        new("VetClinic", 2, -2, s_lemon, s_planks, false, VetClinicRoom.Furnish),
        new("Maternity", 2, -1, s_rose, s_planks, false, MaternityRoom.Furnish),
        new(ElevatorHall(2), 2, 0, s_mint, s_lino, true, ElevatorHallRoom.Furnish),
        new("PatientRooms", 2, 1, s_sky, s_planks, false, PatientRoomsRoom.Furnish),

        new("Bathroom", 3, -2, s_sky, s_lino, true, BathroomRoom.Furnish),
        new("Toilet", 3, -1, s_mint, s_lino, true, ToiletRoom.Furnish),
        new(ElevatorHall(3), 3, 0, s_rose, s_lino, true, ElevatorHallRoom.Furnish),
        new("HotelRoom", 3, 1, s_lilac, s_planks, false, HotelRoomRoom.Furnish),
        new("PlayRoom", 3, 2, Palette.Cream, s_planks, false, PlayRoomRoom.Furnish),
    ];
}
