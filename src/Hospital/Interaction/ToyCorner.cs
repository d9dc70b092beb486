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
    public static void Build(Transform corner, Transform interactables)
    {
        GameObject table = FurniturePrefabs.Table(corner, new Vector3(0f, 0f, 0.2f));
        InteractableBuilder.AddBox(table.transform, "Surface", InteractionLayers.Surfaces, new Vector3(2.2f, 0.16f, 1.3f), trigger: false, center: new Vector3(0f, 0.92f, 0f));

        ReceiverStorage shelf = Bookshelf(corner, new Vector3(-2.6f, 0f, 1.2f));
        ReceiverStorage box = ToyBox(corner, new Vector3(2.4f, 0f, 0.4f));
        ReceiverStorage rack = TubeRack(table.transform, new Vector3(0.6f, 1f, 0.2f));
        ReceiverStorage armchair = Armchair(corner, new Vector3(4.3f, 0f, 1.2f));
        EffectPrefabs.Sparkle(box.transform, new Vector3(0f, 0.2f, 0f), 0.6f);

        Vector3 origin = corner.position;
        Color[] covers = { Palette.Coral, Palette.Sky, Palette.Mint, Palette.Sunny };
        var books = new List<StorableProperty>();
        for (int i = 0; i < covers.Length; i++)
        {
            Interactable book = PlayThings.Book("Book" + (i + 1), interactables, origin + new Vector3(-2.6f + i * 0.3f, 1.5f, 1.2f), covers[i]);
            books.Add(book.GetComponent<StorableProperty>()!);
        }
        // Two books start on the shelf, in their slots; two wait on the table.
        shelf.interactablesStoredOnStart = books.Take(2).ToArray();
        books[2].transform.position = origin + new Vector3(-0.7f, 1.35f, 0.1f);
        books[3].transform.position = origin + new Vector3(-0.3f, 1.35f, 0.1f);

        Interactable duck = PlayThings.Duck("Duck", interactables, origin + new Vector3(0.1f, 1f, 0f));
        duck.gameObject.AddComponent<BurstOnTap>().burst = EffectPrefabs.StarBurst(corner, new Vector3(0.1f, 1.4f, 0f));
        PlayThings.Ball("Ball", interactables, origin + new Vector3(1.2f, 0f, -0.9f), Palette.Coral);
        PlayThings.Block("Block", interactables, origin + new Vector3(-1.4f, 0f, -0.8f), Palette.Sky);
        PlayThings.Bear("Bear", interactables, origin + new Vector3(1.6f, 0f, -0.5f), Palette.Peach);
        PlayThings.Rings("Rings", interactables, origin + new Vector3(-1.9f, 0f, -0.3f));
        Interactable plush = PlayThings.Plush("Plush", interactables, origin + new Vector3(4.3f, 0.6f, 1.1f));
        armchair.interactablesStoredOnStart = new[] { plush.GetComponent<StorableProperty>()! };

        Color[] liquids = { Palette.Coral, Palette.Mint, Palette.Lilac };
        var tubes = new List<StorableProperty>();
        for (int i = 0; i < liquids.Length; i++)
            tubes.Add(PlayThings.LabTube("LabTube" + (i + 1), interactables, origin + new Vector3(0.6f + i * 0.2f, 1.5f, 0.2f), liquids[i]).GetComponent<StorableProperty>()!);
        rack.interactablesStoredOnStart = tubes.Take(2).ToArray();
        tubes[2].transform.position = origin + new Vector3(0.2f, 1.1f, -0.2f);
    }

    /// <summary>A bookshelf with two rows of book slots; books are pulled out through the shelf.</summary>
    private static ReceiverStorage Bookshelf(Transform parent, Vector3 position)
    {
        GameObject shelves = FurniturePrefabs.Shelves(parent, position, out _);
        shelves.name = "Bookshelf";
        InteractableBuilder.AddBox(shelves.transform, "Surface", InteractionLayers.Surfaces, new Vector3(2.2f, 0.1f, 0.6f), trigger: false, center: new Vector3(0f, 0.1f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(shelves.transform, new Vector3(0f, 1.1f, -0.1f), new Vector3(2.4f, 2.3f, 1.2f), new Vector3(2.3f, 2.2f, 0.7f), pullThroughDetector: true);
        storage.destinationBooks = StorageBuilder.Slots(storage, "Books", new Vector3(0f, -0.3f, 0f), 6, 0.3f);
        return storage;
    }

    /// <summary>An open toy box that takes small or medium toys (one size at a time).</summary>
    private static ReceiverStorage ToyBox(Transform parent, Vector3 position)
    {
        GameObject box = Parts.Group("ToyBox", parent, position);
        Parts.Mesh("Base", box.transform, RoomMeshes.Box(new Vector3(1.6f, 0.12f, 1f), 0.05f), Palette.Sunny, new Vector3(0f, 0.06f, 0f));
        Parts.Mesh("Front", box.transform, RoomMeshes.Box(new Vector3(1.6f, 0.7f, 0.12f), 0.05f), Palette.Sky, new Vector3(0f, 0.35f, -0.45f));
        Parts.Mesh("Back", box.transform, RoomMeshes.Box(new Vector3(1.6f, 0.7f, 0.12f), 0.05f), Palette.Sky, new Vector3(0f, 0.35f, 0.45f));
        Parts.Mesh("Left", box.transform, RoomMeshes.Box(new Vector3(0.12f, 0.7f, 1f), 0.05f), Palette.Coral, new Vector3(-0.75f, 0.35f, 0f));
        Parts.Mesh("Right", box.transform, RoomMeshes.Box(new Vector3(0.12f, 0.7f, 1f), 0.05f), Palette.Coral, new Vector3(0.75f, 0.35f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(box.transform, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.4f, 1.4f), new Vector3(1.7f, 0.8f, 1.1f), pullThroughDetector: true);
        storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.45f, 0f), 4, 0.36f);
        storage.destinationMedium = StorageBuilder.Slots(storage, "Medium", new Vector3(0f, -0.45f, 0f), 2, 0.7f);
        return storage;
    }

    /// <summary>A rack on the table that holds lab tubes only.</summary>
    private static ReceiverStorage TubeRack(Transform table, Vector3 localPosition)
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
    private static ReceiverStorage Armchair(Transform parent, Vector3 position)
    {
        GameObject chair = Parts.Group("PlushArmchair", parent, position);
        Parts.Mesh("Seat", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.45f, 0.9f), 0.15f), Palette.Coral, new Vector3(0f, 0.25f, 0f));
        Parts.Mesh("Back", chair.transform, RoomMeshes.Box(new Vector3(1.2f, 0.9f, 0.25f), 0.12f), Palette.Coral, new Vector3(0f, 0.7f, 0.35f));
        Parts.Mesh("ArmLeft", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(-0.55f, 0.45f, 0f));
        Parts.Mesh("ArmRight", chair.transform, RoomMeshes.Box(new Vector3(0.22f, 0.6f, 0.9f), 0.1f), Palette.Blush, new Vector3(0.55f, 0.45f, 0f));
        InteractableBuilder.AddBox(chair.transform, "Surface", InteractionLayers.Surfaces, new Vector3(1.2f, 0.45f, 0.9f), trigger: false, center: new Vector3(0f, 0.25f, 0f));
        ReceiverStorage storage = StorageBuilder.Make(chair.transform, new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 1.6f, 1.2f), new Vector3(1.3f, 1.2f, 1f), pullThroughDetector: false);
        storage.destinationLarge = StorageBuilder.Slots(storage, "Seat", new Vector3(0f, -0.3f, -0.05f), 1, 0f);
        return storage;
    }
}
