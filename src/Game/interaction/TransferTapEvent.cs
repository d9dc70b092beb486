using Kidloom.Engine.Events;

/// <summary>A tap on this collider counts as a tap on another object (a big touch area for a small button).</summary>
public sealed class TransferTapEvent : MonoBehaviour, IPointerClickHandler
{
    public GameObject? transferTarget;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (transferTarget is null || ReferenceEquals(transferTarget, gameObject)) return;
        ExecuteEvents.ExecuteHierarchy(transferTarget, eventData, ExecuteEvents.pointerClickHandler);
    }
}
