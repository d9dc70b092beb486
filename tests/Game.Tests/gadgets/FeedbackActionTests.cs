/*
 * Exercises the small feedback actions one at a time: each test puts an action on a prop in the
 * GadgetScene.Load callback, plays it with a null event as code would, and steps the world to see
 * the result. Sound is observed through the kit's effect channels, movement through transforms and
 * the tween count, and visibility through activeSelf. Repeated plays matter most here, since an
 * action has to replace, continue or reverse what its previous play began. The delay test also
 * changes the static Time.timeScale and sets it back to 1.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>The small actions a prop is composed of: spins, bounces, switches, clips, particles and delays.</summary>
public class FeedbackActionTests
{
    /// <summary>
    /// A loop count of -1 runs without end and 4 is finite, so the two rows expect different
    /// endings below.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_new_spin_replaces_the_running_one_and_starts_from_the_rest_pose(int loops)
    {
        using var world = new TestWorld();
        FeedbackActionRotateLoop? spin = null;
        GadgetScene.Load(world, _ =>
        {
            spin = GadgetScene.Prop("Windmill").AddComponent<FeedbackActionRotateLoop>();
            spin.finalRotation = new Vector3(0f, 0f, 30f);
            spin.duration = 0.5f;
            spin.loops = loops;
        });
        Transform part = spin!.transform;
        for (int i = 0; i < 3; i++)
        {
            spin.PlayFeedbackAction(null);
            // Shorter than the 0.5 second swing, so each new tap finds the part tilted. A spin
            // that took that tilt as its start would end off the rest pose.
            world.RunSeconds(0.3f);
        }
        if (loops > 0)
        {
            // Four swings of 0.5 seconds take 2 seconds from the last tap; 0.3 have passed, so 2.5
            // more outlast them.
            world.RunSeconds(2.5f);
            Assert.Equal(0f, part.localEulerAngles.Z, 2); // four swings end where it rested, not tilted
        }
        // Kill returns how many tweens it ended on the part: none once the finite spin is over,
        // one for the endless spin. Three would mean that taps pile up.
        Assert.Equal(loops > 0 ? 0 : 1, Tweens.Kill(part)); // one spin at most, never one per tap
    }

    [Fact]
    public void A_bounce_played_by_code_has_no_finger_and_springs_back_to_the_parts_own_scale()
    {
        using var world = new TestWorld();
        FeedbackActionBounce? bounce = null;
        InteractionScene s = GadgetScene.Load(world, scene =>
        {
            GameObject toy = GadgetScene.Prop("Duck", new Vector3(0f, 1f, 0f));
            toy.transform.localScale = new Vector3(2f);
            bounce = toy.AddComponent<FeedbackActionBounce>();
        });
        bounce!.PlayFeedbackAction(null);
        // Read before any step, so the squash is applied at once. It multiplies the part's own
        // scale of 2 by 1.2, 0.8 and 1.2.
        Assert.Equal(new Vector3(2.4f, 1.6f, 2.4f), bounce.transform.localScale);
        Assert.True(GadgetScene.Playing(s, SceneSound.instance!.OnTapSound));
        world.RunSeconds(0.6f);
        Assert.Equal(new Vector3(2f), bounce.transform.localScale);

        // Without a finger the tap point is the toy's own place on screen.
        Assert.True(FeedbackActionBounce.TapPoint(null, bounce.transform, out Vector2 screen));
        Vector3 expected = s.camera.WorldToScreenPoint(bounce.transform.position);
        // Only X and Y are compared; the Z of the projected point is depth and has no place in a
        // tap position.
        Assert.Equal(new Vector2(expected.X, expected.Y), screen);
    }

    [Fact]
    public void Switching_shows_the_targets_in_turn_and_clips_play_in_turn()
    {
        using var world = new TestWorld();
        FeedbackActionSwitchGameObject? screen = null;
        FeedbackActionPlayClip? bell = null;
        AudioClip[] clips = [GadgetScene.Clip("ding"), GadgetScene.Clip("dong"), GadgetScene.Clip("dang")];
        var pictures = new GameObject[3];
        InteractionScene s = GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Screen");
            for (int i = 0; i < 3; i++)
            {
                pictures[i] = new GameObject("Picture" + i);
                pictures[i].transform.SetParent(prop.transform, false);
            }
            screen = prop.AddComponent<FeedbackActionSwitchGameObject>();
            screen.targets = pictures;
            bell = prop.AddComponent<FeedbackActionPlayClip>();
            bell.clips = clips;
        });
        int Shown() => Array.FindIndex(pictures, p => p.activeSelf);
        Assert.Equal(0, Shown());
        // Shown finds just the first active picture, so a second one left on would go unnoticed
        // without this count.
        Assert.Single(pictures, p => p.activeSelf);
        var shown = new List<int>();
        var heard = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            screen!.PlayFeedbackAction(null);
            bell!.PlayFeedbackAction(null);
            shown.Add(Shown());
            // First throws when no clip is playing, so a silent tap fails the test too.
            heard.Add(clips.First(c => GadgetScene.Playing(s, c)).name);
            // No time passes between rounds, so without this stop the first clip would still be
            // playing and be found again in the next round.
            foreach (AudioSource? src in s.manager.soundKit!.sfxChannels) src!.Stop();
        }
        // Picture 0 is already showing, so the first tap moves on to 1, while the clips begin with
        // their first entry.
        Assert.Equal(new[] { 1, 2, 0, 1 }, shown);
        Assert.Equal(new[] { "ding", "dong", "dang", "ding" }, heard);
    }

    /// <summary>
    /// With one tap at 0 the toy is due at 0.3 s: hidden at 0.2, shown at 0.6. An even number of
    /// taps ends hidden, an odd number shown.
    /// </summary>
    public static TheoryData<float[], bool, bool> DelayedToggles => new()
    {
        // real seconds of taps after start, shown 0.2 s after the first tap, shown at the end
        { new[] { 0f }, false, true },          // appears after its 0.3 s delay to enable
        { new[] { 0f, 0.1f }, false, false },   // the second tap wins once the delays end
        { new[] { 0f, 0.1f, 0.15f }, false, true },
    };

    [Theory]
    [MemberData(nameof(DelayedToggles))]
    public void A_delayed_toggle_follows_the_state_its_delay_ends_in(float[] taps, bool shownEarly, bool shownAtEnd)
    {
        using var world = new TestWorld();
        FeedbackActionToggleGameObjectWithDelay? toggle = null;
        var toy = new GameObject[1];
        GadgetScene.Load(world, _ =>
        {
            GameObject drawer = GadgetScene.Prop("Drawer");
            toy[0] = new GameObject("Teddy");
            toy[0].transform.SetParent(drawer.transform, false);
            toggle = drawer.AddComponent<FeedbackActionToggleGameObjectWithDelay>();
            toggle.target = toy[0];
            toggle.delayToEnable = 0.3f;
            toggle.delayToDisable = 0.05f;
        });
        world.RunSeconds(0.2f);
        Assert.False(toy[0].activeSelf, "it starts hidden");
        // At half speed the delays must still run in real time. The last row taps at 0.15 s; a 0.3
        // s delay in game time would take 0.6 real seconds and end at 0.75, after the final check
        // at 0.6.
        Time.timeScale = 0.5f;
        float start = Time.unscaledTime;
        foreach (float at in taps)
        {
            // The small allowance keeps float rounding from pushing a tap one step later than
            // planned.
            world.host.StepUntil(() => Time.unscaledTime - start >= at - 1e-4f, 120);
            toggle!.PlayFeedbackAction(null);
        }
        world.host.StepUntil(() => Time.unscaledTime - start >= 0.2f, 120);
        Assert.Equal(shownEarly, toy[0].activeSelf);
        world.host.StepUntil(() => Time.unscaledTime - start >= 0.6f, 120);
        Time.timeScale = 1f;
        Assert.Equal(shownAtEnd, toy[0].activeSelf);
    }

    [Fact]
    public void The_radio_without_a_tune_still_shows_its_notes_for_nine_seconds()
    {
        using var world = new TestWorld();
        FeedbackActionRadio? radio = null;
        GadgetScene.Load(world, _ =>
        {
            GameObject prop = GadgetScene.Prop("Radio");
            radio = prop.AddComponent<FeedbackActionRadio>();
            radio.musicalNotesParticles = prop.AddComponent<ParticleSystem>();
            // Turned off so that emission can only come from the tap.
            radio.musicalNotesParticles.main.playOnAwake = false;
        });
        radio!.PlayFeedbackAction(null);
        Assert.True(radio.musicalNotesParticles!.isEmitting);
        // 8.8 seconds and then 9.2 in all bracket the nine second limit from both sides.
        world.RunSeconds(8.8f);
        Assert.True(radio.musicalNotesParticles.isEmitting);
        world.RunSeconds(0.4f);
        Assert.False(radio.musicalNotesParticles.isEmitting);
        // No tune was assigned, and playing the radio that way must not log an error.
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void A_jukebox_tap_fades_the_music_and_starts_the_next_track()
    {
        using var world = new TestWorld();
        FeedbackActionChangeMusic? jukebox = null;
        AudioClip[] tracks = [GadgetScene.Clip("tune0", 30f), GadgetScene.Clip("tune1", 30f)];
        GadgetScene.Load(world, _ => jukebox = GadgetScene.Prop("Jukebox").AddComponent<FeedbackActionChangeMusic>());
        SceneSound.instance!.backgroundMusics = tracks;
        // The starting track is read, not assumed. With two tracks the next is (before + 1) % 2,
        // so 1 wraps to 0.
        int before = SceneSound.instance!.actualMusicNumber;
        jukebox!.PlayFeedbackAction(null);
        // The new track starts only after the old one has faded, so the checks wait for that.
        world.RunSeconds(0.6f);
        Assert.Equal((before + 1) % 2, SceneSound.instance.actualMusicNumber);
        Assert.Equal(tracks[SceneSound.instance.actualMusicNumber], SceneSound.instance.musicSource!.clip);
        Assert.True(SceneSound.instance.musicSource.isPlaying);
    }
}
