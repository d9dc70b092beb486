/*
 * Exercises the sound kit built by SoundKitFixture: how sources are handed out per channel, what a
 * new play resets, and how the sound and music switches act. Loudness is measured rather than read
 * from flags: stepping the world feeds the mix to the fixture's meter, and TakeLevel returns the
 * level since the previous call and empties it. Each reading therefore opens a new window, and the
 * steps between two readings decide what is heard in it.
 */
using Kidloom.Engine.Audio;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

public class SoundKitTests
{
    [Fact]
    public void The_kit_makes_two_music_four_effect_and_one_voice_source_and_keeps_the_hint_source_apart()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        Assert.Equal("AudioListener", f.kit.gameObject.name);
        Assert.NotNull(f.kit.audioListener);
        AudioSource[] all = [.. f.kit.musicChannels!, .. f.kit.sfxChannels!, .. f.kit.voiceChannels!];
        // 2 + 4 + 1 = 7 distinct sources, so no source serves two channels.
        Assert.Equal(7, all.Distinct().Count());
        Assert.All(all, s => Assert.False(s.playOnAwake));
        Assert.DoesNotContain(f.kit.TorturialAudio, all);
    }

    [Theory]
    [InlineData(SoundKitChannel.SFX_CHANNEL)]
    [InlineData(SoundKitChannel.MUSIC_CHANNEL)]
    [InlineData(SoundKitChannel.VOICE_CHANNEL)]
    public void Each_channel_hands_out_its_idle_sources_in_order_then_cuts_off_its_first(SoundKitChannel channel)
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        AudioSource?[] sources = channel switch
        {
            SoundKitChannel.MUSIC_CHANNEL => f.kit.musicChannels,
            SoundKitChannel.VOICE_CHANNEL => f.kit.voiceChannels,
            _ => f.kit.sfxChannels,
        };
        // One clip more than there are sources, so the last play finds none idle.
        var clips = Enumerable.Range(0, sources.Length + 1).Select(i => SoundKitFixture.Tone("clip" + i)).ToArray();

        for (int i = 0; i < sources.Length; i++) Assert.Same(sources[i], f.kit.PlayClip(clips[i], channel));
        // Every source is busy: the next clip takes the first source and the sound there stops.
        Assert.Same(sources[0], f.kit.PlayClip(clips[^1], channel));
        Assert.Same(clips[^1], sources[0]!.clip);
        // The other sources must keep their clips. The voice channel has a single source, so there
        // is nothing to compare here.
        for (int i = 1; i < sources.Length; i++) Assert.Same(clips[i], sources[i]!.clip);
        Assert.All(sources, s => Assert.True(s!.isPlaying));
    }

    [Fact]
    public void Five_effects_at_once_the_fifth_cuts_off_the_first_and_a_source_that_finished_is_reused_first()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        // 0.1 s is 6 frames, while the long clips and the fifth one run for 2 s.
        AudioClip shortClip = SoundKitFixture.Tone("short", 0.1f);
        AudioClip longClip = SoundKitFixture.Tone("long", 2f);
        AudioSource?[] sfx = f.kit.sfxChannels;

        f.kit.PlayClip(longClip);
        f.kit.PlayClip(shortClip);
        f.kit.PlayClip(longClip);
        f.kit.PlayClip(longClip);
        AudioClip fifth = SoundKitFixture.Tone("fifth", 2f);
        Assert.Same(sfx[0], f.kit.PlayClip(fifth));
        Assert.Same(fifth, sfx[0]!.clip);
        // The source starts the new clip from the beginning and does not carry on at the old
        // position.
        Assert.Equal(0f, sfx[0]!.time);

        // 12 frames are 0.2 s: the short clip is over and the other three still play, so source 1
        // is the one idle source.
        world.Step(12);
        Assert.False(sfx[1]!.isPlaying);
        Assert.Same(sfx[1], f.kit.FindFreeAudioSource(SoundKitChannel.SFX_CHANNEL));
        // The static form, given no channel, reaches the same kit and chooses among the effect
        // sources.
        Assert.Same(sfx[1], SoundKit.Play(shortClip));
    }

    [Fact]
    public void Every_play_resets_volume_pitch_and_looping_but_keeps_the_mute()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        AudioSource hint = f.kit.TorturialAudio!;
        // All four settings are moved off their defaults so that a reset shows; the mute is the
        // one that has to survive.
        hint.volume = 0.2f;
        hint.pitch = 2f;
        hint.loop = true;
        hint.mute = true;

        Assert.Same(hint, f.kit.PlayClip(SoundKitFixture.Tone("hint"), hint));
        Assert.Equal((1f, 1f, false, true), (hint.volume, hint.pitch, hint.loop, hint.mute));
        Assert.True(hint.isPlaying);
        // A null source gives a null result and no exception.
        Assert.Null(f.kit.PlayClip(SoundKitFixture.Tone("nowhere"), (AudioSource?)null));
    }

    [Fact]
    public void Sound_off_silences_effects_and_voices_but_not_the_music_or_the_spoken_hints()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        f.kit.ToggleSoundPreference();
        Assert.False(f.kit.GetSoundPreference());

        f.kit.PlayClip(SoundKitFixture.Tone("effect"));
        f.kit.PlayClip(SoundKitFixture.Tone("voice"), SoundKitChannel.VOICE_CHANNEL);
        world.Step(6);
        // The expected level is exactly 0: a muted source may add nothing at all to the mix, not
        // merely little.
        Assert.Equal(0, f.TakeLevel());

        AudioSource music = f.kit.PlayClip(SoundKitFixture.Tone("music"), SoundKitChannel.MUSIC_CHANNEL)!;
        world.Step(6);
        // The tone is a sine of amplitude 0.5, whose RMS is 0.5 / √2, about 0.35, so 0.2 lies
        // clearly between playing and silent.
        Assert.True(f.TakeLevel() > 0.2, "music plays with the sound off");
        // Stopped so that the music cannot pass for the hint in the next reading.
        music.Stop();

        f.kit.PlayClip(SoundKitFixture.Tone("hint"), f.kit.TorturialAudio);
        world.Step(6);
        Assert.True(f.TakeLevel() > 0.2, "hints are never muted");
        f.kit.TorturialAudio!.Stop();

        // Sources keep their mute across plays, and switching the sound back on unmutes them.
        f.kit.PlayClip(SoundKitFixture.Tone("effect again"));
        world.Step(6);
        Assert.Equal(0, f.TakeLevel());
        // The effect lasts 1 s and is still running muted, so it becomes audible from here without
        // being played again.
        f.kit.ToggleSoundPreference();
        world.Step(6);
        Assert.True(f.TakeLevel() > 0.2);
    }

    [Fact]
    public void Music_off_and_on_again_continues_the_same_track_where_it_is()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        AudioClip track = SoundKitFixture.Tone("track", 3f);
        AudioSource music = f.kit.PlayClip(track, SoundKitChannel.MUSIC_CHANNEL)!;
        world.Step(30);

        f.kit.ToggleMusicPreference();
        // Discards the half second heard before the switch, so the next reading covers muted
        // frames only.
        f.TakeLevel();
        world.Step(30);
        Assert.Equal(0, f.TakeLevel());
        Assert.True(music.isPlaying, "muted music keeps running");
        Assert.True(f.kit.GetSoundPreference(), "the music switch leaves the sound switch alone");

        f.kit.ToggleMusicPreference();
        world.Step(6);
        Assert.True(f.TakeLevel() > 0.2);
        Assert.Same(track, music.clip);
        // 30 + 30 + 6 = 66 frames are 1.1 s. Had the track paused while muted it would stand at
        // 0.6 s, and had it restarted, at 0.1 s.
        Assert.InRange(music.time, 1.05f, 1.15f);
    }

    [Fact]
    public void A_toggle_tells_its_listeners_and_only_a_debug_kit_lists_them_in_the_log()
    {
        using var world = new TestWorld();
        var f = new SoundKitFixture();
        f.kit.debugSoundKit = true;

        // No listeners: nothing to report, even when debugging.
        f.kit.ToggleSoundPreference();
        // This leaves the music off, which is why the next toggle reports True.
        f.kit.ToggleMusicPreference();
        Assert.Empty(world.log.lines);

        var heard = new List<bool>();
        var listenerObject = new GameObject("MusicButton");
        var listener = listenerObject.AddComponent<ToggleListener>();
        listener.heard = heard;
        f.kit.onMusicPreferenceChanged += listener.OnChanged;
        f.kit.ToggleMusicPreference();
        Assert.Equal([true], heard);
        // Assert.Single also demands that the whole report is one log entry, with its line breaks
        // inside the message.
        string report = Assert.Single(world.log.lines).message;
        Assert.Equal("Music Preference Event: Now is True\nList of Delegates Listening:\n ---> MusicButton\nEnd of Delegates List", report);

        f.kit.debugSoundKit = false;
        f.kit.ToggleMusicPreference();
        Assert.Equal([true, false], heard);
        // The listener was told about the second toggle, but with debugging off no line was added.
        Assert.Single(world.log.lines);
    }

    /// <summary>
    /// A component and not a plain lambda, so that the listener belongs to a game object whose name
    /// the report can print.
    /// </summary>
    private sealed class ToggleListener : MonoBehaviour
    {
        public List<bool> heard = new();
        public void OnChanged(bool value) => heard.Add(value);
    }
}
