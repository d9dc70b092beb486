using Kidloom.Engine.Audio;
using Kidloom.Engine.Core;

namespace Kidloom.Engine.Tests.Audio;

/// <summary>Clips with known contents and a sink that keeps everything the mixer made.</summary>
internal static class AudioFixtures
{
    /// <summary>A constant level: resampling and pitch leave it unchanged, so the output is exactly level × gains.</summary>
    public static AudioClip Constant(float seconds, float level = 0.5f, int frequency = AudioMixer.SampleRate, int channels = 1)
    {
        int frames = (int)Math.Round(seconds * frequency);
        var data = new float[frames * channels];
        Array.Fill(data, level);
        return AudioClip.FromSamples("constant", data, channels, frequency);
    }

    public static AudioClip Sine(float seconds, float hz, float amplitude = 0.5f, int frequency = AudioMixer.SampleRate)
    {
        int frames = (int)Math.Round(seconds * frequency);
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / frequency);
        return AudioClip.FromSamples("sine", data, 1, frequency);
    }

    public static AudioSource Source(AudioClip? clip, string name = "Speaker")
    {
        var go = new GameObject(name);
        AudioSource s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }
}
