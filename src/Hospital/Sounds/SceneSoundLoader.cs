namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Makes the scene's sounds behind the title: starts once the title has had its first frames
/// (so the first physics step and the first drawing do not share the machine with it), waits for
/// them frame by frame, then sets them on the scene's <see cref="SceneSound"/>, starts its music
/// and goes.
/// </summary>
public sealed class SceneSoundLoader : MonoBehaviour
{
    /// <summary>Frames the title runs before the sounds are started.</summary>
    public const int FramesBeforeStart = 3;

    public List<string> wanted = new();

    private SoundLibrary.PendingSounds? _pending;
    private int _frames;

    protected override void Update()
    {
        if (_pending is null)
        {
            if (++_frames >= FramesBeforeStart) _pending = SoundLibrary.PrepareInBackground(wanted);
            return;
        }
        if (!_pending.isDone) return;
        _pending.Complete();
        if (GetComponent<SceneSound>() is { } sound)
        {
            bool silent = sound.backgroundMusics.Length == 0;
            SceneSoundCatalogue.SetClips(sound);
            if (silent) sound.PlayMusic();
        }
        Destroy(this);
    }
}
