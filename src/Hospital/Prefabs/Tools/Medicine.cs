using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// Medicine bottles that cure whoever has caught a germ, and the cupboard they go back to, one a
/// visit.
/// </summary>
public static class Medicine
{
    /// <summary>A medicine bottle with a big cross; used, it waits under <paramref name="used"/> until the cabinet takes it back.</summary>
    public static Interactable Bottle(string name, Transform parent, Vector3 position, Color liquid, Respawner used)
    {
        Interactable it = Foods.Make(name, parent, position, new Vector3(0.16f, 0.3f, 0.16f), DisposableType.Packaging, v =>
        {
            new Prop()
                .Cylinder(new Vector3(0f, -0.03f, 0f), 0.075f, 0.22f, liquid)
                .Cylinder(new Vector3(0f, 0.1f, 0f), 0.05f, 0.06f, Palette.White)
                .Box(new Vector3(0f, -0.03f, -0.075f), new Vector3(0.09f, 0.03f, 0.01f), Palette.White, 0f)
                .Box(new Vector3(0f, -0.03f, -0.075f), new Vector3(0.03f, 0.09f, 0.01f), Palette.White, 0f)
                .Place("Bottle", v, Vector3.Zero);
        });
        it.gameObject.AddComponent<CureWhenEaten>();
        it.gameObject.AddComponent<SetParentOnDisposeEvent>().parent = used.transform;
        InteractableBuilder.Storable(it, StorableSize.Small);
        return it;
    }

    /// <summary>
    /// A little medicine cupboard with <paramref name="bottles"/> bottles standing on its top; each
    /// time the room is entered, one used bottle is back on it. It stands on the floor, out in the
    /// room, so a bottle taken from it comes to hand at a character's depth.
    /// </summary>
    public static ReceiverStorage Cabinet(string name, Transform room, Transform interactables, Vector3 position, int bottles)
    {
        const float top = 0.9f;
        GameObject root = new Prop()
            .Box(new Vector3(0f, top * 0.5f, 0f), new Vector3(1.2f, top, 0.55f), Palette.White, 0.08f)
            .Box(new Vector3(0f, top * 0.5f, -0.28f), new Vector3(1.0f, top - 0.2f, 0.02f), Palette.Sky, 0.02f)
            .Box(new Vector3(0f, top * 0.55f, -0.3f), new Vector3(0.22f, 0.07f, 0.02f), Palette.Coral, 0f)
            .Box(new Vector3(0f, top * 0.55f, -0.3f), new Vector3(0.07f, 0.22f, 0.02f), Palette.Coral, 0f)
            .Box(new Vector3(0f, top + 0.02f, 0f), new Vector3(1.25f, 0.04f, 0.6f), Palette.Mint, 0.02f)
            .Place(name, room, position);
        Surfaces.Add(room, position + new Vector3(0f, top + 0.04f, 0f), new Vector2(1.25f, 0.6f));
        ReceiverStorage storage = StorageBuilder.Make(root.transform, new Vector3(0f, top + 0.25f, 0f), new Vector3(1.3f, 0.5f, 0.65f), new Vector3(1.25f, 0.45f, 0.6f), pullThroughDetector: true);
        storage.destinationSmall = StorageBuilder.Slots(storage, "Small", new Vector3(0f, -0.21f, 0f), bottles, 0.35f);
        Respawner used = Parts.Group("UsedMedicine", root.transform, Vector3.Zero).AddComponent<Respawner>();
        // The first bottles stand loose on the top, where the finger takes them as it takes stored
        // ones; used bottles come back into the slots, one a visit.
        for (int i = 0; i < bottles; i++)
        {
            Vector3 spot = storage.destinationSmall.GetChild(i).position + new Vector3(0f, 0.02f, 0f);
            Bottle(name + "Bottle" + (i + 1), interactables, spot, Palette.Toys[i % Palette.Toys.Length], used);
        }
        storage.gameObject.AddComponent<RespawnMedicineOnStorage>().respawner = used;
        return storage;
    }
}
