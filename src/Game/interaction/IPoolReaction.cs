/// <summary>On a pool's object: redraws a stack or counter as objects go into the pool and come out.</summary>
public interface IPoolReaction
{
    void OnInteractableAddedToPool(Interactable interactable);
    void OnInteractableRemovedFromPool(Interactable interactable);
}
