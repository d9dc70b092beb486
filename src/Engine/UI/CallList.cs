namespace Kidloom.Engine.UI;

/// <summary>
/// Calls that content wires to an event (a button's click). Calls bound to an object are
/// skipped once that object is destroyed, so a scene can wire a button to a script that may go
/// away. Invoking allocates nothing; listeners added during an invoke run from the next one.
/// </summary>
public sealed class CallList
{
    private readonly List<(Object? owner, Action call)> _calls = new(2);
    private (Object? owner, Action call)[] _snapshot = Array.Empty<(Object?, Action)>();
    private bool _changed;

    /// <summary>Calls bound to objects (the ones a scene wires).</summary>
    public int persistentCount { get; private set; }

    public int count => _calls.Count;

    public void AddListener(Action call)
    {
        _calls.Add((null, call));
        _changed = true;
    }

    /// <summary>Binds <paramref name="call"/> to <paramref name="owner"/>: it stops when the owner is destroyed.</summary>
    public void AddPersistentListener(Object owner, Action call)
    {
        _calls.Add((owner, call));
        persistentCount++;
        _changed = true;
    }

    public void RemoveListener(Action call)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].call != call) continue;
            if (_calls[i].owner is not null) persistentCount--;
            _calls.RemoveAt(i);
            _changed = true;
            return;
        }
    }

    public void RemoveAllListeners()
    {
        _calls.Clear();
        persistentCount = 0;
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _changed = false;
            _snapshot = _calls.ToArray();
        }
        (Object? owner, Action call)[] calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            (Object? owner, Action call) = calls[i];
            if (owner is not null && !owner) continue;
            try
            {
                call();
            }
            catch (Exception e)
            {
                Debug.LogError($"A UI call failed: {e}");
            }
        }
    }
}
