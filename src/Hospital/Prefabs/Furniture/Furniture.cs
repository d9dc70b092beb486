namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// Furniture: tables, seats, beds, cabinets, shelves, plants and windows. Pieces that never move
/// are props to bake (rooms compose and place them); pieces with parts are built around a root at
/// floor (or wall) level, their parts named children.
/// </summary>
public static partial class Furniture
{
}
