/// <summary>Holds used-up objects (its children) until a storage visit restocks one of them.</summary>
public sealed class Respawner : MonoBehaviour
{
    /// <summary>Restocks at most one waiting object that fits <paramref name="storage"/>, the latest first.</summary>
    public void RespawnDisposedInteractable(ReceiverStorage storage)
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            StorableProperty? s = transform.GetChild(i).GetComponent<StorableProperty>();
            Interactable? it = s?.interactable ?? s?.GetComponent<Interactable>();
            if (s is null || it is null || !storage.CheckFreeSpace(it)) continue;
            DisposedState.Thaw(it);
            it.gameObject.SetActive(true);
            storage.StoreInteractable(s, false);
            return;
        }
    }
}
