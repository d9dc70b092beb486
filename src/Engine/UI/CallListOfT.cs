/*
 * Passes one value to each listener in the store's snapshot, so adding or removing listeners
 * during an invoke affects only later invokes.
 */
namespace Kidloom.Engine.UI;

/// <summary>A <see cref="CallList"/> whose calls take one argument (a toggle's state, a chosen language).</summary>
public sealed class CallList<T>
{
    private readonly CallStore<Action<T>> _store = new();

    public int persistentCount => _store.persistentCount;

    public int count => _store.count;

    public void AddListener(Action<T> call) => _store.Add(null, call);

    public void AddPersistentListener(Object owner, Action<T> call) => _store.Add(owner, call);

    /// <summary>
    /// Drops just the latest matching entry: a call added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> call) => _store.Remove(call);

    public void RemoveAllListeners() => _store.Clear();

    public void Invoke(T value)
    {
        (Object? owner, Action<T> call)[] calls = _store.Snapshot();
        for (int i = 0; i < calls.Length; i++)
        {
            // Checked right before each call, so an owner destroyed by an earlier listener in this
            // invoke is skipped too.
            if (!CallStore<Action<T>>.IsLive(calls[i].owner)) continue;
            try
            {
                calls[i].call(value);
            }
            catch (Exception e)
            {
                Debug.LogError($"A UI call failed: {e}");
            }
        }
    }
}
