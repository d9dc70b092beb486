namespace Kidloom.Engine.Audio;

/// <summary>
/// A sound in memory: samples in -1..1, interleaved when there are two channels, at the clip's own
/// rate (the mixer resamples to its output rate). Made from generated samples or loaded from a WAV
/// file. Clips are shared data: many sources may play one clip at once. The samples are kept as
/// 16-bit integers (as on a CD: the quantisation is 96 dB down), half the memory of floats: the
/// game's sounds are its largest data.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A sample's value per unit of -1..1.</summary>
    internal const float Scale = 32768f;

    private readonly short[] _data;

    private AudioClip(string name, short[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    public string name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second of the clip's data.</summary>
    public int frequency { get; }

    /// <summary>Sample frames (one per channel) in the clip.</summary>
    public int samples { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => (float)((double)samples / frequency);

    /// <summary>The interleaved samples (÷<see cref="Scale"/> for -1..1), for the mixer and tools. Writing them changes the sound of every source playing the clip.</summary>
    internal short[] data => _data;

    /// <summary>An empty (silent) clip of <paramref name="lengthSamples"/> frames; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        Validate(name, lengthSamples, channels, frequency);
        return new AudioClip(name, new short[lengthSamples * channels], channels, frequency);
    }

    /// <summary>A clip over a copy of <paramref name="interleaved"/>; its length must be a whole number of frames.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        if (channels is 1 or 2 && interleaved.Length % channels != 0)
            throw new ArgumentException($"Clip {name}: {interleaved.Length} samples are not a whole number of {channels}-channel frames.", nameof(interleaved));
        Validate(name, interleaved.Length / Math.Max(1, channels), channels, frequency);
        var data = new short[interleaved.Length];
        Quantise(interleaved, data);
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>Takes <paramref name="interleaved"/> without copying (for readers that made the array for the clip).</summary>
    internal static AudioClip Wrap(string name, short[] interleaved, int channels, int frequency)
    {
        Validate(name, interleaved.Length / Math.Max(1, channels), channels, frequency);
        return new AudioClip(name, interleaved, channels, frequency);
    }

    /// <summary>Samples in -1..1 as the clip keeps them: rounded, clipped, anything not a number silent.</summary>
    internal static void Quantise(ReadOnlySpan<float> source, Span<short> destination)
    {
        for (int i = 0; i < source.Length; i++) destination[i] = Quantise(source[i]);
    }

    internal static short Quantise(float v) =>
        float.IsFinite(v) ? (short)Math.Clamp((int)MathF.Round(v * Scale), short.MinValue, short.MaxValue) : (short)0;

    /// <summary>Copies samples out, starting at frame <paramref name="offsetSamples"/>; false when the range does not fit.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        int start = offsetSamples * channels;
        if (offsetSamples < 0 || start + destination.Length > _data.Length) return false;
        ReadOnlySpan<short> from = _data.AsSpan(start, destination.Length);
        for (int i = 0; i < from.Length; i++) destination[i] = from[i] / Scale;
        return true;
    }

    /// <summary>Copies samples in, starting at frame <paramref name="offsetSamples"/> (kept to 16 bits, clipped to -1..1); false when the range does not fit.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        int start = offsetSamples * channels;
        if (offsetSamples < 0 || start + source.Length > _data.Length) return false;
        Quantise(source, _data.AsSpan(start, source.Length));
        return true;
    }

    /// <summary>Loads a WAV file (8, 16 or 24-bit PCM, or 32-bit float; mono or stereo). Logs a warning and returns null when it cannot.</summary>
    public static AudioClip? LoadWav(string path) => WavFile.Load(path);

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";

    private static void Validate(string name, int frames, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip {name}: only mono and stereo clips are supported, not {channels} channels.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), $"Clip {name}: {frequency} Hz is not a sample rate.");
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), $"Clip {name}: a clip needs at least one sample.");
    }
}
