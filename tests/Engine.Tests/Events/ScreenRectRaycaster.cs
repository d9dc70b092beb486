/*
 * Reports hits from a hand-made list of screen rectangles, so event tests can choose targets,
 * distances, priority and camera without any geometry. Add fills the list, and Raycast walks it
 * once per query.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Events;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Tests.Events;

/// <summary>A stand-in raycaster: it reports configured objects wherever the pointer is inside their screen rectangles.</summary>
public sealed class ScreenRectRaycaster : BaseRaycaster
{
    private readonly List<(Rect area, GameObject target, float distance)> _targets = new();

    /// <summary>0 plays a UI raycaster, 1 a scene raycaster.</summary>
    public int priority = 1;

    public Camera? camera;

    public override Camera? eventCamera => camera;
    public override int sortOrderPriority => priority;

    public ScreenRectRaycaster Add(GameObject target, Rect area, float distance = 10f)
    {
        _targets.Add((area, target, distance));
        return this;
    }

    /// <summary>
    /// Appends to results without clearing or sorting them: hits come in the order of Add, whatever
    /// their distance, and ordering is left to the caller.
    /// </summary>
    public override void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        int found = 0;
        foreach ((Rect area, GameObject target, float distance) in _targets)
        {
            // Activity is checked at query time, so switching a target off hides it without
            // removing its entry. Skipped entries use up no index.
            if (!target.activeInHierarchy || !area.Contains(screenPosition)) continue;
            results.Add(new RaycastResult
            {
                gameObject = target,
                module = this,
                distance = distance,
                screenPosition = screenPosition,
                index = found++,
            });
        }
    }
}
