namespace Kidloom.Hospital.Building;

/// <summary>
/// The dollhouse's measures: rooms side by side along X (one column each), floors stacked along Y,
/// every room open towards the camera (-Z). The elevator halls share column 0, so a ride between
/// floors is a straight vertical glide.
/// </summary>
public static class HospitalLayout
{
    public const float RoomWidth = 12f;
    public const float RoomBack = 4f;
    public const float RoomFront = -4f;
    public const float WallHeight = 6.5f;

    /// <summary>From one floor's boards to the next: the wall plus a thick slab between the storeys.</summary>
    public const float FloorHeight = 8f;

    public const float SlabThickness = FloorHeight - WallHeight;

    public const int FloorCount = 4;

    // The camera stands in front of the open side, a little above head height of the toys, looking slightly down.
    public static readonly Vector3 CameraOffset = new(0f, 3.4f, -8.4f);
    public const float CameraPitch = 12.5f;

    /// <summary>How far the camera may scroll either side of a room's middle (on a 2.16:1 screen; narrower screens get more).</summary>
    public const float ScrollHalfRange = 1.4f;

    /// <summary>How far the camera may scroll from a room's middle on any screen: the middle of a narrow view stays 2 units inside the side walls.</summary>
    public const float ScrollLimit = RoomWidth * 0.5f - 2f;

    public static Vector3 RoomOrigin(int floor, int column) => new(column * RoomWidth, floor * FloorHeight, 0f);

    public static Vector3 CameraPosition(int floor, int column) => RoomOrigin(floor, column) + CameraOffset;
}
