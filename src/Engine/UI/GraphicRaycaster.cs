using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under a screen point, front first: the topmost child wins,
/// rotation and scale are honoured, graphics that are not raycast targets or sit under a canvas
/// group that does not block are skipped, and masks hide what they clip. Hits carry the canvas
/// sort order so the event system can rank several canvases.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    private Canvas? _canvas;

    public override Camera? eventCamera => null;
    public override int sortOrderPriority => 0;

    public Canvas? canvas => _canvas ??= GetComponent<Canvas>();

    public override void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        Canvas? c = canvas;
        if (c is null || !c.isActiveAndEnabled || !c.isRootCanvas) return;
        c.Rebuild();
        for (int i = c.items.Count - 1; i >= 0; i--)
        {
            UiDrawItem item = c.items[i];
            Graphic g = item.graphic;
            if (!item.blocksRaycasts || !g.raycastTarget) continue;
            if (item.hasClip && !item.clip.Contains(screenPosition)) continue;
            if (!g.rectTransform.ContainsScreenPoint(screenPosition) || !g.IsRaycastLocationValid(screenPosition)) continue;
            results.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = this,
                distance = 0f,
                worldPosition = new Vector3(screenPosition, 0f),
                worldNormal = -Vector3.UnitZ,
                screenPosition = screenPosition,
                sortingOrder = c.sortingOrder,
                depth = item.depth,
                index = results.Count,
            });
        }
    }
}
