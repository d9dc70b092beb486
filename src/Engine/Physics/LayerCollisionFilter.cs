using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Tells the solver which shape pairs may push each other: never a trigger (triggers are found by
/// overlap tests instead), never a pair of layers the game set to ignore each other. The solver
/// asks for every nearby pair on every step, so a change of layer or matrix applies at once.
/// </summary>
internal sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        Collider? ca = PhysicsWorld.OwnerOf(a);
        Collider? cb = PhysicsWorld.OwnerOf(b);
        if (ca is null || cb is null) return true;
        if (ca.isTrigger || cb.isTrigger) return false;
        return !Physics.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer);
    }
}
