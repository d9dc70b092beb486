/*
 * Plays short generated tones through a scene's background music and counts frames until the track
 * changes. Setup makes the sound kit and a scene with tracks of chosen lengths, and the first
 * frame starts the music at index 1. From there a track runs its length, a second of quiet follows
 * and the next index plays, wrapping to 0 after the last. ChangeMusic cuts this short with a fade,
 * and the kit's music preference silences the output without stopping the rotation.
 */
using Kidloom.Engine.Audio;
using Kidloom.Tests;
using KidloomKit;

namespace Kidloom.Game.Tests.core;

public class SceneSoundTests
{
    private const int FramesPerSecond = 60;

    /// <summary>
    /// The tracks are set before any frame runs, so the scene finds them when it starts. The clips
    /// are returned as well, because tests recognise a track by reference.
    /// </summary>
    private static (SoundKitFixture kit, SceneSound scene, AudioClip[] tracks) Setup(params float[] trackSeconds)
    {
        var kit = new SoundKitFixture();
        var tracks = trackSeconds.Select((s, i) => SoundKitFixture.Tone("track" + i, s)).ToArray();
        SceneSound scene = new GameObject("SceneSound").AddComponent<SceneSound>();
        scene.backgroundMusics = tracks;
        return (kit, scene, tracks);
    }

