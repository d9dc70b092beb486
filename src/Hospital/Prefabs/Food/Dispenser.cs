using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// A basket (or a stack of cups) that hands out the same kind of thing again and again: it keeps
/// a pool of spare objects, hidden inside it, and a finger on it drags the next one out. What is
/// thrown away or eaten comes back to the pool.
/// </summary>
public static partial class Dispenser
{
    public static GetInteractableFromPoolOnTouch Make(string name, Transform room, Transform interactables, Vector3 position, Prop look, Vector3 touchSize,
        int spares, Func<string, Vector3, Interactable> make, bool lastFirst = false)
    {
        GameObject root = look.Place(name, room, position);
        GameObject poolObject = Parts.Group("Pool", root.transform, new Vector3(0f, touchSize.Y * 0.5f, 0f));
        InteractablesPool pool = poolObject.AddComponent<InteractablesPool>();
        var touch = InteractableBuilder.AddBox(root.transform, "DispenserTouch", InteractionLayers.Touch, touchSize, trigger: true, center: new Vector3(0f, touchSize.Y * 0.5f, 0f));
        GetInteractableFromPoolOnTouch hand = touch.gameObject.AddComponent<GetInteractableFromPoolOnTouch>();
        hand.pool = pool;
        hand.shouldGetLastChild = lastFirst;
        // The spares are set up already used: inside the pool, hidden and frozen, exactly as a
        // disposal leaves them, so the room is the same whenever it first wakes.
        for (int i = 0; i < spares; i++)
        {
            Interactable spare = make(name + "Spare" + (i + 1), poolObject.transform.position);
            ReturnTo(spare, pool);
            spare.transform.SetParent(poolObject.transform, false);
            spare.transform.localPosition = Vector3.Zero;
            spare.SetBusy(true);
            if (spare.GetComponent<Kidloom.Engine.Physics.Rigidbody>() is { } body) body.isKinematic = true;
            if (spare.transform.Find(ChildNames.SurfaceCollider)?.GetComponent<Kidloom.Engine.Physics.Collider>() is { } surface) surface.isTrigger = true;
            spare.gameObject.SetActive(false);
        }
        return hand;
    }

    /// <summary>Makes a loose object go back into <paramref name="pool"/> when it is used up.</summary>
    public static Interactable ReturnTo(Interactable it, InteractablesPool pool)
    {
        it.gameObject.AddComponent<AddToPoolOnDisposeEvent>().pool = pool;
        return it;
    }
}
