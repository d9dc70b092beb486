using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;

/// <summary>
/// The collider over a storage through which the finger pulls stored objects out. A loose object
/// resting inside it (one the storage refused, or that fell there) still answers the finger: the
/// gesture goes to the loose object first, so nothing gets stuck for good under the detector.
/// </summary>
public sealed class StorageTouchDetector : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int MaxHits = 16;
    private const float MaxDistance = 100f;
    private static readonly RaycastHit[] s_hits = new RaycastHit[MaxHits];

    public ReceiverStorage? receiverStorage { get; private set; }

    protected override void Awake() => receiverStorage = GetComponentInParent<ReceiverStorage>(includeInactive: true);

    public void OnBeginDrag(PointerEventData eventData)
    {
        Interactable? loose = LooseInteractableAt(eventData.pressPosition, eventData.pressEventCamera);
        if (loose is not null) Interactable.TransferTouch(eventData, loose.gameObject);
        else receiverStorage?.ReleaseStoredInteractable(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        Interactable? loose = LooseInteractableAt(eventData.position, eventData.pressEventCamera);
        if (loose is not null) loose.OnPointerClick(eventData);
    }

    // Drag and end drag must be handled here too, so the gesture does not bubble to the room behind.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }

    /// <summary>The nearest loose (not stored) interactable whose touch detector lies under the screen point.</summary>
    public static Interactable? LooseInteractableAt(Vector2 screenPoint, Camera? camera)
    {
        Camera? cam = camera ?? Camera.main;
        if (cam is null) return null;
        int n = Physics.RaycastNonAlloc(cam.ScreenPointToRay(screenPoint), s_hits, MaxDistance, 1 << InteractionLayers.Touch);
        Interactable? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < n; i++)
        {
            RaycastHit hit = s_hits[i];
            Collider? c = hit.collider;
            s_hits[i] = default;
            if (c is null || hit.distance >= bestDistance) continue;
            Interactable? it = c.GetComponentInParent<Interactable>();
            if (it is null || it.touchDetector != c.gameObject || it.isBusy) continue;
            if (it.storable is { isStored: true } || !CurrentLocation.Holds(it)) continue;
            best = it;
            bestDistance = hit.distance;
        }
        return best;
    }
}
