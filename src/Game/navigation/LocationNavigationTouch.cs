using Kidloom.Engine.Events;

/// <summary>
/// The background drag surface (or a wall) of a location: a finger drag on it scrolls that
/// location's camera, only while it is the current location.
/// </summary>
public sealed class LocationNavigationTouch : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public LocationNavigationController? locationNavigationController;

    protected override void Start()
    {
        if (locationNavigationController is null)
            Debug.LogError("<color=red>Navigation Touch doesn't have LocationNavigationController reference</color>");
    }

    // Begin and end must be handled so the drag is ours and does not bubble to a parent.
    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        // A neighbour seen beside the room (wide windows) must not pull the camera into itself.
        if (CurrentLocation.Is(locationNavigationController)) locationNavigationController?.MoveOnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData) { }
}
