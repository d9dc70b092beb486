/*
 * Turns each pointer callback into one line of text through Write, so tests can compare a whole
 * gesture as an ordered list.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Writes every pointer event it gets as "object:event" into a shared log.</summary>
public class EventRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Replaceable, so that several recorders can share one list and the order of events across
    /// objects is kept.
    /// </summary>
    public List<string> log = new();

    private void Write(string what) => log.Add(gameObject.name + ":" + what);

    /// <summary>
    /// Write is private, so an override gets its line, and its place in the order, by calling the
    /// base method.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData eventData) => Write("down");
    public void OnPointerUp(PointerEventData eventData) => Write("up");
    public void OnPointerClick(PointerEventData eventData) => Write("click");
    public void OnPointerEnter(PointerEventData eventData) => Write("enter");
    public void OnPointerExit(PointerEventData eventData) => Write("exit");
    public virtual void OnBeginDrag(PointerEventData eventData) => Write("begin");
    public void OnDrag(PointerEventData eventData) => Write("drag");
    public void OnEndDrag(PointerEventData eventData) => Write("end");
    public void OnDrop(PointerEventData eventData) => Write("drop");
}
