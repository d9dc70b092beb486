/*
 * Covers the playback state of an AudioSource: when it plays, where it stands in its clip, and how
 * stopping, pausing, muting, disabling and one-shots affect that. Sources mostly come from
 * AudioFixtures with play-on-awake switched off, so sound starts only at an explicit Play, and
 * time moves only when the world is stepped, by 1/60 s a frame. Tests that judge loudness also
 * record the mixer's output, taking it after each phase so that phases do not mix.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Core;
using Kidloom.Engine.Diagnostics;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The frame count is seconds / pitch × 60, rounded up: 0.5 s at pitch 2 ends after 15 frames,
    /// and 0.31 s takes 18.6, so it ends on frame 19. The clip's sample rate plays no part.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 48000, 1.0f, 60)]
    [InlineData(1.0f, 22050, 1.0f, 60)]
    [InlineData(0.5f, 44100, 2.0f, 15)]
    [InlineData(1.0f, 48000, 0.5f, 120)]
    [InlineData(0.25f, 24000, 1.5f, 10)]
    [InlineData(0.31f, 48000, 1.0f, 19)]
    public void IsPlaying_turns_false_on_the_frame_where_length_over_pitch_has_elapsed(float seconds, int rate, float pitch, int framesUntilSilent)
    {
        using var world = new TestWorld();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(seconds, frequency: rate));
        s.pitch = pitch;
        s.Play();

        world.Step(framesUntilSilent - 1);
        Assert.True(s.isPlaying, $"still playing after {framesUntilSilent - 1} frames");
        world.Step();
        Assert.False(s.isPlaying, $"stopped after {framesUntilSilent} frames");
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Time_follows_the_clip_at_its_own_speed_and_pitch_scales_it()
    {
        using var world = new TestWorld();
        AudioSource normal = AudioFixtures.Source(AudioFixtures.Constant(2f, frequency: 22050));
        AudioSource fast = AudioFixtures.Source(AudioFixtures.Constant(2f, frequency: 22050));
        fast.pitch = 2f;
        normal.Play();
        fast.Play();
        world.Step(30);
        // Half a second has passed; the time is measured in clip seconds, so pitch 2 has covered
        // 1.0.
        Assert.Equal(0.5f, normal.time, 3);
        Assert.Equal(1.0f, fast.time, 3);
    }

    [Fact]
    public void Mute_is_kept_apart_from_volume_and_never_stops_playing()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(1f, 0.5f));
        s.loop = true;
        s.Play();
        s.mute = true;
        // Changed while muted, so it must be stored without being heard; it takes effect below as
        // 0.5 × 0.8 = 0.4.
        s.volume = 0.8f;
        world.Step(6);
        Assert.True(s.isPlaying);
        Assert.All(sink.Take(), v => Assert.Equal(0f, v));
        Assert.True(s.mute, "setting the volume must not unmute");

        s.mute = false;
        world.Step(6);
        Assert.All(sink.Take(), v => Assert.Equal(0.4f, v, 5));
        Assert.Equal(0.8f, s.volume);

        s.volume = 0f;
        world.Step(6);
        Assert.True(s.isPlaying);
        Assert.False(s.mute);
        Assert.All(sink.Take(), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_looping_source_plays_on_until_stopped_and_stop_rewinds()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(0.5f));
        s.loop = true;
        s.Play();
        world.Step(75); // 1.25 s: two and a half times round
        Assert.True(s.isPlaying);
        Assert.Equal(0.25f, s.time, 3);
        // A constant clip makes a gap at the loop seam visible as a sample other than 0.5.
        Assert.All(sink.Take(), v => Assert.Equal(0.5f, v, 5));

        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        world.Step(3);
        Assert.All(sink.Take(), v => Assert.Equal(0f, v));

        s.Play();
        world.Step(3);
        // Three frames from the start give 0.05 s. Had Stop kept the old place at 0.25, this would
        // read 0.30.
        Assert.Equal(0.05f, s.time, 3);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_plays_the_rest()
    {
        using var world = new TestWorld();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(1f));
        s.Play();
        world.Step(30);
        s.Pause();
        // As long as the whole clip, so a pause that let time run on would be noticed.
        world.Step(60);
        Assert.False(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);

        s.UnPause();
        // With the 30 frames before the pause this makes 59 of the clip's 60, so the source must
        // still play now and end on the next step.
        world.Step(29);
        Assert.True(s.isPlaying);
        world.Step();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Disabling_stops_the_source_and_a_disabled_source_refuses_to_play()
    {
        using var world = new TestWorld();
        AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(1f));
        s.Play();
        world.Step(2);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);

        s.Play();
        Assert.False(s.isPlaying);
        Assert.Contains(world.log.warnings, w => w.Contains("cannot play", StringComparison.Ordinal));
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_becomes_active()
    {
        using var world = new TestWorld();
        var go = new GameObject("Radio");
        // Deactivated before the component is added, so that the clip can be assigned before
        // play-on-awake acts. AudioFixtures.Source is not used because it turns that flag off.
        go.SetActive(false);
        AudioSource s = go.AddComponent<AudioSource>();
        s.clip = AudioFixtures.Constant(1f);
        Assert.True(s.playOnAwake);
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_stays_silent()
    {
        using var world = new TestWorld();
        AudioSource s = AudioFixtures.Source(null);
        s.Play();
        s.PlayOneShot(null);
        Assert.False(s.isPlaying);
        // One warning for each call; the exact count also rules out further ones.
        Assert.Equal(2, world.log.warnings.Count());
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_without_replacing_it()
    {
        using var world = new TestWorld();
        var sink = new RecordingSink();
        AudioClip music = AudioFixtures.Constant(1f, 0.25f);
        AudioSource s = AudioFixtures.Source(music);
        s.Play();
        s.PlayOneShot(AudioFixtures.Constant(0.1f, 0.5f), 0.5f);
        world.Step(3); // 0.05 s
        // The one-shot's level of 0.5 is scaled by its own 0.5 and added to the music's 0.25.
        Assert.All(sink.Take(), v => Assert.Equal(0.25f + 0.25f, v, 5));
        world.Step(6); // the one-shot has ended by 0.1 s
        float[] after = sink.Take();
        // Only the last sample is compared, because this block begins while the one-shot is still
        // sounding.
        Assert.Equal(0.25f, after[^1], 5);
        Assert.Same(music, s.clip);

        s.Stop();
        s.PlayOneShot(AudioFixtures.Constant(0.1f));
        Assert.True(s.isPlaying, "a one-shot alone counts as playing");
        world.Step(6);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Bypass_flags_and_settings_are_kept_as_set_and_out_of_range_values_are_clamped()
    {
        using var world = new TestWorld();
        AudioSource s = AudioFixtures.Source(null);
        s.bypassEffects = true;
        s.bypassListenerEffects = true;
        s.bypassReverbZones = true;
        s.volume = 3f;
        // NaN fails ordinary range comparisons, so a plain min/max clamp would let it through; the
        // pitch must come out as 1.
        s.pitch = float.NaN;
        Assert.True(s.bypassEffects && s.bypassListenerEffects && s.bypassReverbZones);
        Assert.Equal(1f, s.volume);
        Assert.Equal(1f, s.pitch);
    }

    /// <summary>
    /// Flattens an event to "kind key1=value1 key2=value2" and drops the third pair, so tests can
    /// match on the start and end of one string.
    /// </summary>
    private sealed class TraceRecorder : ITraceSink
    {
        public readonly List<string> events = new();

        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3) =>
            events.Add($"{kind} {key1}={value1} {key2}={value2}");
    }

    [Fact]
    public void Every_sound_played_is_traced_with_its_clip_and_object()
    {
        using var world = new TestWorld();
        var trace = new TraceRecorder();
        // The sink is static, so the finally block clears it even when playing throws; otherwise
        // later tests would go on writing to this recorder.
        Trace.sink = trace;
        try
        {
            AudioSource s = AudioFixtures.Source(AudioFixtures.Constant(0.1f), "Bell");
            s.Play();
            s.PlayOneShot(AudioFixtures.Constant(0.1f));
        }
        finally
        {
            Trace.sink = null;
        }
        // Both Play and PlayOneShot must be traced, each with an object path ending in the
        // source's name.
        Assert.Equal(2, trace.events.Count(e => e.StartsWith("sound clip=constant object=", StringComparison.Ordinal) && e.EndsWith("/Bell", StringComparison.Ordinal)));
    }
}
