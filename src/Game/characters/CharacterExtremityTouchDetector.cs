using Kidloom.Engine.Events;

/// <summary>
/// The finger collider of one body region. A drag that begins here takes off what the region
/// holds, lifts the character out of its captor, or picks the character up; the drag's later
/// events are accepted and ignored, so they never reach the room behind.
/// </summary>
public sealed class CharacterExtremityTouchDetector : MonoBehaviour, IBeginDragHandler, IDragHandler
{
    public CharacterBodyPart detectorBodyPart;

    public CharacterProperty? character { get; private set; }

    protected override void Awake() => character = GetComponentInParent<CharacterProperty>(includeInactive: true);

    public void OnBeginDrag(PointerEventData eventData) => character?.OnExtremityDrag(detectorBodyPart, eventData);

    public void OnDrag(PointerEventData eventData) { }
}
