/*
 * Lists the building's rooms as data: each entry gives a name, floor, column, look and the method
 * that furnishes it. Nothing is built here; HospitalLayout.RoomOrigin turns the floor and column
 * into a position, and RoomShell.Build reads the tints and the tile flag.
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
    public const string Lobby = "Lobby";

    /// <summary>
    /// The number is the floor's index from zero, so the top hall is "ElevatorHall3".
    /// </summary>
    public static string ElevatorHall(int floor) => "ElevatorHall" + floor;

    /// <summary>
    /// RoomShell caches wall materials by tint, so rooms that share a colour here share one pair.
    /// </summary>
    private static readonly Color Mint = Palette.Hex(0xDDF5EA), Sky = Palette.Hex(0xDDEEFF), Lilac = Palette.Hex(0xEAE2FA), Steel = Palette.Hex(0xE6E9F2);
    private static readonly Color Peach = Palette.Hex(0xFFE6D6), Lemon = Palette.Hex(0xFFF3CC), Rose = Palette.Hex(0xFFE0E4);
    /// <summary>
    /// Floor materials are cached by tint and tile flag together, so the list below needs just
    /// three.
    /// </summary>
    private static readonly Color Planks = Palette.Hex(0xF4ECE6), Lino = Palette.Hex(0xA9D6F0), Grey = Palette.Hex(0xC4C0D2);

    /// <summary>
    /// Makes a new array on each call. A floor and column pair must stay unique, or two rooms would
    /// stand in the same place. Floor 3 equals FloorCount - 1, which gives those rooms the roof.
    /// </summary>
    public static RoomPlan[] Rooms() =>
    [
        new("AmbulanceBay", 0, -2, Steel, Grey, true, AmbulanceBayRoom.Furnish),
        new(Lobby, 0, -1, Lemon, Planks, false, LobbyRoom.Furnish),
        new(ElevatorHall(0), 0, 0, Sky, Lino, true, ElevatorHallRoom.Furnish),
        new("Restaurant", 0, 1, Peach, Planks, false, RestaurantRoom.Furnish),
        new("Shops", 0, 2, Lilac, Planks, false, ShopsRoom.Furnish),

        new("Laboratory", 1, -2, Mint, Lino, true, LaboratoryRoom.Furnish),
        new("DoctorsOffice", 1, -1, Sky, Planks, false, DoctorsOfficeRoom.Furnish),
        new(ElevatorHall(1), 1, 0, Lemon, Lino, true, ElevatorHallRoom.Furnish),
        new("OperatingRoom", 1, 1, Mint, Lino, true, OperatingRoomRoom.Furnish),

        new("VetClinic", 2, -2, Lemon, Planks, false, VetClinicRoom.Furnish),
        new("Maternity", 2, -1, Rose, Planks, false, MaternityRoom.Furnish),
        new(ElevatorHall(2), 2, 0, Mint, Lino, true, ElevatorHallRoom.Furnish),
        new("PatientRooms", 2, 1, Sky, Planks, false, PatientRoomsRoom.Furnish),

        new("Bathroom", 3, -2, Sky, Lino, true, BathroomRoom.Furnish),
        new("Toilet", 3, -1, Mint, Lino, true, ToiletRoom.Furnish),
        new(ElevatorHall(3), 3, 0, Rose, Lino, true, ElevatorHallRoom.Furnish),
        new("HotelRoom", 3, 1, Lilac, Planks, false, HotelRoomRoom.Furnish),
        new("PlayRoom", 3, 2, Palette.Cream, Planks, false, PlayRoomRoom.Furnish),
    ];
}
