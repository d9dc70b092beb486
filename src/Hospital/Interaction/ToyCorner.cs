using Kidloom.Engine.Physics;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Effects;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Interaction;

/// <summary>
/// The reception's play corner: a table, a bookshelf, a toy box, a plush armchair and a lab tube
/// rack, with books, toys, a big plush and lab tubes to carry between them. Furniture goes under
/// <paramref name="corner"/>; loose objects under the location's <paramref name="interactables"/> group.
/// </summary>
public static class ToyCorner
{
    /// <summary>
    /// Laid out for a room camera about 12 units in front of the back wall: a held object is pulled
    /// to at most 11.5 units from the camera, so the furniture reaches back to that depth (a toy let
    /// go above the table lands on it, not behind it) and nothing tall stands in front of another.
    /// The corner's origin is the middle of its back edge, against the wall.
    /// </summary>
    public static void Build(Transform corner, Transform interactables, bool withArmchair = true)
    {
        GameObject table = FurniturePrefabs.Table(corner, new Vector3(0f, 0f, -0.85f));
        Surfaces.Add(table.transform, new Vector3(0f, 1f, 0f), new Vector2(2.2f, 1.3f));

        ReceiverStorage shelf = Bookshelf(corner, new Vector3(-3f, 0f, -0.35f));
        ReceiverStorage box = ToyBox(corner, new Vector3(-3.1f, 0f, -2.3f));
        ReceiverStorage rack = TubeRack(table.transform, new Vector3(0.55f, 1f, 0.25f));
        ReceiverStorage? armchair = withArmchair ? Armchair(corner, new Vector3(2.9f, 0f, -0.7f)) : null;
        EffectPrefabs.Sparkle(box.transform, new Vector3(0f, 0.2f, 0f), 0.6f);

        Vector3 origin = corner.position;
        Color[] covers = { Palette.Coral, Palette.Sky, Palette.Mint, Palette.Sunny };
        var books = new StorableProperty[covers.Length];
        for (int i = 0; i < covers.Length; i++)
            books[i] = PlayThings.Book("Book" + (i + 1), interactables, origin, covers[i]).GetComponent<StorableProperty>()!;
        // Two books start on the shelf, standing in their slots; two wait on the table.
        shelf.interactablesStoredOnStart = new[] { books[0], books[1] };
        PlaceInSlot(books[0], shelf.destinationBooks!.GetChild(0));
        PlaceInSlot(books[1], shelf.destinationBooks.GetChild(1));
        books[2].transform.position = table.transform.TransformPoint(new Vector3(-0.75f, 1.31f, -0.1f));
        books[3].transform.position = table.transform.TransformPoint(new Vector3(-0.45f, 1.31f, 0.05f));
        books[3].transform.localRotation = Rotation.Euler(0f, 14f, 0f);

        Interactable duck = PlayThings.Duck("Duck", interactables, table.transform.TransformPoint(new Vector3(-0.05f, 1f, -0.2f)));
        duck.gameObject.AddComponent<BurstOnTap>().burst = EffectPrefabs.StarBurst(corner, table.transform.localPosition + new Vector3(-0.05f, 1.4f, -0.2f));
        PlayThings.Ball("Ball", interactables, origin + new Vector3(0.9f, 0f, -3.9f), Palette.Coral);
        PlayThings.Block("Block", interactables, origin + new Vector3(-1.3f, 0f, -4.2f), Palette.Sky);
        PlayThings.Bear("Bear", interactables, origin + new Vector3(1.9f, 0f, -3.1f), Palette.Peach);
        PlayThings.Rings("Rings", interactables, origin + new Vector3(-1.9f, 0f, -3.6f));
        // The big plush starts in its armchair; without one it sits on the floor by the toy box
        // (stored in the box it would keep the small toys out, as a storage holds one size at a time).
        StorableProperty plush = PlayThings.Plush("Plush", interactables, origin).GetComponent<StorableProperty>()!;
        if (armchair is not null)
        {
            armchair.interactablesStoredOnStart = new[] { plush };
            PlaceInSlot(plush, armchair.destinationLarge!.GetChild(0));
        }
        else
        {
            plush.transform.position = box.transform.TransformPoint(new Vector3(1.45f, 0.6f, 0.55f));
        }

        Color[] liquids = { Palette.Coral, Palette.Mint, Palette.Lilac };
        var tubes = new StorableProperty[liquids.Length];
        for (int i = 0; i < liquids.Length; i++)
            tubes[i] = PlayThings.LabTube("LabTube" + (i + 1), interactables, origin, liquids[i]).GetComponent<StorableProperty>()!;
        rack.interactablesStoredOnStart = new[] { tubes[0], tubes[1] };
        PlaceInSlot(tubes[0], rack.destinationSmall!.GetChild(0));
        PlaceInSlot(tubes[1], rack.destinationSmall.GetChild(1));
        tubes[2].transform.position = table.transform.TransformPoint(new Vector3(0.2f, 1.07f, -0.35f));
        tubes[2].transform.localRotation = Rotation.Euler(0f, 0f, 90f);
    }

    /// <summary>Puts an object that starts stored exactly where its stored pose would put it, so it needs no animation.</summary>
    private static void PlaceInSlot(StorableProperty storable, Transform slot)
    {
        storable.transform.position = slot.TransformPoint(storable.positionOnStored);
        storable.transform.rotation = slot.rotation;
        storable.transform.localScale = storable.scaleOnStored;
    }

