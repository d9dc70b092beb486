/*
 * Runs the mixer through whole game frames and checks the samples that reach a RecordingSink. Each
 * test builds a TestWorld, then a sink, starts sources on clips with known contents, steps the
 * world and compares the output with a level, energy or frame count worked out by hand. The later
 * tests cover allocation in steady mixing and the warning about extra listeners.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Core;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Audio;

public class AudioMixerTests
{
    public enum Case
    {
        Playing,
        Muted,
        Stopped,
        Paused,
        ListenerSilent,
    }

    [Theory]
    [InlineData(Case.Playing, true)]
    [InlineData(Case.Muted, false)]
    [InlineData(Case.Stopped, false)]
    [InlineData(Case.Paused, false)]
    [InlineData(Case.ListenerSilent, false)]
    public void A_known_clip_gives_energy_only_while_it_is_heard(Case situation, bool heard)
    {
        using var world = new TestWorld();
        // The sink is handed to nobody: constructing it while the world exists is enough for it to
        // receive the mixer's output.
        var sink = new RecordingSink();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Sine(2f, 440f, amplitude: 0.5f));
        s.Play();
        // The source is heard for a few frames first, so each case interrupts sound that is
        // already running.
        world.Step(6);
        switch (situation)
        {
            case Case.Muted: s.mute = true; break;
            case Case.Stopped: s.Stop(); break;
            case Case.Paused: s.Pause(); break;
            case Case.ListenerSilent: AudioListener.volume = 0f; break;
        }
        // Drops what was mixed before the change, which would otherwise add energy to the silent
        // cases.
        sink.Take();
        world.Step(30);
        float[] block = sink.Take();
        double rms = RecordingSink.Rms(block);
        // A sine of amplitude 0.5 has an RMS of 0.5/√2, about 0.354. The silent cases must be
        // exactly zero, so even a short fade-out after the change would fail.
        if (heard) Assert.Equal(0.5 / Math.Sqrt(2), rms, 2);
        else Assert.Equal(0.0, rms);
    }

    [Fact]
    public void The_mixer_makes_exactly_the_frames_of_the_time_that_passed()
    {
        using var world = new TestWorld(frameStep: 1f / 60f);
        var sink = new RecordingSink();
        world.Step(120);
        // 120 frames of 1/60 s are two seconds.
        Assert.Equal(2 * AudioMixer.SampleRate, sink.frames);
    }

    [Fact]
    public void Uneven_frames_and_a_long_stall_add_up_to_the_time_that_passed()
    {
        using var world = new TestWorld(frameStep: 1f / 144f);
        var sink = new RecordingSink();
        world.Step(288);
        // 288 steps of 1/144 s make two seconds, but the step has no exact float form, so the last
        // audio frame may still be owed.
        Assert.InRange(sink.frames, 2 * AudioMixer.SampleRate - 1, 2 * AudioMixer.SampleRate);
        world.host.frameStep = 0.5f; // one frame longer than the mixer's block, and past the game's delta clamp
        int before = sink.frames;
        world.Step();
        // The whole half second must be mixed, give or take one frame of carried remainder,
        // although the game's own delta is clamped.
        Assert.InRange(sink.frames - before, AudioMixer.SampleRate / 2 - 1, AudioMixer.SampleRate / 2 + 1);
    }

    [Fact]
    public void A_clip_at_another_rate_keeps_its_pitch_and_pitch_two_plays_an_octave_up()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Sine(2f, 500f, frequency: 22050));
        s.Play();
        world.Step(60);
        // A sine crosses zero twice a cycle, so 500 Hz gives about 1000 crossings in 60 frames.
        // Playing the 22050 Hz clip without resampling would give more than twice that.
        Assert.InRange(ZeroCrossings(RecordingSink.Channel(sink.Take(), 0)), 996, 1004);

        s.pitch = 2f;
        s.Play();
        world.Step(30);
        // Twice the pitch over half the time: 1000 Hz for 0.5 s is again about 1000 crossings.
        Assert.InRange(ZeroCrossings(RecordingSink.Channel(sink.Take(), 0)), 996, 1004);
    }

    [Fact]
    public void Pan_and_stereo_clips_reach_the_right_side()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioSource left = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.5f));
        left.panStereo = -1f;
        var stereoData = new float[2 * 4800];
        // Samples are interleaved left then right, so filling the odd indexes leaves the left
        // channel silent.
        for (int i = 0; i < 4800; i++) stereoData[2 * i + 1] = 0.25f;
        AudioSource right = AudioFixtures.Source(AudioClip.FromSamples("right only", stereoData, 2, 48000));
        left.Play();
        right.Play();
        world.Step(3);
        float[] mixed = sink.Take();
        // Full left pan keeps the whole 0.5 on the left and leaks nothing to the right, where only
        // the stereo clip's 0.25 may appear.
        Assert.All(RecordingSink.Channel(mixed, 0), v => Assert.Equal(0.5f, v, 5));
        Assert.All(RecordingSink.Channel(mixed, 1), v => Assert.Equal(0.25f, v, 5));
    }

    [Fact]
    public void Several_sources_add_up_and_the_listener_volume_scales_them_all()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioSource a = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.2f));
        AudioSource b = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.3f));
        b.volume = 0.5f;
        AudioListener.volume = 0.5f;
        a.Play();
        b.Play();
        world.Step(2);
        // 0.2 + 0.3 × 0.5 = 0.35, halved by the listener to 0.175 in both channels.
        Assert.All(sink.Take(), v => Assert.Equal(0.5f * (0.2f + 0.15f), v, 5));
    }

    [Fact]
    public void Steady_mixing_allocates_nothing()
    {
        using var world = new TestWorld();
        // Mixes both clip rates with pitches from 0.8 to 1.15, so resampling is part of what is
        // measured. The 300 mixes of 800 frames outlast the 0.7 s clips, so looping back to the
        // start is covered too.
        for (int i = 0; i < 8; i++)
        {
            AudioSource s = AudioFixtures.Source(AudioFixtures.Sine(0.7f, 300f + 50f * i, frequency: i % 2 == 0 ? 48000 : 22050));
            s.loop = true;
            s.pitch = 0.8f + 0.05f * i;
            s.Play();
        }
        world.Step(30);
        // Warmed over the same calls it measures: the first mixes of this size load code that allocates once.
        for (int i = 0; i < 300; i++) AudioMixer.Mix(800);
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 300; i++) AudioMixer.Mix(800);
        }));
    }

    [Fact]
    public void A_second_listener_is_reported_once()
    {
        using var world = new TestWorld();
        new GameObject("Ears").AddComponent<AudioListener>();
        new GameObject("More ears").AddComponent<AudioListener>();
        new GameObject("Even more").AddComponent<AudioListener>();
        Assert.Equal(3, AudioListener.enabledCount);
        // The third listener is also one too many, yet it must not add a second warning.
        Assert.Single(world.log.warnings, w => w.Contains("audio listeners", StringComparison.Ordinal));
    }

    private static int ZeroCrossings(float[] s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            // Zero counts as positive, so a sample that lands exactly on zero between a negative
            // and a positive one gives one crossing, not two.
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        }
        return n;
    }
}
