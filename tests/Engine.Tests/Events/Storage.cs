using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>A shelf that gives its stored item to the finger that starts dragging on it (or, with <see cref="handOverOnPress"/>, presses it).</summary>
public sealed class Storage : EventRecorder
{
    public GameObject? item;
    public bool handOverOnPress;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (handOverOnPress) HandOver(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (!handOverOnPress) HandOver(eventData);
    }

    private void HandOver(PointerEventData eventData)
    {
        if (item is null) return;
        item.SetActive(true);
        ExecuteEvents.HandOverGesture(eventData, item);
    }
}
