using Kidloom.Engine.Audio;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// DEMO, to be removed when the game scene's own music player arrives: plays the three background
/// tracks one after another on a source of this object, so a run (or an --audio-capture) has
/// music in it. It holds no game rules.
/// </summary>
public sealed class DemoMusicPlayer : MonoBehaviour
{
    private AudioSource? _source;
    private int _track;

    protected override void Start()
    {
        _source = gameObject.AddComponent<AudioSource>();
        _source.playOnAwake = false;
        PlayTrack(0);
    }

    protected override void Update()
    {
        if (_source is not null && !_source.isPlaying) PlayTrack((_track + 1) % SoundLibrary.MusicNames.Length);
    }

    private void PlayTrack(int index)
    {
        _track = index;
        AudioClip? clip = SoundLibrary.Get(SoundLibrary.MusicNames[index]);
        if (clip is null || _source is null) return;
        _source.clip = clip;
        _source.Play();
    }
}
