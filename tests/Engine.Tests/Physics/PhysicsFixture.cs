/*
 * Builds the small scenes that the physics tests share and records the callbacks their objects
 * receive. Each builder names and places a new object and gives it one collider; Ball and Crate
 * then add a Rigidbody and return it, while StaticBox returns the collider alone. A CallbackLog is
 * added to an object by the test itself and hears only the events raised after that.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Physics;

namespace Kidloom.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: boxes, balls and a script that records callbacks.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// The size goes to the collider and not to the transform, so the object's scale stays at 1 and
    /// a test can change either one separately.
    /// </summary>
    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name) { layer = layer };
        if (parent is not null) go.transform.SetParent(parent, false);
        // Set after the parent, so the given position is a world position even when the box is a
        // child.
        go.transform.position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// The top face lies at Y = -0.5 + 0.5 = 0, so a crate of height 0.2 rests with its centre at
    /// 0.1.
    /// </summary>
    public static BoxCollider Floor(int layer = 0) => StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer);

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.25f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The body is dynamic until the caller sets isKinematic, which tests do before the first step.
    /// </summary>
    public static Rigidbody Crate(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        return go.AddComponent<Rigidbody>();
    }
}

/// <summary>Writes every contact and trigger callback it gets as "Kind:other".</summary>
internal sealed class CallbackLog : MonoBehaviour
{
    public readonly List<string> calls = new();
    public Vector3 lastNormal;
    public Vector3 lastRelativeVelocity;
    public int lastContactCount;

    public int Count(string call) => calls.Count(c => c == call);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        calls.Add("CollisionEnter:" + collision.gameObject.name);
        lastContactCount = collision.contactCount;
        // A collision without contact points leaves the previous normal in place, so check
        // lastContactCount before relying on it.
        if (collision.contactCount > 0) lastNormal = collision.GetContact(0).normal;
        lastRelativeVelocity = collision.relativeVelocity;
    }

    protected internal override void OnCollisionStay(Collision collision) => calls.Add("CollisionStay:" + collision.gameObject.name);
    protected internal override void OnCollisionExit(Collision collision) => calls.Add("CollisionExit:" + collision.gameObject.name);
    protected internal override void OnTriggerEnter(Collider other) => calls.Add("TriggerEnter:" + other.gameObject.name);
    protected internal override void OnTriggerStay(Collider other) => calls.Add("TriggerStay:" + other.gameObject.name);
    protected internal override void OnTriggerExit(Collider other) => calls.Add("TriggerExit:" + other.gameObject.name);
}
