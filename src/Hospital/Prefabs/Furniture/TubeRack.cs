/*
 * Builds a rack as a group of separate meshes under the table, then attaches a storage that takes
 * lab tubes, and hands back that storage instead of the rack's root object.
 */
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A rack on the table that holds lab tubes only.</summary>
    public static ReceiverStorage TubeRack(Transform table, Vector3 localPosition)
    {
        GameObject rack = Parts.Group("LabTubeRack", table, localPosition);
        Parts.Mesh("Base", rack.transform, RoomMeshes.Box(new Vector3(0.9f, 0.08f, 0.3f), 0.03f), Palette.White, new Vector3(0f, 0.04f, 0f));
        Parts.Mesh("Top", rack.transform, RoomMeshes.Box(new Vector3(0.9f, 0.06f, 0.3f), 0.03f), Palette.Mint, new Vector3(0f, 0.3f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(rack.transform, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.9f, 0.8f), new Vector3(1f, 0.5f, 0.4f), pullThroughDetector: false);
        // The type narrows what the rack accepts; the toy box, made by the same builder, leaves it
        // unset.
        storage.storageType = StorableType.LabTube;
        // Tubes use the small slots, and no medium or large ones are set up here.
        storage.destinationSmall = StorageBuilder.Slots(storage, "Tubes", new Vector3(0f, -0.25f, 0f), 4, 0.2f);
        return storage;
    }
}
