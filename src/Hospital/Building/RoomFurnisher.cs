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

    private readonly LinkedList<Action> _steps = new();

    /// <summary>The scene's sounds being made behind the title: rooms keep their clips, so they wait for the effects.</summary>
    public Sounds.SceneSoundLoader? sounds;
    private int _frames;

    public int pending => _steps.Count;

    public void Add(Action step) => _steps.AddLast(step);

    /// <summary>A step that goes before the rooms (what the title shows soon).</summary>
    public void AddFirst(Action step) => _steps.AddFirst(step);

    private bool TryTake(out Action step)
    {
        step = _steps.First?.Value!;
        if (step is null) return false;
        _steps.RemoveFirst();
        return true;
    }

    // The memory the building leaves behind is given back when it (and the sounds' making) is done.
    protected override void Awake() => Kidloom.Engine.Hosting.LoadingMemory.Begin();

    protected override void OnDestroy() => Kidloom.Engine.Hosting.LoadingMemory.End();

    protected override void Update()
    {
        if (++_frames <= FramesBeforeStart || sounds is { effectsReady: false }) return;
        if (TryTake(out Action step)) step();
        if (_steps.Count == 0) Destroy(gameObject);
    }

    /// <summary>Builds every room still waiting, now.</summary>
    public void FinishAll()
    {
        sounds?.CompleteEffects();
        while (TryTake(out Action step)) step();
        Destroy(gameObject);
    }
}
