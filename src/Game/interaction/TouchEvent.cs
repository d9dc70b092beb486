using Kidloom.Engine.Events;

/// <summary>
/// A reaction to touches of an <see cref="Interactable"/> on this object or below it. The
/// interactable walks its reactions in ascending <see cref="reactionPriority"/> (then discovery
/// order) and stops at the first hook that returns true.
/// </summary>
public abstract class TouchEvent : MonoBehaviour
{
    /// <summary>Dispatch order key, lower first.</summary>
    public virtual int reactionPriority => 0;

    /// <summary>A tap (click) while the object is not being dragged.</summary>
    public virtual bool OnTap(PointerEventData? eventData) => false;

    /// <summary>A drag began, after the drag set-up and before the pick-up tweens.</summary>
    public virtual bool OnTouchStarted(PointerEventData? eventData) => false;

    /// <summary>Every drag update, after the receivers under the object were found.</summary>
    public virtual bool OnDrag(PointerEventData? eventData) => false;

    /// <summary>The drag is ending: layers and material are restored, gravity and the drop come next. No event data.</summary>
    public virtual bool OnTouchWillEnd(PointerEventData? eventData) => false;

    /// <summary>The drag ended, after the receivers' drop handling and before the drop tweens. No event data.</summary>
    public virtual bool OnTouchEnded(PointerEventData? eventData) => false;
}
