/// <summary>A shop's gift pile: pooled gifts wait hidden at the pile, turned a little; a gift handed out floats until dropped.</summary>
public sealed class GiftsCounterPool : MonoBehaviour, IPoolReaction
{
    private static readonly Vector3 s_pooledTurn = new(0f, 20f, 0f);

    public void OnInteractableAddedToPool(Interactable interactable)
    {
        interactable.transform.localPosition = Vector3.Zero;
        if (interactable.view is { } view) view.localEulerAngles = s_pooledTurn;
        interactable.gameObject.SetActive(false);
    }

    public void OnInteractableRemovedFromPool(Interactable interactable)
    {
        interactable.gameObject.SetActive(true);
        if (interactable.interactableRigidbody is { } body) body.useGravity = false;
    }
}
