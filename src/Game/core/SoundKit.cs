using Kidloom.Engine.Audio;

namespace KidloomKit;

/// <summary>
/// A fixed pool of audio sources in three channels (2 music, 4 effects, 1 voice) and the user's
/// sound and music switches, applied by muting channels. Spoken hints play on the separate
/// <see cref="TorturialAudio"/> source, which the switches never mute. Both switches start on at
/// every launch.
/// </summary>
public sealed class SoundKit : MonoBehaviour
{
    /// <summary>The source reserved for spoken hints; in no channel and never muted.</summary>
    public AudioSource? TorturialAudio;

    public bool debugSoundKit;

    public Action<bool>? onMusicPreferenceChanged;
    public Action<bool>? onSoundPreferenceChanged;

    public AudioListener? audioListener { get; private set; }
    public readonly AudioSource?[] musicChannels = new AudioSource?[2];
    public readonly AudioSource?[] sfxChannels = new AudioSource?[4];
    public readonly AudioSource?[] voiceChannels = new AudioSource?[1];

    public bool actualSoundPreference { get; private set; } = true;
    public bool actualMusicPreference { get; private set; } = true;

    protected override void Awake()
    {
        audioListener = gameObject.AddComponent<AudioListener>();
        gameObject.name = "AudioListener";
        for (int i = 0; i < musicChannels.Length; i++) musicChannels[i] = CreateEmptyChannel("music");
        for (int i = 0; i < sfxChannels.Length; i++) sfxChannels[i] = CreateEmptyChannel("sfx");
        for (int i = 0; i < voiceChannels.Length; i++) voiceChannels[i] = CreateEmptyChannel("voice");
        if (TorturialAudio is not null) TorturialAudio.channelName = "hint";
    }

    public AudioSource CreateEmptyChannel() => CreateEmptyChannel(null);

    private AudioSource CreateEmptyChannel(string? channel)
    {
        AudioSource source = gameObject.AddComponent<AudioSource>();
        source.channelName = channel;
        source.bypassEffects = true;
        source.bypassListenerEffects = true;
        source.bypassReverbZones = true;
        source.playOnAwake = false;
        return source;
    }

    /// <summary>Plays a clip on the effects channel of the game's sound kit; nothing when either is missing.</summary>
    public static AudioSource? Play(AudioClip? clip, SoundKitChannel channel = SoundKitChannel.SFX_CHANNEL)
    {
        if (clip is null) return null;
        return GameManager.instance?.soundKit?.PlayClip(clip, channel);
    }

    public AudioSource? PlayClip(AudioClip? soundClip) => PlayClip(soundClip, SoundKitChannel.SFX_CHANNEL);

    public AudioSource? PlayClip(AudioClip? soundClip, SoundKitChannel soundChannel) => PlayClip(soundClip, FindFreeAudioSource(soundChannel));

    public AudioSource? PlayClip(AudioClip? soundClip, AudioSource? source)
    {
        if (source is null) return null;
        source.pitch = 1f;
        source.clip = soundClip;
        source.loop = false;
        source.volume = 1f;
        if (soundClip is not null) source.Play();
        return source;
    }

    /// <summary>The first idle source of the channel; when all are busy, the first one (its sound is cut off).</summary>
    public AudioSource? FindFreeAudioSource(SoundKitChannel soundChannel)
    {
        AudioSource?[] channel = soundChannel switch
        {
            SoundKitChannel.MUSIC_CHANNEL => musicChannels,
            SoundKitChannel.VOICE_CHANNEL => voiceChannels,
            _ => sfxChannels,
        };
        if (channel.Length == 0) return null;
        foreach (AudioSource? s in channel)
        {
            if (s is not null && !s.isPlaying) return s;
        }
        return channel[0];
    }

    public bool GetSoundPreference() => actualSoundPreference;
    public bool GetMusicPreference() => actualMusicPreference;

    public void ToggleSoundPreference()
    {
        actualSoundPreference = !actualSoundPreference;
        ApplyVolumeAsPreferenceChanged();
        if (onSoundPreferenceChanged is null) return;
        onSoundPreferenceChanged(actualSoundPreference);
        if (debugSoundKit) Debug.Log(ListenerReport.Describe("Sound Preference Event: Now is " + actualSoundPreference, onSoundPreferenceChanged));
    }

    public void ToggleMusicPreference()
    {
        actualMusicPreference = !actualMusicPreference;
        ApplyVolumeAsPreferenceChanged();
        if (onMusicPreferenceChanged is null) return;
        onMusicPreferenceChanged(actualMusicPreference);
        if (debugSoundKit) Debug.Log(ListenerReport.Describe("Music Preference Event: Now is " + actualMusicPreference, onMusicPreferenceChanged));
    }

    public void ApplyVolumeAsPreferenceChanged()
    {
        foreach (AudioSource? s in musicChannels) if (s is not null) s.mute = !actualMusicPreference;
        foreach (AudioSource? s in sfxChannels) if (s is not null) s.mute = !actualSoundPreference;
        foreach (AudioSource? s in voiceChannels) if (s is not null) s.mute = !actualSoundPreference;
    }
}
