using Kidloom.Engine.Physics;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Interaction;

/// <summary>
/// Builds the child layout every draggable object has: a body on the root, "SurfaceCollider"
/// (rests on tables), "BetweenInteractablesCollider" (toys nudge each other), "View" (what is
/// drawn and tweened), "InteractionTarget" (where receivers are searched from) and "TouchDetector"
/// (what the finger finds). The view's pivot sits at the object's centre.
/// </summary>
public static class InteractableBuilder
{
    /// <summary>Makes the root at world <paramref name="position"/> with its children; the caller puts meshes under <c>View</c>.</summary>
    public static Interactable Make(string name, Transform parent, Vector3 position, Vector3 size, float mass = 0.3f, float yaw = 0f)
    {
        GameObject root = Parts.Group(name, parent, Vector3.Zero, yaw);
        // Positions are world positions: the loose-object group of a room stands wherever the room does.
        root.transform.position = position;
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

        AddBox(root.transform, ChildNames.SurfaceCollider, InteractionLayers.Resting, size, trigger: false);
        AddBox(root.transform, ChildNames.BetweenInteractablesCollider, InteractionLayers.Between, size * 1.05f, trigger: false);
        Parts.Group(ChildNames.View, root.transform, Vector3.Zero);
        Parts.Group(ChildNames.InteractionTarget, root.transform, Vector3.Zero);
        // A little larger than the toy, so small fingers find it.
        AddBox(root.transform, ChildNames.TouchDetector, InteractionLayers.Touch, size * 1.25f + new Vector3(0.1f), trigger: true);
        return root.AddComponent<Interactable>();
    }

    public static Transform View(Interactable it) => it.transform.Find(ChildNames.View)!;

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