    /// <summary>Steps until the scene's music source plays something other than <paramref name="current"/>; the frames it took.</summary>
    private static int FramesUntilTheTrackChanges(TestWorld world, SceneSound scene, AudioClip current, int limit = 1000)
    {
        for (int frames = 1; frames <= limit; frames++)
        {
            world.Step();
            // Both conditions matter: during the quiet second the old clip is still in place but
            // no longer playing, so neither a pause nor a replay of the same clip counts as a
            // change.
            if (scene.musicSource is { } s && s.isPlaying && !ReferenceEquals(s.clip, current)) return frames;
        }
        // Reaching the limit gives -1, which fails both the checks for a positive count and those
        // for a range.
        return -1;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_music_starts_with_track_one_and_rotates_through_every_track_endlessly(int trackCount)
    {
        using var world = new TestWorld();
        // Lengths grow from 0.4 s in steps of 0.1 s, short enough for two full rounds within the
        // frame limit of each wait.
        var (_, scene, tracks) = Setup(Enumerable.Range(0, trackCount).Select(i => 0.4f + 0.1f * i).ToArray());
        world.Step();

        var played = new List<int>();
        for (int k = 0; k < 2 * trackCount + 1; k++)
        {
            AudioClip now = scene.musicSource!.clip!;
            played.Add(Array.IndexOf(tracks, now));
            Assert.Equal(played[^1], scene.actualMusicNumber);
            Assert.True(FramesUntilTheTrackChanges(world, scene, now) > 0, $"the music stopped after {string.Join(",", played)}");
        }
        // With three tracks the expected order is 1, 2, 0, 1, 2, 0, 1: two rounds and one more, so
        // the wrap is passed twice.
        Assert.Equal(Enumerable.Range(0, 2 * trackCount + 1).Select(k => (1 + k) % trackCount), played);
    }

    [Fact]
    public void The_next_track_comes_a_second_after_the_current_one_ends_and_the_gap_is_quiet()
    {
        using var world = new TestWorld();
        var (kit, scene, tracks) = Setup(0.5f, 1.25f, 0.75f);
        world.Step();
        Assert.Same(tracks[1], scene.musicSource!.clip);
        Assert.Equal(scene.musicSource, kit.kit.musicChannels[0]);

        int frames = FramesUntilTheTrackChanges(world, scene, tracks[1]);
        // The 1.25 s track plus the one-second gap is 2.25 s, or 135 frames, with two frames of
        // tolerance.
        Assert.InRange(frames, (int)(2.25f * FramesPerSecond) - 2, (int)(2.25f * FramesPerSecond) + 2);
        Assert.Same(tracks[2], scene.musicSource.clip);

        // Within that second after a track ends nothing plays.
        world.Step((int)(0.8f * FramesPerSecond));
        // Throws away the level gathered so far. The 0.75 s track ended after 45 frames and 48
        // have passed, so the next 30 lie wholly in the gap, which lasts until about frame 105.
        kit.TakeLevel();
        world.Step((int)(0.5f * FramesPerSecond));
        Assert.False(scene.musicSource.isPlaying);
        Assert.True(kit.TakeLevel() < 0.01);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void The_next_track_keeps_to_real_time_whatever_the_games_time_scale(float timeScale)
    {
        using var world = new TestWorld();
        var (_, scene, tracks) = Setup(0.5f, 1.25f, 0.75f);
        world.Step();
        // A gap counted in game time would never end at 0 and would shrink to a third of a second
        // at 3.
        Time.timeScale = timeScale;
        int frames = FramesUntilTheTrackChanges(world, scene, tracks[1]);
        Time.timeScale = 1f;
        // The mixer plays on real time: the track ends after 1.25 s and the next comes a second later.
        Assert.InRange(frames, (int)(2.25f * FramesPerSecond) - 2, (int)(2.25f * FramesPerSecond) + 2);
    }

    [Fact]
    public void With_the_music_off_neither_the_next_track_nor_a_jukebox_change_is_heard()
    {
        using var world = new TestWorld();
        // Track 1 is short so that the rotation moves on soon; tracks 0 and 2 are long enough to
        // be still playing when they are checked.
        var (kit, scene, tracks) = Setup(3f, 0.5f, 3f);
        world.Step();
        kit.kit.ToggleMusicPreference();
        kit.TakeLevel();

        // The rotation goes on while the music is off, from track 1 to track 2; the change asked
        // for below then leads to track 0.
        Assert.True(FramesUntilTheTrackChanges(world, scene, tracks[1]) > 0);
        world.Step(FramesPerSecond / 2);
        scene.ChangeMusic();
        world.Step(FramesPerSecond);
        Assert.Same(tracks[0], scene.musicSource!.clip);
        // The source is playing although nothing is heard: the preference mutes the music and does
        // not stop it.
        Assert.True(scene.musicSource.isPlaying);
        Assert.Equal(0, kit.TakeLevel());

        kit.kit.ToggleMusicPreference();
        world.Step(6);
        Assert.True(kit.TakeLevel() > 0.2, "the switch on again brings the track in");
    }

    [Fact]
    public void Change_music_fades_the_track_out_over_half_a_second_then_starts_the_next_at_full_volume()
    {
        using var world = new TestWorld();
        var (_, scene, tracks) = Setup(3f, 3f, 3f);
        world.Step();
        world.Step(FramesPerSecond / 2);
        AudioSource source = scene.musicSource!;

        scene.ChangeMusic();
        world.Step(FramesPerSecond / 4);
        Assert.Same(tracks[1], source.clip);
        // A quarter of a second is the middle of the fade, so the volume should be near one half
        // while the old track is still on.
        Assert.InRange(source.volume, 0.2f, 0.8f);
        world.Step(FramesPerSecond / 4 + 2);
        Assert.Same(tracks[2], scene.musicSource!.clip);
        Assert.Equal(2, scene.actualMusicNumber);
        // The fade ended at silence, so the volume has to be put back or the new track would play
        // unheard.
        Assert.Equal(1f, scene.musicSource.volume);
        Assert.True(scene.musicSource.isPlaying);

        // The skipped track's own schedule is gone: the new track gets its full length and its second.
        int frames = FramesUntilTheTrackChanges(world, scene, tracks[2]);
        // Three seconds of track and one of gap make 240 frames. The skipped track would have
        // ended its own wait about 180 frames in, so a leftover schedule would fall outside this
        // range.
        Assert.InRange(frames, 4 * FramesPerSecond - 2, 4 * FramesPerSecond + 2);
        Assert.Same(tracks[0], scene.musicSource.clip);
    }

    [Fact]
    public void Change_music_pressed_again_while_fading_still_moves_on_by_one_track()
    {
        using var world = new TestWorld();
        var (_, scene, tracks) = Setup(3f, 3f, 3f);
        world.Step(10);

        scene.ChangeMusic();
        world.Step(10);
        // Ten frames into a fade of thirty. Two separate changes would lead from track 1 to track
        // 0, so track 2 shows that they count as one.
        scene.ChangeMusic();
        world.Step(FramesPerSecond);
        Assert.Same(tracks[2], scene.musicSource!.clip);
        Assert.True(scene.musicSource.isPlaying);
        Assert.Equal(1f, scene.musicSource.volume);
    }

    [Fact]
    public void No_tracks_or_no_sound_kit_leaves_the_scene_quiet_without_failing()
    {
        using var world = new TestWorld();
        SceneSound empty = new GameObject("SceneSound").AddComponent<SceneSound>();
        world.Step(3);
        empty.ChangeMusic();
        // Forty frames outlast the half-second fade, so a change that was still pending would have
        // come due.
        world.Step(40);
        Assert.Null(empty.musicSource);
        // The only complaint allowed is the missing game manager the kit is reached through.
        Assert.DoesNotContain(world.log.errors, e => !e.Contains("GameManager", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_track_is_reported_and_the_rotation_goes_on_to_the_next()
    {
        using var world = new TestWorld();
        (SoundKitFixture _, SceneSound scene, AudioClip[] tracks) = Setup(1f, 1f, 1f);
        // Emptied before the first frame, so the gap sits exactly where the music begins.
        tracks[1] = null!;
        scene.backgroundMusics = tracks;
        world.Step(3);
        Assert.Contains(world.log.errors, e => e.Contains("Background music 1", StringComparison.Ordinal));
        // The missing track still takes its turn and its second of waiting; 120 frames leave twice
        // that time.
        Assert.True(world.host.StepUntil(() => scene.musicSource is { isPlaying: true } s && ReferenceEquals(s.clip, tracks[2]), 120),
            "a second later the next track plays");
    }
}
