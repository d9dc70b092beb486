/*
 * Appends the object's name and ":click" to a list that PointerFixture replaces with its shared
 * log.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>Takes clicks only.</summary>
public sealed class ClickRecorder : MonoBehaviour, IPointerClickHandler
{
    public List<string> log = new();
    public void OnPointerClick(PointerEventData eventData) => log.Add(gameObject.name + ":click");
}
