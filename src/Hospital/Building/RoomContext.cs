namespace Kidloom.Hospital.Building;

/// <summary>What a room's furnishing builds into: the room root (furniture, machines) and its loose-object group.</summary>
public readonly record struct RoomContext(Transform room, Transform interactables, int floor);
