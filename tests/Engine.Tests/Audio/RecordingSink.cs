/*
 * Captures the mixer's output in memory for tests, joining the mixer on construction and keeping a
 * read position so that each phase of a test can be examined alone.
 */
using Kidloom.Engine.Audio;

namespace Kidloom.Engine.Tests.Audio;

/// <summary>Records every mixed block; <see cref="Take"/> hands back what came since the last call.</summary>
internal sealed class RecordingSink : IAudioSink
{
    private readonly List<float> _samples = new();
    private int _taken;

    public RecordingSink() => AudioMixer.AddSink(this);

    /// <summary>
    /// Counts everything recorded, two samples to a frame; Take does not lower it.
    /// </summary>
    public int frames => _samples.Count / 2;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        foreach (float v in interleavedStereo) _samples.Add(v);
    }

    public float[] Take()
    {
        float[] part = _samples.Skip(_taken).ToArray();
        _taken = _samples.Count;
        return part;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        // An empty span gives 0 instead of dividing by zero.
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    public static float[] Channel(float[] interleaved, int channel) => interleaved.Where((_, i) => i % 2 == channel).ToArray();
}
