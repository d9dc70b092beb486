using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>One sliding cupboard door: a tap moves it to the other half (its move actions slide it) and tells the cupboard.</summary>
public sealed class SlidingDoorTapReaction : MonoBehaviour, IFeedbackAction
{
    public SlidingDoorController? slidingDoorController;

    /// <summary>The door's tap collider, switched off while the door cannot move.</summary>
    public Collider? tapDetector;

    /// <summary>0: the door stands on the left half; 1: on the right.</summary>
    public int side;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        side = side == 0 ? 1 : 0;
        slidingDoorController?.OnDoorSlided();
    }
}
