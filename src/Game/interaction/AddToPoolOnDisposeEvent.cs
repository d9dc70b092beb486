/// <summary>A used-up object goes back into its pool, to be handed out again.</summary>
public sealed class AddToPoolOnDisposeEvent : MonoBehaviour, IDisposableEvent
{
    public InteractablesPool? pool;

    public void OnDisposeStart() { }

    public void OnDisposeEnd()
    {
        Interactable? it = GetComponent<Interactable>();
        if (pool is null || it is null)
        {
            Debug.LogError($"<color=red>{name}: no pool or interactable to return to; it stays hidden</color>");
            return;
        }
        pool.AddToPool(it);
    }
}
