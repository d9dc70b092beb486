/// <summary>
/// A store of inactive objects kept as its children. Objects come in when used up and go out,
/// in order, when a dispenser hands one to the finger; nothing is created while playing.
/// </summary>
public sealed class InteractablesPool : MonoBehaviour
{
    public Interactable[] interactablesInPoolOnStart = Array.Empty<Interactable>();

    public IPoolReaction[] reactions { get; private set; } = Array.Empty<IPoolReaction>();

    protected override void Awake() => reactions = GetComponents<IPoolReaction>();

    protected override void Start()
    {
        foreach (Interactable it in interactablesInPoolOnStart)
        {
            if (it != null) AddToPool(it);
        }
    }

    public void AddToPool(Interactable interactable)
    {
        interactable.transform.SetParent(transform, true);
        interactable.transform.localPosition = Vector3.Zero;
        if (Trace.enabled) Trace.Emit("pool", "op", "return", "pool", Trace.PathOf(gameObject), "object", Trace.PathOf(interactable.gameObject));
        for (int i = 0; i < reactions.Length; i++) reactions[i].OnInteractableAddedToPool(interactable);
    }

    /// <summary>Takes child <paramref name="numChild"/> out into the current room's loose objects; the index must be valid.</summary>
    public Interactable? GetFromPool(int numChild)
    {
        Interactable? it = GetReferenceFromPool(numChild);
        if (it is null)
        {
            Debug.LogError($"<color=red>{name}: child {numChild} of the pool is not an interactable</color>");
            return null;
        }
        Transform? loose = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation?.interactablesGroup : null;
        it.transform.SetParent(loose, true);
        if (Trace.enabled) Trace.Emit("pool", "op", "take", "pool", Trace.PathOf(gameObject), "object", Trace.PathOf(it.gameObject));
        for (int i = 0; i < reactions.Length; i++) reactions[i].OnInteractableRemovedFromPool(it);
        return it;
    }

    public Interactable? GetReferenceFromPool(int numChild) =>
        numChild >= 0 && numChild < transform.childCount ? transform.GetChild(numChild).GetComponent<Interactable>() : null;

    public int GetPoolChildCount() => transform.childCount;

    public bool GetIfInteractableIsAvailableOnPool() => transform.childCount > 0;
}
