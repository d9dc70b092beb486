using Kidloom.Engine.Events;

/// <summary>
/// Builds and walks an interactable's list of touch reactions: the object's own components, then
/// each ancestor's, leaving out inactive objects, stably sorted by reaction priority. The walk
/// stops at the first reaction that answers true.
/// </summary>
public static class TouchDispatch
{
    private static readonly List<TouchEvent> s_scratch = new(16);

    public static TouchEvent[] Collect(Component owner)
    {
        var found = new List<TouchEvent>();
        for (Transform? t = owner.transform; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeInHierarchy) continue;
            t.gameObject.GetComponents(s_scratch);
            found.AddRange(s_scratch);
        }
        s_scratch.Clear();
        // List.Sort is not stable; order by priority, then by discovery index.
        var indexed = found.Select((e, i) => (e, i)).ToList();
        indexed.Sort(static (a, b) =>
        {
            int p = a.e.reactionPriority.CompareTo(b.e.reactionPriority);
            return p != 0 ? p : a.i.CompareTo(b.i);
        });
        return indexed.Select(x => x.e).ToArray();
    }

    /// <summary>Calls <paramref name="hook"/> on each reaction in order until one returns true; true when one did.</summary>
    public static bool Dispatch(TouchEvent[] reactions, TouchHook hook, PointerEventData? eventData)
    {
        for (int i = 0; i < reactions.Length; i++)
        {
            TouchEvent r = reactions[i];
            if (r == null) continue;
            bool handled = hook switch
            {
                TouchHook.Tap => r.OnTap(eventData),
                TouchHook.TouchStarted => r.OnTouchStarted(eventData),
                TouchHook.Drag => r.OnDrag(eventData),
                TouchHook.TouchWillEnd => r.OnTouchWillEnd(eventData),
                _ => r.OnTouchEnded(eventData),
            };
            if (handled) return true;
        }
        return false;
    }
}
