using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>A shelf that gives its stored item to the finger that starts dragging on it.</summary>
public sealed class Storage : EventRecorder
{
    public GameObject? item;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (item is null) return;
        item.SetActive(true);
        ExecuteEvents.HandOverGesture(eventData, item);
    }
}
