using Kidloom.Engine.Core;
using Kidloom.Engine.Events;

namespace Kidloom.Engine.Tests.Events;

/// <summary>A broken script: every drag event throws.</summary>
public sealed class ThrowingDragHandler : MonoBehaviour, IDragHandler
{
    public void OnDrag(PointerEventData eventData) => throw new InvalidOperationException("broken on purpose");
}
