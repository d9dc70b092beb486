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
        GameObject table = Furniture.PlayTable(corner, new Vector3(0f, 0f, -0.85f));
        Surfaces.Add(table.transform, new Vector3(0f, 1f, 0f), new Vector2(2.2f, 1.3f));

        // Out from the wall, so its boards reach into the depth a held book is kept at.
        ReceiverStorage shelf = Furniture.Bookshelf(corner, new Vector3(-3f, 0f, -1.3f));
        ReceiverStorage box = Furniture.ToyBox(corner, new Vector3(-3.1f, 0f, -2.3f));
        ReceiverStorage rack = Furniture.TubeRack(table.transform, new Vector3(0.55f, 1f, 0.25f));
        ReceiverStorage? armchair = withArmchair ? Furniture.Armchair(corner, new Vector3(2.9f, 0f, -0.7f)) : null;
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

        PlayThings.Duck("Duck", interactables, table.transform.TransformPoint(new Vector3(-0.05f, 1f, -0.2f)));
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
        // The third lies on its side at the front right of the table, clear of the duck. It turns about
        // its bottom end, so it is placed by its middle.
        Transform lying = tubes[2].transform;
        lying.localRotation = Rotation.Euler(0f, 0f, 90f);
        lying.position += table.transform.TransformPoint(new Vector3(0.5f, 1.07f, -0.4f)) - lying.Find(ChildNames.InteractionTarget)!.position;
    }

    /// <summary>Puts an object that starts stored exactly where its stored pose would put it, so it needs no animation.</summary>
    private static void PlaceInSlot(StorableProperty storable, Transform slot)
    {
        storable.transform.position = slot.TransformPoint(storable.positionOnStored);
        storable.transform.rotation = slot.rotation;
        storable.transform.localScale = storable.scaleOnStored;
    }
}
