using Kidloom.Engine.Events;

/// <summary>Shows one of its targets at a time and the next on every tap: a screen's pictures, a TV's channels.</summary>
public sealed class FeedbackActionSwitchGameObject : MonoBehaviour, IFeedbackAction
{
    public GameObject?[] targets = Array.Empty<GameObject?>();
    public int activeGameObjectOnStart;

    /// <summary>Starts counting from a random target (what is shown first stays <see cref="activeGameObjectOnStart"/>).</summary>
    public bool randomGameObjectOnStart;

    public int activeGameObject { get; private set; }

    protected override void Start()
    {
        if (targets.Length == 0)
        {
            Debug.LogWarning("FeedbackActionSwitchGameObject on " + gameObject.name + " has no targets.");
            return;
        }
        activeGameObject = Math.Clamp(activeGameObjectOnStart, 0, targets.Length - 1);
        Show(activeGameObject);
        if (randomGameObjectOnStart) activeGameObject = Random.Range(0, targets.Length);
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        if (targets.Length == 0) return;
        activeGameObject = (activeGameObject + 1) % targets.Length;
        Show(activeGameObject);
    }

    private void Show(int index)
    {
        for (int i = 0; i < targets.Length; i++) targets[i]?.SetActive(i == index);
    }
}
