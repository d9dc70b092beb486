/*
 * Builds the armchair from four rounded boxes under one group, then adds a resting surface and a
 * one-place storage, which is returned so the caller can reach the slot.
 */
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A soft armchair where the big plush sits.</summary>
    public static ReceiverStorage Armchair(Transform parent, Vector3 position)
    {
        GameObject chair = Parts.Group("PlushArmchair", parent, position);
        Parts.Mesh("Seat", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.45f, 0.9f), 0.15f), Palette.Coral, new Vector3(0f, 0.25f, 0f));
        Parts.Mesh("Back", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.9f, 0.25f), 0.12f), Palette.Coral, new Vector3(0f, 0.7f, 0.35f));
        Parts.Mesh("ArmLeft", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(-0.55f, 0.45f, 0f));
        Parts.Mesh("ArmRight", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(0.55f, 0.45f, 0f));
        // Lies on the seat's top: centre 0.25 plus half of 0.45 gives 0.475, so changing the seat
        // box means moving this too.
        Surfaces.Add(chair.transform, new Vector3(0f, 0.475f, 0f), new Vector2(1.2f, 0.9f), 0.45f);
        ReceiverStorage storage = StorageBuilder.Make(chair.transform, new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 1.6f, 1.2f), new Vector3(1.3f, 1.2f, 1f), pullThroughDetector: false);
        // Offsets count from the storage's centre: 0.8 - 0.3 puts the slot at 0.5, just above the
        // seat.
        storage.destinationLarge = StorageBuilder.Slots(storage, "Seat", new Vector3(0f, -0.3f, -0.05f), 1, 0f);
        return storage;
    }
}
