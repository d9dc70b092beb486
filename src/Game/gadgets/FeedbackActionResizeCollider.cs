/*
 * Each tap flips one flag, and the flag picks which size and centre pair is copied onto the box
 * collider.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>Switches a box collider between two shapes: an open cupboard's touch area grows with its door.</summary>
public sealed class FeedbackActionResizeCollider : MonoBehaviour, IFeedbackAction
{
    public Vector3 sizeActive = Vector3.One;
    public Vector3 centerActive;
    public Vector3 sizeInactive = Vector3.One;
    public Vector3 centerInactive;
    public BoxCollider? target;
    public bool activeOnStart;

    public bool isActive { get; private set; }

    protected override void Start()
    {
        isActive = activeOnStart;
        // Replaces the collider's own shape even when starting inactive; an inactive pair left
        // unset gives a unit box centred on zero.
        Apply();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isActive = !isActive;
        Apply();
    }

    private void Apply()
    {
        // Without a target the flag has still flipped.
        if (target is null) return;
        target.size = isActive ? sizeActive : sizeInactive;
        target.center = isActive ? centerActive : centerInactive;
    }
}
