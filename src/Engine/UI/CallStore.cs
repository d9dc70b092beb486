namespace Kidloom.Engine.UI;

/// <summary>
/// The listeners of a call list: plain ones and ones bound to an object (skipped once it is
/// destroyed). Invoking walks a snapshot, so listeners may add or remove listeners meanwhile;
/// the snapshot is remade only after a change, so invoking allocates nothing.
/// </summary>
internal sealed class CallStore<TCall> where TCall : Delegate
{
    private readonly List<(Object? owner, TCall call)> _calls = new(2);
    private (Object? owner, TCall call)[] _snapshot = Array.Empty<(Object?, TCall)>();
    private bool _changed;

    public int count => _calls.Count;
    public int persistentCount { get; private set; }

    public void Add(Object? owner, TCall call)
    {
        _calls.Add((owner, call));
        if (owner is not null) persistentCount++;
        _changed = true;
    }

    public void Remove(TCall call)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (!_calls[i].call.Equals(call)) continue;
            if (_calls[i].owner is not null) persistentCount--;
            _calls.RemoveAt(i);
            _changed = true;
            return;
        }
    }

    public void Clear()
    {
        _calls.Clear();
        persistentCount = 0;
        _changed = true;
    }

    /// <summary>The calls to run now, owners already destroyed left out by the caller.</summary>
    public (Object? owner, TCall call)[] Snapshot()
    {
        if (_changed)
        {
            _changed = false;
            _snapshot = _calls.ToArray();
        }
        return _snapshot;
    }

    public static bool IsLive(Object? owner) => owner is null || owner;
}
