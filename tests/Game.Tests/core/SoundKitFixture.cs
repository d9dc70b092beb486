using Kidloom.Engine.Audio;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

/// <summary>
/// The sound kit wired as the boot scene wires it (a game manager holding it, the hint source
/// beside it), clips of a known length and loudness, and a meter on the mixer's output.
/// </summary>
internal sealed class SoundKitFixture : IAudioSink
{
    private double _sumSquares;
    private long _count;

    public SoundKitFixture()
    {
        var managerObject = new GameObject("GameManager");
        manager = managerObject.AddComponent<GameManager>();
        var hintObject = new GameObject("TorturialAudio");
        AudioSource hint = hintObject.AddComponent<AudioSource>();
        hint.playOnAwake = false;
        var kitObject = new GameObject("SoundKit");
        kitObject.SetActive(false);
        kit = kitObject.AddComponent<SoundKit>();
        kit.TorturialAudio = hint;
        kitObject.SetActive(true);
        manager.soundKit = kit;
        AudioMixer.AddSink(this);
    }

    public GameManager manager { get; }
    public SoundKit kit { get; }

    /// <summary>A steady tone at half scale, so whatever plays it is plainly heard in the mix.</summary>
    public static AudioClip Tone(string name, float seconds = 1f)
    {
        int frames = (int)(seconds * AudioMixer.SampleRate);
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = 0.5f * MathF.Sin(2f * MathF.PI * 440f * i / AudioMixer.SampleRate);
        return AudioClip.FromSamples(name, data, 1, AudioMixer.SampleRate);
    }

    /// <summary>RMS of everything mixed since the last call.</summary>
    public double TakeLevel()
    {
        double rms = _count == 0 ? 0 : Math.Sqrt(_sumSquares / _count);
        _sumSquares = 0;
        _count = 0;
        return rms;
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        foreach (float v in interleavedStereo) _sumSquares += (double)v * v;
        _count += interleavedStereo.Length;
    }
}
