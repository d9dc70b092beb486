/*
 * Checks the path from a tap on a NavigationButton, through the transition steps on the same
 * object, to the camera's glide and arrival. The tap opens the move with the sum of the steps'
 * delays, the steps then play in turn, and the glide follows the last delay. isNavigating stays
 * true until the glide is over, which is what StepUntilArrived waits for. Steps are added in the
 * order they should play and the button goes on last. Chain timing is compared in unscaled time,
 * while tweens such as the prop's run in game time.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

public class NavigationButtonTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A transition that notes the real time at which its effect started.</summary>
    private sealed class RecordingTransition : NavigationButtonTransition
    {
        public readonly List<float> starts = new();
        /// <summary>
        /// The completion callback is never called, so a chain made of these steps can go on only
        /// through the delays.
        /// </summary>
        public override void PlayTransition(Action completion) => starts.Add(Time.unscaledTime);
    }

    private static T AddTransition<T>(GameObject go, float delay) where T : NavigationButtonTransition, new()
    {
        T t = go.AddComponent<T>();
        t.delayForNextTransition = delay;
        return t;
    }

    private static NavigationButton AddButton(GameObject go, LocationNavigationController to)
    {
        NavigationButton b = go.AddComponent<NavigationButton>();
        b.buttonLocation = to;
        return b;
    }

    [Fact]
    public void The_chain_runs_each_step_after_the_previous_ones_delay_in_real_time_and_opens_with_the_sum()
    {
        // Expected times from the tap: the first step at 0, the second at 0.3, the third at 0.3 +
        // 0.5 = 0.8, and the glide at 0.8 + 0.2 = 1.0. The last step's delay therefore counts too,
        // as the wait before the glide.
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        Time.timeScale = 0.5f; // the chain must not be slowed by the game's time scale
        var go = new GameObject("Door");
        RecordingTransition a = AddTransition<RecordingTransition>(go, 0.3f);
        RecordingTransition b = AddTransition<RecordingTransition>(go, 0.5f);
        RecordingTransition c = AddTransition<RecordingTransition>(go, 0.2f);
        NavigationButton button = AddButton(go, s.office);
        float opened = -1f, glideStarted = -1f;
        s.navigation.navigationMovementStarted += d => opened = d;
        s.navigation.navigationMovementCameraMoving += () => glideStarted = Time.unscaledTime;

        float tapped = Time.unscaledTime;
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(1f, opened, 4);
        Assert.True(s.navigation.isNavigating);
        world.RunSeconds(1.2f);

        // Exact equality holds because the first step plays inside the click, before any frame
        // passes. The later ones are timed by frames, so they may be one frame early or two late.
        Assert.Equal(tapped, Assert.Single(a.starts));
        Assert.InRange(Assert.Single(b.starts) - tapped, 0.3f - Frame, 0.3f + 2 * Frame);
        Assert.InRange(Assert.Single(c.starts) - tapped, 0.8f - Frame, 0.8f + 2 * Frame);
        Assert.InRange(glideStarted - tapped, 1f - Frame, 1f + 2 * Frame);
        Assert.Equal(3, button.transitionNum);
    }

    [Fact]
    public void Taps_during_a_move_are_ignored_and_the_next_move_starts_the_chain_afresh()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var go = new GameObject("Door");
        RecordingTransition step = AddTransition<RecordingTransition>(go, 0.2f);
        NavigationButton toOffice = AddButton(go, s.office);
        NavigationButton toWard = NavigationScene.MakeButton("Stairs", s.ward);
        int starts = 0;
        s.navigation.navigationMovementStarted += _ => starts++;

        toOffice.NavigationButtonTapped();
        // Five frames are about 0.08 s, inside the step's 0.2 s delay, so both extra taps arrive
        // while the chain is running. One comes from the same button and one from another, as the
        // lock belongs to the whole navigation.
        world.Step(5);
        toOffice.NavigationButtonTapped();
        toWard.NavigationButtonTapped();
        Assert.Equal(1, starts);
        s.StepUntilArrived(world);
        Assert.Same(s.office, s.navigation.actualLocation);

        // The destination is already the current location, and the tap still opens a full move.
        // Two recorded starts at the end show that the ignored tap played nothing and that the
        // chain began again at its first step.
        toOffice.NavigationButtonTapped();
        Assert.Equal(2, starts);
        s.StepUntilArrived(world);
        Assert.Equal(2, step.starts.Count);
    }

    [Fact]
    public void A_button_without_transitions_opens_and_closes_the_move_at_once()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        NavigationButton button = NavigationScene.MakeButton("Arrow", s.ward);
        button.NavigationButtonTapped();
        // With no delays to wait for, the destination becomes current within the tap, although the
        // camera has not moved yet. Touch is back on once the glide is over.
        Assert.Same(s.ward, s.navigation.actualLocation);
        Assert.True(s.navigation.isNavigating, "the glide is still to come");
        s.StepUntilArrived(world);
        Assert.True(s.touchOn);
    }

    [Fact]
    public void A_button_without_a_destination_warns_and_does_nothing()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        NavigationButton button = NavigationScene.MakeButton("Painted door", null!);
        // The check comes before anything is opened: no move begins, touch is not switched off,
        // and a single warning is logged.
        button.NavigationButtonTapped();
        Assert.False(s.navigation.isNavigating);
        Assert.True(s.touchOn);
        Assert.Single(world.log.warnings);
    }

    /// <summary>
    /// The duration is 0.25 × √distance, capped at 0.5. A distance of 2.25 gives 0.25 × 1.5 =
    /// 0.375, 4 gives exactly 0.5, and 9 would give 0.75 but is cut to 0.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.5f)]
    [InlineData(9f, 0.5f)]
    [InlineData(1f, 0.25f)]
    [InlineData(2.25f, 0.375f)]
    public void A_pan_lasts_a_quarter_second_per_root_unit_and_at_most_half_a_second(float distance, float seconds)
    {
        Assert.Equal(seconds, NavigationButtonTransitionHorizontalMovement.PanDuration(distance), 4);

        using var world = new TestWorld();
        Screen.SetSize(1000, 1000);
        NavigationScene s = NavigationScene.Load(world);
        s.office.locationCameraPosition = new Vector3(distance, 0f, -10f);
        var go = new GameObject("Corridor");
        // The 2 s delay outlasts the longest pan, so the camera reaches its target through the pan
        // alone, before the glide can take over.
        AddTransition<NavigationButtonTransitionHorizontalMovement>(go, 2f);
        AddButton(go, s.office).NavigationButtonTapped();
        // No frame has passed since the tap, so this is still the time at which the pan began.
        float start = Time.time;

        Assert.True(world.host.StepUntil(() => MathF.Abs(s.camera.localPosition.X - distance) < 1e-4f, 120));
        Assert.InRange(Time.time - start, seconds - Frame, seconds + Frame);
        Assert.True(s.navigation.isNavigating, "the chain waits for the step's own delay");
    }

    [Fact]
    public void A_short_pan_is_folded_into_the_glide_and_the_chain_goes_on_at_the_next_tick()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        // The ward is half a unit away in x, close enough for the pan not to run as a tween of its
        // own. The glide carries the x change together with the height and depth.
        s.ward.locationCameraPosition = new Vector3(0.5f, 10f, -12f);
        var go = new GameObject("Lift");
        AddTransition<NavigationButtonTransitionHorizontalMovement>(go, 1f);
        RecordingTransition after = AddTransition<RecordingTransition>(go, 0.25f);
        NavigationButton button = AddButton(go, s.ward);
        float opened = 0f;
        s.navigation.navigationMovementStarted += d => opened = d;

        float tapped = Time.unscaledTime;
        button.NavigationButtonTapped();
        // The announced length is still 1 + 0.25 s, because it is summed before the pan step finds
        // out that it is too short to run.
        Assert.Equal(1.25f, opened, 4);
        world.Step(2);
        // The next step starts within two frames instead of after the pan's 1 s delay, so the
        // chain was moved on by the step itself.
        Assert.InRange(Assert.Single(after.starts) - tapped, 0f, 2 * Frame);
        Assert.False(Tweens.IsTweening(s.camera), "no separate pan tween");
        Assert.Equal(0f, s.camera.localPosition.X);

        s.StepUntilArrived(world);
        Assert.Equal(0.5f, s.camera.localPosition.X, 4);
        Assert.Equal(10f, s.camera.localPosition.Y, 4);

        // The pan's own one-second continuation was cancelled: the chain does not run on a second time.
        world.RunSeconds(0.5f);
        Assert.Equal(2, button.transitionNum);
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void A_glide_that_starts_before_the_pan_is_over_takes_it_over_and_ends_at_the_pans_x()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var go = new GameObject("QuickDoor");
        AddTransition<NavigationButtonTransitionHorizontalMovement>(go, 0.1f); // an 8-unit pan lasts 0.5 s
        NavigationButton button = AddButton(go, s.office);
        var xs = new List<float>();
        button.NavigationButtonTapped();
        // The count bounds the loop to 300 frames, so a move that never ends cannot hang the run.
        // Sampling x after each frame lets the check below catch a backward jerk that the final
        // position would hide.
        while (s.navigation.isNavigating && xs.Count < 300)
        {
            world.Step();
            xs.Add(s.camera.localPosition.X);
        }
        Assert.Equal(8f, s.camera.localPosition.X, 4);
        // One writer at a time: the camera never turns back on its way.
        for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] >= xs[i - 1] - 1e-4f, $"x went back from {xs[i - 1]} to {xs[i]}");
    }

    [Fact]
    public void An_overridden_pan_target_is_kept_inside_the_destinations_scroll_range()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var go = new GameObject("Corridor");
        var pan = AddTransition<NavigationButtonTransitionHorizontalMovement>(go, 1f);
        pan.overrideHorizontalCameraPosition = true;
        // A target of 100 lies far outside the office's range, so the pan has to clamp it. The
        // position is read after arrival, which also shows that the glide keeps the clamped x and
        // does not return to the office's own camera position.
        pan.overridenHorizontalCameraPosition = 100f;
        AddButton(go, s.office).NavigationButtonTapped();
        s.StepUntilArrived(world);
        Assert.Equal(s.office.locationMaxScroll, s.camera.localPosition.X, 4);
    }

    [Fact]
    public void Prop_sound_and_visibility_steps_do_their_part()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        Time.timeScale = 0.5f;
        var go = new GameObject("ElevatorDoor");
        var prop = new GameObject("Cabin").transform;
        var move = AddTransition<NavigationButtonTransitionMoveTarget>(go, 0f);
        move.target = prop;
        move.targetPositionOnStartTransition = new Vector3(0f, -1f, 0f);
        move.targetPositionOnTransition = new Vector3(0f, 3f, 0f);
        // Delay and duration add up to 0.5 s of game time, which takes 1 s of real time at half
        // speed.
        move.delay = 0.1f;
        move.duration = 0.4f;
        move.easingMethod = Ease.Linear;
        AudioClip bellClip = AudioClip.Create("bell", 44100, 1, 44100);
        AudioClip chimeClip = AudioClip.Create("chime", 44100, 1, 44100);
        AddTransition<NavigationButtonTransitionPlayAudioClip>(go, 0f).clip = bellClip;
        var chime = AddTransition<NavigationButtonPlayClip>(go, 0f);
        chime.audioClip = chimeClip;
        // Counted in real time despite the halved time scale: the check below expects the chime
        // about 0.5 s after the tap, plus a few frames for the steps before it.
        chime.delayToPlayClip = 0.5f;
        // A clip counts as playing only if some effects channel both holds it and is running,
        // since a channel may keep its clip after the sound ends.
        bool Playing(AudioClip clip) => s.manager.soundKit!.sfxChannels.Any(c => c!.clip == clip && c.isPlaying);
        var shown = AddTransition<NavigationButtonTransitionSetLocationVisible>(go, 0f);
        shown.locations = new[] { s.office };
        AddTransition<NavigationButtonTransitionSetNextLocationVisible>(go, 0f);
        NavigationButton button = AddButton(go, s.ward);

        float tapped = Time.unscaledTime;
        button.NavigationButtonTapped();
        // The first step puts the prop at its start position within the tap, without waiting for
        // the tween's own 0.1 s delay.
        Assert.Equal(new Vector3(0f, -1f, 0f), prop.localPosition);
        world.Step(6); // zero-delay steps follow one another a tick apart
        Assert.True(Playing(bellClip), "the bell rings as its step starts");
        Assert.False(Playing(chimeClip));
        Assert.True(s.office.isVisible, "listed locations are shown by their step");
        Assert.True(s.ward.isVisible, "the destination is shown by its step");
        Assert.True(world.host.StepUntil(() => Playing(chimeClip), 60));
        Assert.InRange(Time.unscaledTime - tapped, 0.5f - Frame, 0.5f + 4 * Frame);
        // About 0.5 s has gone by waiting for the chime, so this brings the total to roughly 1.2
        // s, past the 1 s the prop needs.
        world.RunSeconds(0.7f); // game time runs at half speed: the prop needs 1 s of real time
        Assert.Equal(3f, prop.localPosition.Y, 3);
    }
}
