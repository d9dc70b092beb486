using Kidloom.Engine.Physics;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>Height of the cradle's mattress: a doll tucked in sits on it.</summary>
    public const float CradleMattress = 0.5f * K;

    /// <summary>The cradle's scale: its parts are drawn at 1 and built this much bigger, so it reads beside the room's toys.</summary>
    private const float K = 1.4f;

    /// <summary>
    /// A doll's cradle on rockers with one place in it. Tapped, its "Basket" rocks to a lullaby, but
    /// only while a doll lies in it: an empty cradle has no one to rock, so its touch box is locked
    /// while the bed is empty. The doll is taken out by the finger directly (no pull-out detector),
    /// so the box covers only the cradle below the mattress and never a toy lying on it.
    /// </summary>
    public static ReceiverStorage Cradle(Transform parent, Vector3 position)
    {
        GameObject cradle = Parts.Group("DollCradle", parent, position);
        new Prop()
            .Box(new Vector3(0f, K * 0.05f, K * -0.22f), new Vector3(K * 1.25f, K * 0.08f, K * 0.07f), Palette.DarkWood, 0.04f)
            .Box(new Vector3(0f, K * 0.05f, K * 0.22f), new Vector3(K * 1.25f, K * 0.08f, K * 0.07f), Palette.DarkWood, 0.04f)
            .Box(new Vector3(K * -0.4f, K * 0.12f, 0f), new Vector3(K * 0.08f, K * 0.12f, K * 0.5f), Palette.Wood, 0.03f)
            .Box(new Vector3(K * 0.4f, K * 0.12f, 0f), new Vector3(K * 0.08f, K * 0.12f, K * 0.5f), Palette.Wood, 0.03f)
            .Place("Rockers", cradle.transform, Vector3.Zero);
        // The basket turns about its bottom middle, just above the rockers.
        GameObject basket = Parts.Group("Basket", cradle.transform, new Vector3(0f, K * 0.16f, 0f));
        new Prop()
            .Box(new Vector3(0f, K * 0.14f, 0f), new Vector3(K * 1.05f, K * 0.28f, K * 0.62f), Palette.Sky, 0.1f)
            .Box(new Vector3(0f, K * 0.31f, 0f), new Vector3(K * 0.92f, K * 0.06f, K * 0.5f), Palette.White, 0.03f)
            .Box(new Vector3(0f, K * 0.46f, K * 0.29f), new Vector3(K * 1.05f, K * 0.3f, K * 0.06f), Palette.Sky, 0.03f)
            .Box(new Vector3(K * -0.5f, K * 0.42f, 0f), new Vector3(K * 0.07f, K * 0.36f, K * 0.62f), Palette.Lilac, 0.03f)
            .Box(new Vector3(K * 0.5f, K * 0.42f, 0f), new Vector3(K * 0.07f, K * 0.36f, K * 0.62f), Palette.Lilac, 0.03f)
            .Box(new Vector3(0f, K * 0.31f, K * -0.29f), new Vector3(K * 1.05f, K * 0.08f, K * 0.06f), Palette.Lilac, 0.03f)
            .Ball(new Vector3(0f, K * 0.5f, K * 0.25f), 0.07f, Palette.Coral, new Vector3(K * 1f, K * 1f, K * 0.3f))
            .Place("BasketBody", basket.transform, Vector3.Zero);
        // Something let fall into it rests on the mattress.
        Surfaces.Add(cradle.transform, new Vector3(0f, CradleMattress, 0f), new Vector2(K * 0.92f, K * 0.5f), 0.1f).gameObject.name = "SurfaceMattress";

        // Tall: a doll is held well above the finger and at the back of the hold, so the line of
        // sight to it crosses the cradle high up.
        const float receiverHeight = 2.2f;
        float receiverCentre = CradleMattress - K * 0.16f + receiverHeight * 0.5f - 0.4f;
        ReceiverStorage storage = StorageBuilder.Make(basket.transform, new Vector3(0f, receiverCentre, 0f), new Vector3(K * 1.2f, receiverHeight, K * 1.1f), new Vector3(K * 1.1f, K * 0.55f, K * 0.7f), pullThroughDetector: false);
        storage.storageGlow!.transform.localPosition = new Vector3(0f, CradleMattress - K * 0.16f - receiverCentre, 0f);
        storage.destinationMedium = StorageBuilder.Slots(storage, "Bed", new Vector3(0f, CradleMattress - K * 0.16f - receiverCentre, 0f), 1, 0f);

        // Rocks the basket (with the doll in it) to a lullaby; touched below the mattress only.
        Gadgets.Tappable(cradle, new Vector3(0f, K * 0.22f, K * -0.04f), new Vector3(K * 1.3f, K * 0.4f, K * 0.75f));
        Gadgets.Wobble(cradle, SoundLibrary.Get(SoundLibrary.Lullaby), 9f, basket.transform).loops = 6;
        GameObject touch = cradle.transform.Find(Gadgets.TouchName)!.gameObject;
        LogicLockerCollider locker = touch.AddComponent<LogicLockerCollider>();
        locker.targetCollider = touch.GetComponent<BoxCollider>();
        // Locked from the start and whenever the bed is emptied; open while a doll lies in it (one place only).
        storage.gameObject.AddComponent<AddLogicLockerOnStorageEvent>().logicLockerCollider = locker;
        return storage;
    }
}
