/*
 * Checks when tweens and delayed calls start, advance, finish and fire their callbacks, counted in
 * exact frames. A test creates a TestWorld, makes tweens whose getters and setters close over
 * locals or a transform, then calls world.Step(n) and asserts on values and counters. The expected
 * numbers rest on 60 frames per second, so 0.5 s is 30 frames. Nothing moves until Step runs.
 * Linear easing is set where an exact value is checked partway, so that progress equals elapsed
 * time over duration.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Columns are loop count, loop type, end value and number of step callbacks. Yoyo ends at 0
    /// after an even count and at 1 after an odd one, Restart ends at 1, and Incremental adds the 0
    /// to 1 range once per loop, giving 3 after three loops.
    /// </summary>
    public static TheoryData<int, LoopType, float, int> FiniteLoops => new()
    {
        { 2, LoopType.Yoyo, 0f, 2 },
        { 3, LoopType.Yoyo, 1f, 3 },
        { 4, LoopType.Yoyo, 0f, 4 },
        { 2, LoopType.Restart, 1f, 2 },
        { 3, LoopType.Incremental, 3f, 3 },
        { 1, LoopType.Yoyo, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(FiniteLoops))]
    public void Finite_loops_end_where_their_type_says_with_one_step_per_loop(int loops, LoopType type, float endValue, int steps)
    {
        using var world = new TestWorld();
        float value = 0f;
        int stepCount = 0, completeCount = 0;
        Tween tween = Tweens.To(() => value, v => value = v, 1f, 0.5f)
            .SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => stepCount++).OnComplete(() => completeCount++);

        // Stops one frame short of the end: with 3 loops that is frame 89 of 90, where two loops
        // have been counted and OnComplete has not run.
        world.Step(30 * loops - 1);
        Assert.Equal(loops - 1, stepCount);
        Assert.Equal(0, completeCount);
        world.Step(1);
        Assert.Equal(endValue, value, 4);
        Assert.Equal(steps, stepCount);
        Assert.Equal(1, completeCount);
        Assert.False(tween.isActive);
        // Another loop's worth of frames shows that a finished tween adds no more steps.
        world.Step(30);
        Assert.Equal(steps, stepCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.4f)]
    [InlineData(LoopType.Yoyo, 0.4f)]
    [InlineData(LoopType.Incremental, 2.4f)]
    public void Endless_loops_keep_going_and_count_every_loop(LoopType type, float valueAfter72Frames)
    {
        using var world = new TestWorld();
        float value = 0f;
        int steps = 0;
        bool completed = false;
        Tween tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, type)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);
        // 72 frames are 1.2 s, or 2.4 loops: two steps, then 0.4 of the third. Yoyo runs forward
        // again in its third loop, so it matches Restart, while Incremental keeps the two finished
        // loops and reads 2.4.
        world.Step(72);
        Assert.Equal(2, steps);
        Assert.Equal(valueAfter72Frames, value, 3);
        // 672 frames in all make 22.4 loops, hence 22 steps.
        world.Step(600);
        Assert.Equal(22, steps);
        Assert.False(completed);
        Assert.True(tween.isPlaying);
    }

    [Fact]
    public void Start_value_is_read_after_the_delay_not_when_the_tween_is_made()
    {
        using var world = new TestWorld();
        var toy = new GameObject("Toy").transform;
        // Moves x from 0 to 1 in 18 frames, so it is over before the second tween's 30-frame delay
        // ends.
        toy.TweenLocalMoveX(1f, 0.3f).SetEase(Ease.Linear);
        float xAtStart = float.NaN;
        toy.TweenLocalMoveX(5f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => xAtStart = toy.localPosition.X);

        world.Step(29);
        Assert.Equal(1f, toy.localPosition.X, 4);
        Assert.True(float.IsNaN(xAtStart), "the delayed tween must not start during its delay");
        // Frame 45 is 0.25 s past the delay, halfway through the second tween: from 1 to 5 that is
        // 3. A start value taken at creation would be 0 and give 2.5.
        world.Step(16);
        Assert.Equal(1f, xAtStart, 4);
        Assert.Equal(3f, toy.localPosition.X, 3);
    }

    [Fact]
    public void Zero_duration_sets_the_end_value_on_the_first_update_after_the_delay()
    {
        using var world = new TestWorld();
        var toy = new GameObject("Toy").transform;
        int completes = 0;
        // The 0.1 s delay lasts 6 frames, so nothing may change through frame 5; the sixth both
        // writes 5 and completes.
        toy.TweenLocalMoveY(5f, 0f).SetDelay(0.1f).OnComplete(() => completes++);
        world.Step(5);
        Assert.Equal(0f, toy.localPosition.Y);
        world.Step(1);
        Assert.Equal(5f, toy.localPosition.Y);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_zero_delay_call_runs_in_the_next_pass_and_one_made_inside_a_pass_waits_for_the_next()
    {
        using var world = new TestWorld();
        int firstFrame = -1, secondFrame = -1;
        Tweens.DelayedCall(0f, () =>
        {
            firstFrame = Time.frameCount;
            // Made while the pass is running, so it is held over to frame 2 although its delay is
            // also zero.
            Tweens.DelayedCall(0f, () => secondFrame = Time.frameCount);
        });
        Assert.Equal(-1, firstFrame);
        world.Step(1);
        Assert.Equal(1, firstFrame);
        Assert.Equal(-1, secondFrame);
        world.Step(1);
        Assert.Equal(2, secondFrame);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale_and_game_time_ones_follow_it()
    {
        using var world = new TestWorld();
        // Game time now runs at half speed: 60 frames are 1 s of real time but 0.5 s of game time,
        // so the game tween and call need 120 frames.
        Time.timeScale = 0.5f;
        float game = 0f, real = 0f;
        Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        int gameCall = -1, realCall = -1;
        Tweens.DelayedCall(1f, () => gameCall = Time.frameCount);
        Tweens.DelayedCall(1f, () => realCall = Time.frameCount, ignoreTimeScale: true);

        world.Step(60);
        Assert.Equal(1f, real, 4);
        Assert.Equal(0.5f, game, 3);
        Assert.Equal(60, realCall);
        Assert.Equal(-1, gameCall);
        world.Step(60);
        Assert.Equal(1f, game, 4);
        Assert.Equal(120, gameCall);
    }

    private sealed class LateWriter : MonoBehaviour
    {
        public float value;

        /// <summary>
        /// Overwrites what was written earlier in the frame, so the value left at the end tells
        /// whether the tween ran before or after LateUpdate.
        /// </summary>
        protected override void LateUpdate() => value = 100f;
    }

    [Fact]
    public void Late_tweens_run_after_late_update_and_normal_ones_before_it()
    {
        using var world = new TestWorld();
        LateWriter normal = new GameObject("Normal").AddComponent<LateWriter>();
        LateWriter late = new GameObject("Late").AddComponent<LateWriter>();
        Tweens.To(() => normal.value, v => normal.value = v, 1f, 1f);
        Tweens.To(() => late.value, v => late.value = v, 1f, 1f).SetUpdate(TweenUpdateType.Late);
        world.Step(10);
        Assert.Equal(100f, normal.value);
        Assert.True(late.value < 100f, "the late tween writes after the script's LateUpdate");
    }

    [Fact]
    public void Fixed_tweens_advance_by_fixed_steps()
    {
        using var world = new TestWorld();
        float value = 0f;
        int updates = 0;
        Tweens.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateType.Fixed).OnUpdate(() => updates++);
        // 7 frames are about 0.117 s. The 0.1 s tween finishes in 5 updates, which fits fixed
        // steps of 0.02 s; one update per frame would have taken 6.
        world.Step(7);
        Assert.Equal(1f, value, 4);
        Assert.Equal(5, updates);
    }

    [Fact]
    public void Callbacks_never_run_twice_even_when_they_kill_complete_or_make_tweens()
    {
        using var world = new TestWorld();
        float value = 0f;
        int starts = 0, completes = 0, kills = 0, steps = 0;
        // Assigned first because the callbacks below capture the variable before the chained call
        // has returned a tween.
        Tween tween = default;
        tween = Tweens.To(() => value, v => value = v, 1f, 0.2f)
            .OnStart(() => starts++)
            .OnUpdate(() => { if (value > 0.5f) tween.Complete(); })
            .OnStepComplete(() => steps++)
            .OnComplete(() =>
            {
                completes++;
                // This call and the next come back to a tween that is already completing and must
                // not fire its callbacks again. KillAll runs before the new tween is made, so that
                // one survives and takes value to 2.
                tween.Kill(complete: true);
                Tweens.KillAll(complete: true);
                Tweens.To(() => value, v => value = v, 2f, 0.1f);
            })
            .OnKill(() => { kills++; tween.Kill(); });

        world.Step(30);
        Assert.Equal((1, 1, 1, 1), (starts, steps, completes, kills));
        Assert.Equal(2f, value, 4);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_tweens_carry_on()
    {
        using var world = new TestWorld();
        float value = 0f;
        // Throws around frame 3, while the 12-frame tween below is still running.
        Tweens.DelayedCall(0.05f, () => throw new InvalidOperationException("boom"));
        Tweens.To(() => value, v => value = v, 1f, 0.2f);
        world.Step(20);
        Assert.Equal(1f, value, 4);
        Assert.Contains(world.log.errors, e => e.Contains("boom"));
    }
}
