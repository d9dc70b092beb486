using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>Switches a collider off while the object is held (so it cannot catch on what it passes).</summary>
public sealed class ToggleColliderOnTouchEvent : TouchEvent
{
    public Collider? target;

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        if (target is not null) target.enabled = false;
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        if (target is not null) target.enabled = true;
        return false;
    }
}
