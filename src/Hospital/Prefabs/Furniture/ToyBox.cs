using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>An open toy box, low enough that the toys inside peek out; it takes small or medium toys (one size at a time).</summary>
    public static ReceiverStorage ToyBox(Transform parent, Vector3 position)
    {
        GameObject box = Parts.Group("ToyBox", parent, position);
        const float wall = 0.45f;
        Parts.Mesh("Base", box.transform, RoomMeshes.Box(new Vector3(1.6f, 0.12f, 1f), 0.05f), Palette.Sunny, new Vector3(0f, 0.06f, 0f));
        Parts.Mesh("Front", box.transform, RoomMeshes.Box(new Vector3(1.6f, wall, 0.12f), 0.05f), Palette.Sky, new Vector3(0f, wall * 0.5f, -0.45f));
        Parts.Mesh("Back", box.transform, RoomMeshes.Box(new Vector3(1.6f, wall, 0.12f), 0.05f), Palette.Sky, new Vector3(0f, wall * 0.5f, 0.45f));
        Parts.Mesh("Left", box.transform, RoomMeshes.Box(new Vector3(0.12f, wall, 1f), 0.05f), Palette.Coral, new Vector3(-0.75f, wall * 0.5f, 0f));
        Parts.Mesh("Right", box.transform, RoomMeshes.Box(new Vector3(0.12f, wall, 1f), 0.05f), Palette.Coral, new Vector3(0.75f, wall * 0.5f, 0f));
        // Toys rest on the base; loose toys bump into the sides instead of passing through (and would rest on their tops).
        Surfaces.Add(box.transform, new Vector3(0f, 0.12f, 0f), new Vector2(1.6f, 1f), 0.12f).gameObject.name = "SurfaceBase";
        Surfaces.Add(box.transform, new Vector3(0f, wall, -0.45f), new Vector2(1.6f, 0.12f), wall).gameObject.name = "SurfaceFront";
        Surfaces.Add(box.transform, new Vector3(0f, wall, 0.45f), new Vector2(1.6f, 0.12f), wall).gameObject.name = "SurfaceBack";
        Surfaces.Add(box.transform, new Vector3(-0.75f, wall, 0f), new Vector2(0.12f, 1f), wall).gameObject.name = "SurfaceLeft";
        Surfaces.Add(box.transform, new Vector3(0.75f, wall, 0f), new Vector2(0.12f, 1f), wall).gameObject.name = "SurfaceRight";
        ReceiverStorage storage = StorageBuilder.Make(box.transform, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1.2f, 1.4f), new Vector3(1.7f, 0.7f, 1.1f), pullThroughDetector: true);
        storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.38f, 0f), 4, 0.36f);
        storage.destinationMedium = StorageBuilder.Slots(storage, "Medium", new Vector3(0f, -0.38f, 0f), 2, 0.7f);
        // A big plush fits in the box too, on its own.
        storage.destinationLarge = StorageBuilder.Slots(storage, "Large", new Vector3(0f, -0.3f, 0f), 1, 0f);
        return storage;
    }
}
