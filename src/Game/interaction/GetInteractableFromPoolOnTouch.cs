using Kidloom.Engine.Events;

/// <summary>
/// A dispenser: a finger pressed on it gets the next object of the pool and drags it at once, with
/// no second touch. An empty pool does nothing.
/// </summary>
public sealed class GetInteractableFromPoolOnTouch : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public InteractablesPool? pool;

    /// <summary>Hand out the most recently pooled object instead of the oldest.</summary>
    public bool shouldGetLastChild;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!CurrentLocation.Holds(this)) return;
        Interactable? it = HandOut();
        if (it is not null) Interactable.TransferTouch(eventData, it.gameObject);
    }

    /// <summary>Takes the next object out of the pool, awake and playable among the room's loose objects; null when the pool is empty.</summary>
    public Interactable? HandOut()
    {
        if (pool is null || !pool.GetIfInteractableIsAvailableOnPool()) return null;
        int n = shouldGetLastChild ? pool.GetPoolChildCount() - 1 : 0;
        Interactable? it = pool.GetFromPool(n);
        if (it is null) return null;
        it.gameObject.SetActive(true);
        Transform? loose = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation?.interactablesGroup : null;
        if (loose is not null) it.transform.SetParent(loose, true);
        DisposedState.Thaw(it);
        return it;
    }

    // The finger's drag belongs to the object it was handed; these keep it from reaching the room behind.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) { }
}
