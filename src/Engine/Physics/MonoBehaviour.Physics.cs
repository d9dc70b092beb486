using Kidloom.Engine.Physics;

namespace Kidloom.Engine.Core;

/// <summary>
/// Contact and trigger callbacks. They run right after the physics step that found the contact,
/// on the scripts of the collider's object and of its body's object (disabled scripts included, so
/// a script can switch itself on in answer to a touch). The <see cref="Collision"/> passed in is
/// reused: copy what you need.
/// </summary>
public abstract partial class MonoBehaviour
{
    /// <summary>This object's collider started touching <paramref name="collision"/>'s collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called on every step while the colliders keep touching, except while both bodies sleep (a resting toy on a table costs nothing).</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The colliders stopped touching (or the other one was disabled); the collision has no contacts.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary><paramref name="other"/> started overlapping a trigger on this object, or this object's collider entered the trigger <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called on every step while the two overlap, sleeping or not.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }
}
