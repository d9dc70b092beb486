using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>Sets the object's body kinematic or not as a finger picks it up and lets it go.</summary>
public sealed class ToggleKinematicOnTouchEvent : TouchEvent
{
    public bool kinematicOnTouchStart;
    public bool kinematicOnTouchEnd;
    public Rigidbody? rigidbodyInstance { get; private set; }

    protected override void Start() => rigidbodyInstance = GetComponent<Rigidbody>();

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        if (rigidbodyInstance is not null) rigidbodyInstance.isKinematic = kinematicOnTouchStart;
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        if (rigidbodyInstance is not null) rigidbodyInstance.isKinematic = kinematicOnTouchEnd;
        return false;
    }
}
