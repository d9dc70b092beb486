using Kidloom.Engine.Audio;
using Kidloom.Engine.Hosting;
using KidloomKit;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>
/// Follows a run frame by frame so its audio capture can be read against it: which samples each
/// frame mixed, where the music switch stood, and whether one of the sound kit's effect or voice
/// sounds (a click, a window's whoosh) was sounding. Anything else that sounds counts as music, so
/// music played past the switch shows up as noise where there should be none.
/// </summary>
internal sealed class MixTimeline
{
    /// <summary>Frames of samples <c>[start, end)</c> a frame mixed, and what held all through it.</summary>
    public readonly record struct Frame(long start, long end, bool musicOn, bool musicOff, bool effectsQuiet);

    public readonly List<Frame> frames = new();
    private long _mixed;
    private bool _musicOn = true, _effectsQuiet = true;

    public void Attach(HostSession session) => session.frameEnded += Note;

    private void Note()
    {
        SoundKit? kit = GameManager.instance?.soundKit;
        bool musicOn = kit is null || kit.actualMusicPreference;
        bool effectsQuiet = kit is null || !(AnyPlaying(kit.sfxChannels) || AnyPlaying(kit.voiceChannels) || kit.TorturialAudio?.isPlaying == true);
        // A sound that starts or stops in a frame leaves part of its samples there: a frame is
        // quiet of effects only when nothing was playing at its start and at its end.
        frames.Add(new Frame(_mixed, AudioMixer.framesMixed, musicOn && _musicOn, !musicOn && !_musicOn, effectsQuiet && _effectsQuiet));
        _mixed = AudioMixer.framesMixed;
        _musicOn = musicOn;
        _effectsQuiet = effectsQuiet;
    }

    private static bool AnyPlaying(AudioSource?[] channel)
    {
        foreach (AudioSource? s in channel)
        {
            if (s is not null && s.isPlaying) return true;
        }
        return false;
    }

    /// <summary>The index of the frame in which the music switch went off; -1 when it never did.</summary>
    public int MusicSwitchedOff() => frames.FindIndex(f => !f.musicOn && !f.musicOff);
}

/// <summary>Loudness of chosen stretches of a stereo capture.</summary>
internal sealed class CaptureLevels
{
    private readonly float[] _samples;

    public CaptureLevels(string wavPath)
    {
        AudioClip clip = AudioClip.LoadWav(wavPath) ?? throw new InvalidDataException(wavPath + " is not a readable WAV");
        Assert.Equal((AudioMixer.SampleRate, AudioMixer.Channels), (clip.frequency, clip.channels));
        _samples = new float[clip.samples * clip.channels];
        clip.GetData(_samples, 0);
        framesCaptured = clip.samples;
    }

    public long framesCaptured { get; }

    /// <summary>Root mean square and peak over the frames, with how many seconds they cover.</summary>
    public (float rms, float peak, float seconds) Measure(IEnumerable<MixTimeline.Frame> frames)
    {
        double sum = 0;
        float peak = 0;
        long count = 0;
        foreach (MixTimeline.Frame f in frames)
        {
            for (long i = f.start * AudioMixer.Channels; i < f.end * AudioMixer.Channels; i++)
            {
                float v = _samples[i];
                sum += v * (double)v;
                peak = Math.Max(peak, Math.Abs(v));
            }
            count += f.end - f.start;
        }
        float rms = count == 0 ? 0f : (float)Math.Sqrt(sum / (count * AudioMixer.Channels));
        return (rms, peak, count / (float)AudioMixer.SampleRate);
    }
}
