using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>
/// The finger collider over a captor (a bed's mattress, a chair's seat): a drag begun there pulls
/// the held character out and the same finger carries it on.
/// </summary>
public sealed class CharacterCaptorTouchDetector : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Collider? touchCollider { get; private set; }
    public CharacterCaptor? characterCaptor { get; private set; }

    protected override void Awake()
    {
        touchCollider = GetComponent<Collider>();
        characterCaptor = GetComponentInParent<CharacterCaptor>(includeInactive: true);
    }

    public void OnBeginDrag(PointerEventData eventData) => characterCaptor?.ReleaseCapturedCharacter(eventData);

    // Taken so the gesture does not bubble to the room behind.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }
}
