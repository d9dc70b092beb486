namespace Kidloom.Hospital.Building;

/// <summary>What a room's furnishing builds into: the room root (furniture, machines) and its loose-object group; the scene's clips its props answer with.</summary>
public readonly record struct RoomContext(Transform room, Transform interactables, int floor, SceneSound sounds);
