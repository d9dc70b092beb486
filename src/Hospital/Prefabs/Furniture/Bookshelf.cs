using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A bookshelf with book slots on its middle and bottom boards; books are pulled out through the shelf.</summary>
    public static ReceiverStorage Bookshelf(Transform parent, Vector3 position)
    {
        GameObject shelves = Shelves(parent, position, out _);
        shelves.name = "Bookshelf";
        Surfaces.Add(shelves.transform, new Vector3(0f, 0.15f, 0f), new Vector2(2.2f, 0.6f), 0.1f);
        ReceiverStorage storage = StorageBuilder.Make(shelves.transform, new Vector3(0f, 1.1f, -0.05f), new Vector3(2.4f, 2.3f, 1.1f), new Vector3(2.3f, 2.25f, 0.7f), pullThroughDetector: true);
        // Boards' tops are at 0.15, 0.95 and 1.75: the middle board fills first (slots 0-5), then the bottom one.
        GameObject group = Parts.Group("Books", storage.transform, Vector3.Zero);
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 6; i++)
                Parts.Group("Slot" + (row * 6 + i), group.transform, new Vector3((i - 2.5f) * 0.3f, (row == 0 ? 0.95f : 0.15f) - 1.1f, 0.05f));
        }
        storage.destinationBooks = group.transform;
        return storage;
    }
}
