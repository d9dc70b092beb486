namespace Kidloom.Engine.Events;

/// <summary>
/// Sends pointer events to objects. <see cref="Execute{T}"/> calls every live handler of one kind
/// on one object; <see cref="ExecuteHierarchy{T}"/> climbs from an object to the nearest ancestor
/// (itself included) that has such a handler. Handlers may send further events from inside a
/// handler (the scratch lists are pooled per call, not shared), and a throwing handler is logged
/// without stopping the others.
/// </summary>
public static class ExecuteEvents
{
    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = static (h, e) => h.OnPointerExit(e);
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly EventFunction<IDragHandler> dragHandler = static (h, e) => h.OnDrag(e);
    public static readonly EventFunction<IEndDragHandler> endDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly EventFunction<IDropHandler> dropHandler = static (h, e) => h.OnDrop(e);

    // Nested sends (a begin-drag handler that hands the gesture over) each take their own list.
    private static readonly Stack<List<Component>> s_listPool = new();

    /// <summary>
    /// Calls <paramref name="functor"/> on every enabled component of <paramref name="target"/> that
    /// implements <typeparamref name="T"/>, in component order. True when at least one was called.
    /// A missing or destroyed target receives nothing.
    /// </summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target == null || !target.activeInHierarchy) return false;
        List<Component> handlers = s_listPool.Count > 0 ? s_listPool.Pop() : new List<Component>(4);
        try
        {
            CollectHandlers<T>(target, handlers);
            for (int i = 0; i < handlers.Count; i++)
            {
                Component c = handlers[i];
                // An earlier handler may have switched this one off or destroyed it.
                if (!ShouldSendTo(c)) continue;
                try
                {
                    functor((T)(object)c, eventData);
                }
                catch (Exception e)
                {
                    Debug.LogError($"A {typeof(T).Name} on {target.name} failed: {e}");
                }
            }
            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            s_listPool.Push(handlers);
        }
    }

    /// <summary>Sends the event to the nearest of <paramref name="root"/> and its ancestors that handles it; returns that object or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        GameObject? handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The object an event of kind <typeparamref name="T"/> would reach from <paramref name="root"/>: itself or its nearest handling ancestor.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null) return null;
        for (Transform? t = root.transform; t is not null; t = t.parent)
        {
            if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
        }
        return null;
    }

    /// <summary>True when <paramref name="go"/> itself has an enabled handler of kind <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go == null || !go.activeInHierarchy) return false;
        for (int i = 0; i < go.componentCount; i++)
        {
            Component c = go.GetComponentAtIndex(i);
            if (c is T && ShouldSendTo(c)) return true;
        }
        return false;
    }

    /// <summary>
    /// Hands the running gesture to <paramref name="newTarget"/> from inside a handler: the current
    /// press target gets end drag, <paramref name="newTarget"/> becomes the press and drag target and
    /// gets begin drag. The pointer module reads its targets from <paramref name="eventData"/>, so the
    /// following drag and end-drag events go to the new object; the gesture can no longer be a click.
    /// Works from any handler of the running gesture (down, begin drag, drag) or from a script while
    /// the pointer is held; with no gesture running it only logs a warning.
    /// </summary>
    public static void HandOverGesture(PointerEventData eventData, GameObject? newTarget)
    {
        if (newTarget == null)
        {
            Debug.LogWarning("A pointer gesture was handed over to a missing object; it stays where it was.");
            return;
        }
        if (!eventData.gestureRunning)
        {
            // Nothing would ever send the matching end drag.
            Debug.LogWarning($"No pointer gesture is running to hand over to {newTarget.name}; it gets no begin drag.");
            return;
        }
        GameObject? previous = eventData.pointerPress;
        if (previous != null)
        {
            if (Trace.enabled) Trace.EmitAt("pointer", "op", "end-drag", "target", Trace.PathOf(previous), eventData.position);
            Execute(previous, eventData, endDragHandler);
        }
        eventData.pointerPress = newTarget;
        eventData.pointerDrag = newTarget;
        eventData.eligibleForClick = false;
        eventData.dragging = true;
        if (Trace.enabled) Trace.EmitAt("pointer", "op", "begin-drag", "target", Trace.PathOf(newTarget), eventData.position);
        Execute(newTarget, eventData, beginDragHandler);
    }

    private static void CollectHandlers<T>(GameObject go, List<Component> into) where T : class, IEventSystemHandler
    {
        for (int i = 0; i < go.componentCount; i++)
        {
            Component c = go.GetComponentAtIndex(i);
            if (c is T && ShouldSendTo(c)) into.Add(c);
        }
    }

    private static bool ShouldSendTo(Component c)
    {
        if (c.isDestroyed) return false;
        return c is not Behaviour b || b.isActiveAndEnabled;
    }
}
