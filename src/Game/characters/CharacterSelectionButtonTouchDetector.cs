using Kidloom.Engine.Events;

/// <summary>The finger collider of a dock button: hands the gesture to the dock, which scrolls or pulls.</summary>
public sealed class CharacterSelectionButtonTouchDetector : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CharacterSelectionDock? dock;
    public CharacterSelectionButton? button { get; private set; }

    protected override void Awake() => button = GetComponentInParent<CharacterSelectionButton>(includeInactive: true);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (button is not null) dock?.OnDragBeginOnButton(eventData, button);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (button is not null) dock?.OnDragOnButton(eventData, button);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (button is not null) dock?.OnDragEndOnButton(eventData, button);
    }
}
