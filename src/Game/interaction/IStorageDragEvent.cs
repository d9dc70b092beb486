/// <summary>Told by the storage on the same object when any dragged object comes over it or leaves.</summary>
public interface IStorageDragEvent
{
    void OnInteractableDragOverStorage(Interactable interactable);
    void OnInteractableDragExitStorage(Interactable interactable);
}
