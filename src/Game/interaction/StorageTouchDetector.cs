using Kidloom.Engine.Events;

/// <summary>The collider over a storage through which the finger pulls stored objects out.</summary>
public sealed class StorageTouchDetector : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ReceiverStorage? receiverStorage { get; private set; }

    protected override void Awake() => receiverStorage = GetComponentInParent<ReceiverStorage>(includeInactive: true);

    public void OnBeginDrag(PointerEventData eventData) => receiverStorage?.ReleaseStoredInteractable(eventData);

    // Drag and end drag must be handled here too, so the gesture does not bubble to the room behind.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }
}
