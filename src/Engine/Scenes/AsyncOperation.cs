namespace Kidloom.Engine.Scenes;

/// <summary>
/// A scene load or unload that completes over frames. A load builds its objects, reaches a
/// progress of 0.9 and holds there while <see cref="allowSceneActivation"/> is false; once allowed it
/// wakes the scene on the next frame and is done.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal Action<AsyncOperation>? step;
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>Raised when the operation is done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        _completed?.Invoke(this);
        _completed = null;
    }
}