    /// <summary>Heights of the shelf unit's three board tops.</summary>
    private static readonly float[] BoardTops = [0.15f, 0.95f, 1.75f];

    /// <summary>A bookshelf with book slots on its middle and bottom boards; books are pulled out through the shelf.</summary>
    public static ReceiverStorage Bookshelf(Transform parent, Vector3 position)
    {
        GameObject shelves = FurniturePrefabs.Shelves(parent, position, out _);
        shelves.name = "Bookshelf";
        // Every board holds what is put on it; the books' slots are on the bottom and middle ones.
        foreach (float board in BoardTops) Surfaces.Add(shelves.transform, new Vector3(0f, board, 0f), new Vector2(2.1f, 0.56f), 0.1f);
        ReceiverStorage storage = StorageBuilder.Make(shelves.transform, new Vector3(0f, 1.1f, -0.05f), new Vector3(2.4f, 2.3f, 1.1f), new Vector3(2.3f, 2.25f, 0.7f), pullThroughDetector: true);
        // The finger pulls books out over the two rows of slots only, so a toy on the top board is picked up itself.
        var detector = (BoxCollider)storage.touchDetector!;
        detector.center = new Vector3(0f, (BoardTops[0] + BoardTops[1] + 0.66f) * 0.5f - 1.1f, 0f);
        detector.size = new Vector3(2.3f, BoardTops[1] + 0.66f - BoardTops[0], 0.7f);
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
        // Loose toys bump into the box instead of passing through its sides.
        InteractableBuilder.AddBox(box.transform, "SurfaceBase", InteractionLayers.Surfaces, new Vector3(1.6f, 0.12f, 1f), trigger: false, center: new Vector3(0f, 0.06f, 0f));
        InteractableBuilder.AddBox(box.transform, "SurfaceFront", InteractionLayers.Surfaces, new Vector3(1.6f, wall, 0.12f), trigger: false, center: new Vector3(0f, wall * 0.5f, -0.45f));
        InteractableBuilder.AddBox(box.transform, "SurfaceBack", InteractionLayers.Surfaces, new Vector3(1.6f, wall, 0.12f), trigger: false, center: new Vector3(0f, wall * 0.5f, 0.45f));
        InteractableBuilder.AddBox(box.transform, "SurfaceLeft", InteractionLayers.Surfaces, new Vector3(0.12f, wall, 1f), trigger: false, center: new Vector3(-0.75f, wall * 0.5f, 0f));
        InteractableBuilder.AddBox(box.transform, "SurfaceRight", InteractionLayers.Surfaces, new Vector3(0.12f, wall, 1f), trigger: false, center: new Vector3(0.75f, wall * 0.5f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(box.transform, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1.2f, 1.4f), new Vector3(1.7f, 0.7f, 1.1f), pullThroughDetector: true);
        storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.38f, 0f), 4, 0.36f);
        storage.destinationMedium = StorageBuilder.Slots(storage, "Medium", new Vector3(0f, -0.38f, 0f), 2, 0.7f);
        // A big plush fits in the box too, on its own.
        storage.destinationLarge = StorageBuilder.Slots(storage, "Large", new Vector3(0f, -0.3f, 0f), 1, 0f);
        return storage;
    }

    /// <summary>A rack on the table that holds lab tubes only.</summary>
    public static ReceiverStorage TubeRack(Transform table, Vector3 localPosition)
    {
        GameObject rack = Parts.Group("LabTubeRack", table, localPosition);
        Parts.Mesh("Base", rack.transform, RoomMeshes.Box(new Vector3(0.9f, 0.08f, 0.3f), 0.03f), Palette.White, new Vector3(0f, 0.04f, 0f));
        Parts.Mesh("Top", rack.transform, RoomMeshes.Box(new Vector3(0.9f, 0.06f, 0.3f), 0.03f), Palette.Mint, new Vector3(0f, 0.3f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(rack.transform, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.9f, 0.8f), new Vector3(1f, 0.5f, 0.4f), pullThroughDetector: false);
        storage.storageType = StorableType.LabTube;
        storage.destinationSmall = StorageBuilder.Slots(storage, "Tubes", new Vector3(0f, -0.25f, 0f), 4, 0.2f);
        return storage;
    }

    /// <summary>A soft armchair where the big plush sits.</summary>
    public static ReceiverStorage Armchair(Transform parent, Vector3 position)
    {
        GameObject chair = Parts.Group("PlushArmchair", parent, position);
        Parts.Mesh("Seat", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.45f, 0.9f), 0.15f), Palette.Coral, new Vector3(0f, 0.25f, 0f));
        Parts.Mesh("Back", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.9f, 0.25f), 0.12f), Palette.Coral, new Vector3(0f, 0.7f, 0.35f));
        Parts.Mesh("ArmLeft", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(-0.55f, 0.45f, 0f));
        Parts.Mesh("ArmRight", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(0.55f, 0.45f, 0f));
        Surfaces.Add(chair.transform, new Vector3(0f, 0.475f, 0f), new Vector2(1.2f, 0.9f), 0.45f);
        ReceiverStorage storage = StorageBuilder.Make(chair.transform, new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 1.6f, 1.2f), new Vector3(1.3f, 1.2f, 1f), pullThroughDetector: false);
        storage.destinationLarge = StorageBuilder.Slots(storage, "Seat", new Vector3(0f, -0.3f, -0.05f), 1, 0f);
        return storage;
    }
}
