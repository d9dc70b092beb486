using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Takes drags only (begin, drag, end), as a drag surface does.</summary>
public sealed class DragRecorder : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public void OnBeginDrag(PointerEventData eventData) => log.Add(gameObject.name + ":begin");
    public void OnDrag(PointerEventData eventData) => log.Add(gameObject.name + ":drag");
    public void OnEndDrag(PointerEventData eventData) => log.Add(gameObject.name + ":end");
}
