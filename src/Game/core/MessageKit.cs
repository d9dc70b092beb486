namespace KidloomKit;

/// <summary>
/// A broadcast table from a message id to its handlers, in three forms by handler signature.
/// Handlers run newest first; a handler may remove itself, or others, while a post is delivered.
/// </summary>
public static class MessageKit
{
    private static readonly MessageTable<Action> s_observersList = new();

    public static void AddObserver(int messageType, Action handler) => s_observersList.Add(messageType, handler);
    public static void RemoveObserver(int messageType, Action handler) => s_observersList.Remove(messageType, handler);
    public static void ClearMessageTable(int messageType) => s_observersList.Clear(messageType);
    public static void ClearMessageTable() => s_observersList.ClearAll();

    public static void Post(int messageType)
    {
        List<Action>? list = s_observersList.Get(messageType);
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A handler may have removed several handlers (or cleared the list): skip down to what is left.
            if (i >= list.Count) continue;
            list[i]();
        }
    }
}

/// <summary>The one-argument form; each closed type has its own table.</summary>
public static class MessageKit<T>
{
    private static readonly MessageTable<Action<T>> s_observersList = new();

    public static void AddObserver(int messageType, Action<T> handler) => s_observersList.Add(messageType, handler);
    public static void RemoveObserver(int messageType, Action<T> handler) => s_observersList.Remove(messageType, handler);
    public static void ClearMessageTable(int messageType) => s_observersList.Clear(messageType);
    public static void ClearMessageTable() => s_observersList.ClearAll();

    public static void Post(int messageType, T param)
    {
        List<Action<T>>? list = s_observersList.Get(messageType);
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i](param);
        }
    }
}

/// <summary>The two-argument form; each closed pair of types has its own table.</summary>
public static class MessageKit<T, U>
{
    private static readonly MessageTable<Action<T, U>> s_observersList = new();

    public static void AddObserver(int messageType, Action<T, U> handler) => s_observersList.Add(messageType, handler);
    public static void RemoveObserver(int messageType, Action<T, U> handler) => s_observersList.Remove(messageType, handler);
    public static void ClearMessageTable(int messageType) => s_observersList.Clear(messageType);
    public static void ClearMessageTable() => s_observersList.ClearAll();

    public static void Post(int messageType, T param, U secondParam)
    {
        List<Action<T, U>>? list = s_observersList.Get(messageType);
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i](param, secondParam);
        }
    }
}

/// <summary>The table behind each form: id to an ordered list that never holds a handler twice.</summary>
internal sealed class MessageTable<THandler> where THandler : Delegate
{
    private readonly Dictionary<int, List<THandler>> _lists = new();

    public List<THandler>? Get(int id) => _lists.TryGetValue(id, out List<THandler>? l) ? l : null;

    public void Add(int id, THandler handler)
    {
        if (!_lists.TryGetValue(id, out List<THandler>? list))
        {
            list = new List<THandler>();
            _lists[id] = list;
        }
        if (!list.Contains(handler)) list.Add(handler);
    }

    public void Remove(int id, THandler handler)
    {
        if (_lists.TryGetValue(id, out List<THandler>? list)) list.Remove(handler);
    }

    public void Clear(int id) => _lists.Remove(id);

    public void ClearAll() => _lists.Clear();
}
