using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Building;

/// <summary>
/// One location of the building: where it stands, how its shell is dressed and who furnishes it.
/// Clinic rooms get tiled floors, homely ones wooden planks. The furnishing receives the room's
/// root and its "Interactables" group.
/// </summary>
public sealed record RoomPlan(string name, int floor, int column, Color wallTint, Color floorTint, bool tiledFloor, Action<RoomContext> furnish);
