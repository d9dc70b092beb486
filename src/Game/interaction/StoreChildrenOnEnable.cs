/// <summary>Each time it is switched on, moves its children into the storage while they fit, in order.</summary>
public sealed class StoreChildrenOnEnable : MonoBehaviour
{
    public ReceiverStorage? storage;

    protected override void OnEnable()
    {
        if (storage is null) return;
        int count = transform.childCount;
        for (int i = 0; i < count && transform.childCount > 0; i++)
        {
            Interactable? it = transform.GetChild(0).GetComponent<Interactable>();
            if (it?.storable is not { } s || !storage.CheckFreeSpace(it)) return;
            DisposedState.Thaw(it);
            it.gameObject.SetActive(true);
            storage.StoreInteractable(s, true);
        }
    }
}
