namespace Kidloom.Engine.Audio;

/// <summary>
/// Plays clips into the mixer. <see cref="Play"/> starts <see cref="clip"/> from the beginning
/// (again, if it was playing); <see cref="PlayOneShot"/> layers a clip on top without touching
/// <see cref="clip"/>. A source plays while it is enabled on an active object; disabling it stops
/// it. <see cref="mute"/> is kept apart from <see cref="volume"/>: a muted source keeps playing (and
/// <see cref="isPlaying"/> stays true) but is not heard, and changing the volume does not unmute it.
/// Sounds are not placed in space: every source is heard at its volume, panned by <see cref="panStereo"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots that may overlap on one source; a further one replaces the one furthest along.</summary>
    public const int MaxOneShots = 4;

    private readonly ClipVoice[] _oneShots = new ClipVoice[MaxOneShots];
    private ClipVoice _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private bool _paused;
    private bool _inMixer;

    /// <summary>The clip <see cref="Play"/> plays. Assigning a different clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main.Clear();
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Speed and pitch together: 2 plays an octave up in half the time. 0..3; 0 holds the sound still.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float panStereo
    {
        get => _pan;
        set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public bool loop { get; set; }

    /// <summary>Silences the source without stopping it; independent of <see cref="volume"/>.</summary>
    public bool mute { get; set; }

    /// <summary>Play <see cref="clip"/> each time the source is enabled (at scene load, on activation).</summary>
    public bool playOnAwake { get; set; } = true;

    // Kept for the scene setup that names them; this mixer has no effects, listener effects or reverb zones to bypass.
    public bool bypassEffects { get; set; }
    public bool bypassListenerEffects { get; set; }
    public bool bypassReverbZones { get; set; }

    /// <summary>0 (flat) .. 1 (in space). Stored only: sounds are not placed in space.</summary>
    public float spatialBlend { get; set; }

    /// <summary>True while the clip or a one-shot is sounding and the source is not paused (muted sources play too).</summary>
    public bool isPlaying
    {
        get
        {
            if (_paused) return false;
            if (_main.active) return true;
            for (int i = 0; i < _oneShots.Length; i++)
            {
                if (_oneShots[i].active) return true;
            }
            return false;
        }
    }

    /// <summary>Seconds into <see cref="clip"/> (at the clip's own speed, not scaled by pitch).</summary>
    public float time
    {
        get => _clip is null ? 0f : (float)(_main.position / _clip.frequency);
        set
        {
            if (_clip is null) return;
            _main.position = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, _clip.length) * (double)_clip.frequency;
            if (_main.position >= _clip.samples) _main.position = _clip.samples - 1;
        }
    }

    /// <summary>Frames into <see cref="clip"/>.</summary>
    public int timeSamples
    {
        get => (int)_main.position;
        set
        {
            if (_clip is not null) _main.position = Math.Clamp(value, 0, _clip.samples - 1);
        }
    }

    /// <summary>How many times <see cref="Play"/> has started the clip: a caller that kept the source can tell whether it still plays its own sound.</summary>
    public int playCount { get; private set; }

    /// <summary>Plays <see cref="clip"/> from the start (or from <see cref="time"/> if it was set while stopped).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (_clip is null)
        {
            Debug.LogWarning($"The audio source on {name} has no clip to play.");
            return;
        }
        double from = _main.active ? 0 : _main.position;
        playCount++;
        _main.Start(_clip, 1f);
        _main.position = from;
        _paused = false;
        EmitTrace(_clip);
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _main.Clear();
        for (int i = 0; i < _oneShots.Length; i++) _oneShots[i].Clear();
        _paused = false;
    }

    /// <summary>Holds everything where it is; <see cref="UnPause"/> (or <see cref="Play"/>) continues.</summary>
    public void Pause()
    {
        if (_main.active || AnyOneShot()) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays <paramref name="oneShot"/> once on top of whatever the source plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (oneShot is null)
        {
            Debug.LogWarning($"PlayOneShot on {name} was given no clip.");
            return;
        }
        int slot = 0;
        double furthest = -1;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].active)
            {
                slot = i;
                break;
            }
            double along = _oneShots[i].position / _oneShots[i].clip!.samples;
            if (along > furthest)
            {
                furthest = along;
                slot = i;
            }
        }
        _oneShots[slot].Start(oneShot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f);
        _paused = false;
        EmitTrace(oneShot);
    }

    private bool AnyOneShot()
    {
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (_oneShots[i].active) return true;
        }
        return false;
    }

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"{what} on the audio source of {name}: a disabled source or one on an inactive object cannot play.");
        return false;
    }

    /// <summary>The channel this source belongs to, as the trace names it ("music", "sfx"…); null for a plain source.</summary>
    public string? channelName { get; set; }

    private void EmitTrace(AudioClip played)
    {
        if (!Trace.enabled) return;
        if (channelName is not null) Trace.Emit("sound", "clip", played.name, "channel", channelName, "object", Trace.PathOf(gameObject));
        else Trace.Emit("sound", "clip", played.name, "object", Trace.PathOf(gameObject));
    }

    /// <summary>Adds this frame's share of the source to the mix. Called by the mixer only.</summary>
    internal void MixInto(Span<float> stereo, int frames, float master)
    {
        if (_paused) return;
        float gain = mute ? 0f : _volume * master;
        float left = gain * (_pan > 0f ? 1f - _pan : 1f);
        float right = gain * (_pan < 0f ? 1f + _pan : 1f);
        if (_main.active) _main.Mix(stereo, frames, Step(_main.clip!), loop, left, right);
        for (int i = 0; i < _oneShots.Length; i++)
        {
            ref ClipVoice v = ref _oneShots[i];
            if (v.active) v.Mix(stereo, frames, Step(v.clip!), false, left * v.gain, right * v.gain);
        }
    }

    private double Step(AudioClip c) => (double)c.frequency * _pitch / AudioMixer.SampleRate;

    internal override void HandleEnable()
    {
        if (!_inMixer)
        {
            AudioMixer.Register(this);
            _inMixer = true;
        }
        if (playOnAwake && _clip is not null) Play();
    }

    internal override void HandleDisable()
    {
        Stop();
        if (_inMixer)
        {
            AudioMixer.Unregister(this);
            _inMixer = false;
        }
    }

    /// <summary>Forgets the mixer after a reset, so a source that lives on re-registers when enabled again.</summary>
    internal void ForgetMixer() => _inMixer = false;
}
