using System.Runtime.InteropServices;

namespace Kidloom.Engine.Events;

/// <summary>
/// The order of hits under the pointer, front first: raycasters of lower <see cref="BaseRaycaster.sortOrderPriority"/>
/// first (UI before the scene, so UI blocks what lies behind it); then, between scene raycasters of
/// different cameras, the deeper camera (it draws on top); then UI sort order and depth (higher is in
/// front); then distance (nearer first); then the raycaster's own order.
/// </summary>
public static class RaycastOrder
{
    /// <summary>Negative when <paramref name="a"/> lies in front of <paramref name="b"/>.</summary>
    public static int Compare(in RaycastResult a, in RaycastResult b)
    {
        if (!ReferenceEquals(a.module, b.module) && a.module is not null && b.module is not null)
        {
            int pa = a.module.sortOrderPriority, pb = b.module.sortOrderPriority;
            if (pa != pb) return pa < pb ? -1 : 1;
            var ca = a.module.eventCamera;
            var cb = b.module.eventCamera;
            if (ca is not null && cb is not null && ca.depth != cb.depth) return ca.depth > cb.depth ? -1 : 1;
        }
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder > b.sortingOrder ? -1 : 1;
        if (a.depth != b.depth) return a.depth > b.depth ? -1 : 1;
        if (a.distance != b.distance) return a.distance < b.distance ? -1 : 1;
        return a.index.CompareTo(b.index);
    }

    /// <summary>Sorts in place, front first. Stable, and allocation-free (an insertion sort: hit lists are short).</summary>
    public static void Sort(List<RaycastResult> results)
    {
        Span<RaycastResult> span = CollectionsMarshal.AsSpan(results);
        for (int i = 1; i < span.Length; i++)
        {
            RaycastResult item = span[i];
            int j = i - 1;
            while (j >= 0 && Compare(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
