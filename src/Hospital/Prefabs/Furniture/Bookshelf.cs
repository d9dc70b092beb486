using Kidloom.Engine.Physics;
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
        ReceiverStorage storage = StorageBuilder.Make(shelves.transform, new Vector3(0f, 1.1f, -0.05f), new Vector3(2.4f, 2.3f, 1.1f), new Vector3(2.3f, 2.25f, 0.7f), pullThroughDetector: true);
        // The receiver starts above the floor: a book set down on the floor in front of the shelf is
        // seen through the shelf's foot and would be put straight back.
        var receiver = (BoxCollider)storage.GetComponent<Collider>()!;
        receiver.center = new Vector3(0f, 0.225f, 0f);
        receiver.size = new Vector3(2.4f, 1.85f, 1.1f);
        // The finger pulls books out over the two rows of slots only (books stand 0.62 high), so a toy
        // on the top board is picked up itself.
        float[] tops = ShelfBoardTops;
        var detector = (BoxCollider)storage.touchDetector!;
        detector.center = new Vector3(0f, (tops[0] + tops[1] + 0.66f) * 0.5f - 1.1f, 0f);
        detector.size = new Vector3(2.3f, tops[1] + 0.66f - tops[0], 0.7f);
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
