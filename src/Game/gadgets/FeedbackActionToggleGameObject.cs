using Kidloom.Engine.Events;

/// <summary>Shows or hides an object on each tap: a lamp's glow, a screen's picture, a toy in a drawer.</summary>
public sealed class FeedbackActionToggleGameObject : MonoBehaviour, IFeedbackAction
{
    public GameObject? target;
    public bool activeOnStart;

    public bool isGameObjectActive { get; private set; }

    protected override void Start()
    {
        isGameObjectActive = activeOnStart;
        target?.SetActive(isGameObjectActive);
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isGameObjectActive = !isGameObjectActive;
        target?.SetActive(isGameObjectActive);
    }
}
