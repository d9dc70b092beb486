namespace Kidloom.Hospital.Building;

/// <summary>
/// Builds the rooms behind the title, one a frame, once the title has had its first frames (so it
/// takes a press at once); everything left is built at once when play begins, so the child never
/// walks into an empty room. Goes when done.
/// </summary>
public sealed class RoomFurnisher : MonoBehaviour
{
    /// <summary>Frames the title runs before the first room is built.</summary>
    public const int FramesBeforeStart = 2;

    private readonly Queue<Action> _steps = new();
    private int _frames;

    public int pending => _steps.Count;

    public void Add(Action step) => _steps.Enqueue(step);

    protected override void Update()
    {
        if (++_frames <= FramesBeforeStart) return;
        if (_steps.TryDequeue(out Action? step)) step();
        if (_steps.Count == 0) Destroy(gameObject);
    }

    /// <summary>Builds every room still waiting, now.</summary>
    public void FinishAll()
    {
        while (_steps.TryDequeue(out Action? step)) step();
        Destroy(gameObject);
    }
}
