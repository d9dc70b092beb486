using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Audio;

/// <summary>
/// The software mixer: 48 kHz stereo float. Each frame it mixes exactly the frame's real
/// (unscaled) seconds' worth of samples from every playing source, in blocks of
/// <see cref="BlockFrames"/>, and hands each block to the output sinks (the sound device, a capture
/// file). It runs the same with or without a device, so a sound lasts its length in game time
/// everywhere. Mixing allocates nothing: the block buffer is made once.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    /// <summary>Frames per mixed block; a frame of 1/60 s is 800 frames, a long stall several blocks.</summary>
    public const int BlockFrames = 1024;

    private static readonly float[] s_block = new float[BlockFrames * Channels];
    private static readonly List<AudioSource> s_sources = new(64);
    private static readonly List<IAudioSink> s_sinks = new(4);
    private static readonly Action s_frame = MixFrame;
    private static double s_pendingFrames;

    static AudioMixer()
    {
        EngineLoop.AddSystem(FrameSystems.Audio, s_frame);
        EngineLoop.AddResetHandler(Reset);
    }

    /// <summary>
    /// Silences the sound device only (the program's --mute): sources play on, <see cref="AudioSource.isPlaying"/>
    /// is unchanged and a capture still records what was mixed.
    /// </summary>
    public static bool deviceMuted { get; set; }

    /// <summary>Frames mixed since the last reset.</summary>
    public static long framesMixed { get; private set; }

    /// <summary>Sources enabled on active objects (playing or not).</summary>
    public static int sourceCount => s_sources.Count;

    /// <summary>Makes sure the mixer is registered with the frame (its static constructor does the work).</summary>
    public static void EnsureRunning() { }

    /// <summary>Adds an output; sinks hear blocks in the order they were added. Sinks are dropped on reset: add them after the host session is made.</summary>
    public static void AddSink(IAudioSink sink)
    {
        if (!s_sinks.Contains(sink)) s_sinks.Add(sink);
    }

    public static void RemoveSink(IAudioSink sink) => s_sinks.Remove(sink);

    internal static void Register(AudioSource source) => s_sources.Add(source);

    internal static void Unregister(AudioSource source) => s_sources.Remove(source);

    private static void MixFrame()
    {
        s_pendingFrames += Time.unscaledDeltaTime * (double)SampleRate;
        // The tiny slack keeps 1/60 s frames (800.00003 frames as floats) at exactly 800.
        long frames = (long)Math.Floor(s_pendingFrames + 1e-6);
        if (frames <= 0) return;
        s_pendingFrames = Math.Max(0, s_pendingFrames - frames);
        Mix(frames);
    }

    /// <summary>Mixes <paramref name="frames"/> frames of every playing source and hands them to the sinks. The frame does this by itself; benchmarks and tools call it directly.</summary>
    public static void Mix(long frames)
    {
        float master = AudioListener.volume;
        while (frames > 0)
        {
            int n = (int)Math.Min(frames, BlockFrames);
            Span<float> block = s_block.AsSpan(0, n * Channels);
            block.Clear();
            for (int i = 0; i < s_sources.Count; i++) s_sources[i].MixInto(block, n, master);
            // Many loud sounds at once add up past full scale; hold them there rather than let the device wrap or distort.
            for (int i = 0; i < block.Length; i++) block[i] = Math.Clamp(block[i], -1f, 1f);
            for (int i = 0; i < s_sinks.Count; i++) s_sinks[i].Write(block);
            frames -= n;
            framesMixed += n;
        }
    }

    private static void Reset()
    {
        foreach (AudioSource s in s_sources) s.ForgetMixer();
        s_sources.Clear();
        s_sinks.Clear();
        s_pendingFrames = 0;
        framesMixed = 0;
        deviceMuted = false;
        AudioListener.ResetAll();
    }
}
