using Kidloom.Engine.Events;

/// <summary>Makes the things in a subtree touchable or not: the shelves behind a cupboard door.</summary>
public sealed class FeedbackActionToggleColliders : MonoBehaviour, IFeedbackAction
{
    public GameObject? target;
    public bool activeOnStart;

    public bool isColliderActive { get; private set; }

    protected override void Start()
    {
        isColliderActive = activeOnStart;
        ColliderSwitch.SetAll(target, isColliderActive);
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isColliderActive = !isColliderActive;
        ColliderSwitch.SetAll(target, isColliderActive);
    }
}
