/*
 * Adds one to a public counter per pointer callback, building no strings or lists, so the handler
 * itself adds nothing to a measured allocation total. Clicks and the three drag phases are counted
 * apart so a test can prove they arrived; down, up, enter, exit and drop share one counter.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Counts events without allocating, for allocation checks.</summary>
public sealed class CountingHandler : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public int clicks, beginDrags, drags, endDrags, others;

    public void OnPointerDown(PointerEventData eventData) => others++;
    public void OnPointerUp(PointerEventData eventData) => others++;
    public void OnPointerClick(PointerEventData eventData) => clicks++;
    public void OnPointerEnter(PointerEventData eventData) => others++;
    public void OnPointerExit(PointerEventData eventData) => others++;
    public void OnBeginDrag(PointerEventData eventData) => beginDrags++;
    public void OnDrag(PointerEventData eventData) => drags++;
    public void OnEndDrag(PointerEventData eventData) => endDrags++;
    public void OnDrop(PointerEventData eventData) => others++;
}
