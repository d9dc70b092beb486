using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Hospital.Interaction;

/// <summary>
/// Builds a storage's working parts under a piece of furniture: the receiver collider (found by a
/// dragged object's search), its slot groups, a glow shown while a willing object hovers, and
/// optionally a touch detector through which the finger pulls stored objects out.
/// </summary>
public static class StorageBuilder
{
    private static Material? s_glow;

    public static ReceiverStorage Make(Transform furniture, Vector3 receiverCenter, Vector3 receiverSize, Vector3 glowSize, bool pullThroughDetector)
    {
        BoxCollider receiver = InteractableBuilder.AddBox(furniture, "Receiver", InteractionLayers.Receivers, receiverSize, trigger: true);
        receiver.transform.localPosition = receiverCenter;
        ReceiverStorage storage = receiver.gameObject.AddComponent<ReceiverStorage>();

        s_glow ??= MakeGlowMaterial();
        GameObject glow = Parts.Mesh("Glow", receiver.transform, RoomMeshes.Box(glowSize, 0.12f), s_glow, Vector3.Zero);
        glow.SetActive(false);
        storage.storageGlow = glow;

        if (pullThroughDetector)
        {
            BoxCollider touch = InteractableBuilder.AddBox(receiver.transform, "StorageTouchDetector", InteractionLayers.Touch, glowSize, trigger: true);
            touch.gameObject.AddComponent<StorageTouchDetector>();
            storage.touchDetector = touch;
        }
        storage.positionDeltaOnRelease = new Vector3(0f, 0.2f, 0f);
        PlaySoundOnStorageEvent sounds = storage.gameObject.AddComponent<PlaySoundOnStorageEvent>();
        sounds.onStoredClip = SoundLibrary.Get(SoundLibrary.ToyStored);
        sounds.onReleasedClip = SoundLibrary.Get(SoundLibrary.ToyReleased);
        return storage;
    }

    /// <summary>A row of <paramref name="count"/> slots along x, centred on <paramref name="center"/> (in the storage's space).</summary>
    public static Transform Slots(ReceiverStorage storage, string name, Vector3 center, int count, float spacing)
    {
        GameObject group = Parts.Group(name, storage.transform, center);
        for (int i = 0; i < count; i++)
            Parts.Group("Slot" + i, group.transform, new Vector3((i - (count - 1) * 0.5f) * spacing, 0f, 0f));
        return group.transform;
    }

    private static Material MakeGlowMaterial()
    {
        var m = new Material(ShaderKind.Transparent, "StorageGlow") { color = new Color(1f, 0.78f, 0.18f, 0.42f) };
        // Warm and fairly strong: a pale glow vanishes against the cream walls.
        m.SetFloat(Material.RimStrength, 1f);
        return m;
    }
}
