/// <summary>Told by the storage on the same object when it stores or releases an object.</summary>
public interface IStorageEvent
{
    void OnStoredInteractable(Interactable interactable, bool isStart);
    void OnReleasedInteractable(Interactable interactable);
}
