namespace Kidloom.Engine.UI;

/// <summary>
/// Calls that content wires to an event (a button's click). Calls bound to an object are
/// skipped once that object is destroyed, so a scene can wire a button to a script that may go
/// away. Invoking allocates nothing; listeners added during an invoke run from the next one.
/// A failing call is logged and the others still run.
/// </summary>
public sealed class CallList
{
    private readonly CallStore<Action> _store = new();

    /// <summary>Calls bound to objects (the ones a scene wires).</summary>
    public int persistentCount => _store.persistentCount;

    public int count => _store.count;

    public void AddListener(Action call) => _store.Add(null, call);

    /// <summary>Binds <paramref name="call"/> to <paramref name="owner"/>: it stops when the owner is destroyed.</summary>
    public void AddPersistentListener(Object owner, Action call) => _store.Add(owner, call);

    public void RemoveListener(Action call) => _store.Remove(call);

    public void RemoveAllListeners() => _store.Clear();

    public void Invoke()
    {
        (Object? owner, Action call)[] calls = _store.Snapshot();
        for (int i = 0; i < calls.Length; i++)
        {
            if (!CallStore<Action>.IsLive(calls[i].owner)) continue;
            try
            {
                calls[i].call();
            }
            catch (Exception e)
            {
                Debug.LogError($"A UI call failed: {e}");
            }
        }
    }
}
