using Kidloom.Engine.Physics;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Interaction;

/// <summary>
/// Builds the child layout every draggable object has: a body on the root, "SurfaceCollider"
/// (rests on tables), "BetweenInteractablesCollider" (toys nudge each other), "View" (what is
/// drawn and tweened), "InteractionTarget" (where receivers are searched from) and "TouchDetector"
/// (what the finger finds), and the soft shadow it casts while it rests. The root's origin is the
/// middle of the object's bottom, so a resting object's origin is on the surface it rests on;
/// meshes go under "View/Centre", at the object's middle.
/// </summary>
public static class InteractableBuilder
{
    /// <summary>The child of the view that holds the meshes, at the object's middle.</summary>
    public const string Centre = "Centre";

    /// <summary>How far the shadow reaches past the footprint, as a share of it.</summary>
    private const float ShadowSpread = 1.5f;

    /// <summary>
    /// Makes the object with its middle at world <paramref name="position"/> (its root goes half its
    /// height lower) and its children; the caller puts meshes under <see cref="View"/>.
    /// </summary>
    public static Interactable Make(string name, Transform parent, Vector3 position, Vector3 size, float mass = 0.3f, float yaw = 0f)
    {
        GameObject root = Parts.Group(name, parent, Vector3.Zero, yaw);
        var middle = new Vector3(0f, size.Y * 0.5f, 0f);
        // Positions are world positions: the loose-object group of a room stands wherever the room does.
        root.transform.position = position - middle;
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.mass = mass;
        body.drag = 0.4f;
        body.angularDrag = 2f;
        // Swept contacts let a body that the drag steers into a table or floor every step sink into it
        // and drop out of the bottom; plain contacts hold it on the surface. Drops are slow (a
        // twentieth of the drag speed), so they do not tunnel through table tops either.
        body.collisionDetectionMode = CollisionDetectionMode.Discrete;
        // Toys stay upright: a box pressed into the floor while it is carried sideways tips over its
        // leading edge and digs in, and a toddler's toys should land the right way up anyway. The
        // drop pose comes from the view's tweens.
        body.constraints = RigidbodyConstraints.FreezeRotation;

        AddBox(root.transform, ChildNames.SurfaceCollider, InteractionLayers.Resting, size, trigger: false, center: middle);
        AddBox(root.transform, ChildNames.BetweenInteractablesCollider, InteractionLayers.Between, size * 1.05f, trigger: false, center: middle);
        GameObject view = Parts.Group(ChildNames.View, root.transform, Vector3.Zero);
        Parts.Group(Centre, view.transform, middle);
        Parts.Group(ChildNames.InteractionTarget, root.transform, middle);
        // A little larger than the toy, so small fingers find it.
        AddBox(root.transform, ChildNames.TouchDetector, InteractionLayers.Touch, size * 1.25f + new Vector3(0.1f), trigger: true, center: middle);
        // A little above the bottom, so a thin rug or mat under the object does not cover its shadow.
        AddShadow(root, new Vector3(0f, 0.045f, 0f), size.X * ShadowSpread + 0.1f, size.Z * ShadowSpread + 0.1f);
        // Plain props answer a tap with sparkles; things with a tap of their own add it beside.
        root.AddComponent<TapParticlesOnTap>();
        return root.AddComponent<Interactable>();
    }

    /// <summary>The blob under an interactable's root (at its feet), <paramref name="width"/> by <paramref name="depth"/>; hidden until it rests on a surface.</summary>
    public static ObjectShadowController AddShadow(GameObject root, Vector3 localPosition, float width, float depth)
    {
        GameObject blob = Parts.Shadow(root.transform, localPosition, width, depth, underObject: true);
        ObjectShadowController shadow = root.AddComponent<ObjectShadowController>();
        shadow.shadowTransform = blob.transform;
        shadow.shadowScale = blob.transform.localScale;
        return shadow;
    }

    /// <summary>Where the object's meshes go: under its view, at its middle.</summary>
    public static Transform View(Interactable it) => it.transform.Find(ChildNames.View + "/" + Centre)!;

    /// <summary>Makes the object storable with its stored pose and size class.</summary>
    public static StorableProperty Storable(Interactable it, StorableSize size, StorableType type = StorableType.Generic, bool exclusive = false)
    {
        StorableProperty s = it.gameObject.AddComponent<StorableProperty>();
        s.size = size;
        s.storableType = type;
        s.exclusive = exclusive;
        return s;
    }

    public static BoxCollider AddBox(Transform parent, string name, int layer, Vector3 size, bool trigger, Vector3 center = default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        box.isTrigger = trigger;
        return box;
    }
}
