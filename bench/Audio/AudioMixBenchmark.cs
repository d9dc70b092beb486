/*
 * Measures how much processor time the mixer takes for a known length of sound. Run starts 16
 * looping sources that differ in rate, length, pitch and pan, then calls AudioMixer.Mix directly,
 * block after block, without stepping the host. The share of real time is the summed block times
 * over the sound's duration.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;

namespace Kidloom.Bench.Audio;

/// <summary>16 looping sources (mono and stereo, at four sample rates, all at different pitches) mixed for 10 s of sound.</summary>
public sealed class AudioMixBenchmark : IBenchmark
{
    private const int Sources = 16;
    private const int FramesPerBlock = AudioMixer.SampleRate / 60;
    private const int Blocks = 600;

    public string name => "audio.mix";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost();
        int[] rates = [48000, 44100, 32000, 22050];
        for (int i = 0; i < Sources; i++)
        {
            // Lengths run from 1.5 to 3 s, so the loops do not share one wrap point.
            var b = new SynthBuffer(1.5f + 0.1f * i, rates[i % rates.Length]);
            b.AddNote(new Tone { waveform = Waveform.Triangle, envelope = Envelope.Pad, gain = 0.2f }, 220f + 30f * i, 0f, 1.2f);
            AudioClip clip = i % 3 == 0 ? SynthBuffer.ToStereoClip("stereo", b, b) : b.ToClip("mono");
            AudioSource s = new GameObject("Source").AddComponent<AudioSource>();
            s.clip = clip;
            s.loop = true;
            s.pitch = 0.8f + 0.03f * i;
            s.panStereo = (i % 5 - 2) * 0.4f;
            s.Play();
        }
        BenchReport.Samples m = BenchReport.Measure(60, Blocks, () => AudioMixer.Mix(FramesPerBlock));
        double audioSeconds = (double)Blocks * FramesPerBlock / AudioMixer.SampleRate;
        double cpuMs = m.sortedMs.Sum();
        // Uses the sum, not the median, so slow blocks count: 100 ms of mixing for 10 s of sound
        // is 1 %.
        report.Figure("audio.mix.cpu_percent_of_realtime", cpuMs / (audioSeconds * 1000) * 100, "%");
        report.Figure("audio.mix.block_median_ms", m.median, "ms");
        report.Figure("audio.mix.alloc_bytes_per_second", m.allocBytesPerRun * Blocks / audioSeconds, "bytes");
    }
}
