using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>Heights of the shelf unit's three board tops above its root.</summary>
    public static readonly float[] ShelfBoardTops = [0.15f, 0.95f, 1.75f];

    /// <summary>
    /// An open shelf unit standing against a wall: two sides and three boards, each a surface toys
    /// rest on.
    /// </summary>
    public static GameObject Shelves(Transform parent, Vector3 position, out Transform[] boards)
    {
        GameObject shelves = Parts.Group("Shelves", parent, position);
        Mesh side = RoomMeshes.Box(new Vector3(0.12f, 2.2f, 0.6f), 0.05f);
        Parts.Mesh("SideLeft", shelves.transform, side, Palette.Mint, new Vector3(-1.1f, 1.1f, 0f));
        Parts.Mesh("SideRight", shelves.transform, side, Palette.Mint, new Vector3(1.1f, 1.1f, 0f));
        Mesh board = RoomMeshes.Box(new Vector3(2.1f, 0.1f, 0.56f), 0.04f);
        boards = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            boards[i] = Parts.Mesh("Board" + (i + 1), shelves.transform, board, Palette.Cream, new Vector3(0f, 0.1f + i * 0.8f, 0f)).transform;
            Surfaces.Add(shelves.transform, new Vector3(0f, ShelfBoardTops[i], 0f), new Vector2(2.1f, 0.56f), 0.1f);
        }
        return shelves;
    }
}
