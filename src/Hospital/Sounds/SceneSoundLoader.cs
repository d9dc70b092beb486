namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Makes the scene's sounds behind the title, in two batches on worker threads, once the title has
/// had its first frames (their reading and making would slow the frames that build and first draw
/// it): the effects (the rooms, furnished behind the title too, keep the clips their props answer
/// taps with), then the music. Each batch is set on the scene's
/// <see cref="SceneSound"/> when it is ready; the music then starts. Goes when both are in.
/// </summary>
public sealed class SceneSoundLoader : MonoBehaviour
{
    /// <summary>Frames the scene runs before the sounds are started.</summary>
    public const int FramesBeforeStart = 3;

    private SoundLibrary.PendingSounds? _effects;
    private SoundLibrary.PendingSounds? _music;
    private bool _wantsMusic;
    private bool _wantsEffects;
    private int _frames;

    /// <summary>True once the effects are asked for (or in).</summary>
    public bool effectsStarted => _wantsEffects || _effects is not null || effectsReady;

    /// <summary>True once the effects are set on the scene's sounds.</summary>
    public bool effectsReady { get; private set; }

    /// <summary>Makes the effects after the scene's first frames.</summary>
    public void WantEffects() => _wantsEffects = true;

    private void StartEffects()
    {
        if (_effects is not null || effectsReady) return;
        var names = new List<string>(SceneSoundCatalogue.Clips.Length);
        foreach (SceneClip clip in SceneSoundCatalogue.Clips) names.Add(clip.name);
        _effects = SoundLibrary.PrepareInBackground(names);
    }

    /// <summary>Makes the music too, after the title's first frames.</summary>
    public void WantMusic() => _wantsMusic = true;

    /// <summary>Waits for the effects if they are not in yet and sets them (building a room needs them now).</summary>
    public void CompleteEffects()
    {
        StartEffects();
        if (effectsReady) return;
        _effects!.Complete();
        if (GetComponent<SceneSound>() is { } sound) SceneSoundCatalogue.SetEffects(sound);
        effectsReady = true;
    }

    protected override void Awake() => Kidloom.Engine.Hosting.LoadingMemory.Begin();

    protected override void OnDestroy() => Kidloom.Engine.Hosting.LoadingMemory.End();

    protected override void Update()
    {
        if (++_frames < FramesBeforeStart) return;
        if (_wantsEffects) StartEffects();
        if (_effects is { isDone: true } && !effectsReady) CompleteEffects();
        if (_wantsMusic && _music is null && effectsReady)
            _music = SoundLibrary.PrepareInBackground(SoundLibrary.MusicNames);
        if (_music is not { isDone: true }) return;
        _music.Complete();
        if (GetComponent<SceneSound>() is { } sound)
        {
            bool silent = sound.backgroundMusics.Length == 0;
            SceneSoundCatalogue.SetClips(sound);
            if (silent) sound.PlayMusic();
        }
        Destroy(this);
    }
}
