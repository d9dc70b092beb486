/*
 * Tests how running tweens are controlled: killed, completed, paused, rewound, nested in sequences
 * and recycled. Tweens advance only when the world steps, by a sixtieth of a second per frame, so
 * 30 steps are half a second. A Tween is a light handle on pooled state, and that state may serve
 * another tween once the first has ended; several tests guard this reuse. The static Tweens class
 * finds tweens by target or id and reports how many it affected.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Killing_by_handle_stops_only_that_tween_and_killing_by_target_stops_all_of_the_target()
    {
        using var world = new TestWorld();
        Transform a = new GameObject("A").transform, b = new GameObject("B").transform;
        int completes = 0, kills = 0;
        Tween ax = a.TweenLocalMoveX(1f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        Tween ay = a.TweenLocalMoveY(1f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        Tween bx = b.TweenLocalMoveX(1f, 1f).OnComplete(() => completes++);
        world.Step(10);

        ax.Kill();
        Assert.False(ax.isActive);
        Assert.True(ay.isActive && bx.isActive);
        Assert.Equal(1, kills);
        Assert.True(Tweens.IsTweening(a));

        float yWhenKilled = a.localPosition.Y;
        // Only the Y tween is left on this target, because the X tween was killed by handle above,
        // so the count is 1.
        Assert.Equal(1, Tweens.Kill(a));
        world.Step(70);
        Assert.Equal(yWhenKilled, a.localPosition.Y);
        Assert.False(Tweens.IsTweening(a));
        Assert.Equal(2, kills);
        // Killed tweens do not fire OnComplete. After 80 frames only the one-second tween of b has
        // finished.
        Assert.Equal(1, completes);
        Assert.Equal(1f, b.localPosition.X);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reused_its_pooled_state()
    {
        using var world = new TestWorld();
        Transform toy = new GameObject("Toy").transform;
        Tween old = toy.TweenLocalMoveX(1f, 0.1f);
        // Ten frames outlast the 0.1 second tween, which needs six, so its state is back in the
        // pool before the next tween is made.
        world.Step(10);
        Assert.False(old.isActive);

        Tween fresh = toy.TweenLocalMoveX(5f, 1f);
        Assert.True(ReferenceEquals(old.core, fresh.core), "the pool should hand the same state back (this test relies on reuse)");
        old.Kill();
        old.Complete();
        old.Pause();
        // The callback would throw if it were attached to the new tween and run at its end; the
        // empty error log below shows that it was not.
        old.SetDelay(3f).OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.True(fresh.isPlaying);
        Assert.Equal(0f, fresh.delay);
        world.Step(61);
        Assert.Equal(5f, toy.localPosition.X);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void A_tween_made_from_recycled_state_runs_once_per_frame_even_when_its_old_list_entry_is_still_ahead()
    {
        using var world = new TestWorld();
        Transform a = new GameObject("A").transform, b = new GameObject("B").transform;
        Tween fresh = default;
        // Fires in the second step, as 2/60 = 0.033 passes 0.03. It is created before the waiting
        // tween, so it runs while that tween's old list entry is still to come in the same pass.
        Tweens.DelayedCall(0.03f, () => fresh = b.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear));
        Tween waiting = a.TweenLocalMoveX(5f, 1f).SetDelay(10f);
        world.Step(1);
        // The waiting tween is adopted and dies with its sequence while the scheduler still lists it.
        Tweens.Sequence().Append(waiting).Kill();
        world.Step(1);
        Assert.True(fresh.isActive);
        world.Step(30);
        // Thirty frames of a linear one-second tween give 0.5. If the recycled state were updated
        // through both list entries, it would move twice per frame and reach 1.
        Assert.Equal(0.5f, b.localPosition.X, 3);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_first_and_complete_by_target_fires_on_complete()
    {
        using var world = new TestWorld();
        Transform toy = new GameObject("Toy").transform;
        var events = new List<string>();
        Tween move = toy.TweenLocalMoveX(4f, 1f).SetDelay(5f).OnStart(() => events.Add("start")).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        // The tween is still inside its five-second delay, yet completing it applies the end value
        // and fires OnStart before OnComplete and OnKill.
        move.Kill(complete: true);
        Assert.Equal(4f, toy.localPosition.X);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);

        toy.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => events.Add("scaled"));
        world.Step(20);
        // An endless yoyo has no last loop, so Complete settles on the end value, 2, and also
        // removes the tween.
        Assert.Equal(1, Tweens.Complete(toy));
        Assert.Equal(new Vector3(2f), toy.localScale);
        Assert.Equal("scaled", events[^1]);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Kill_by_id_and_kill_all_count_what_they_killed()
    {
        using var world = new TestWorld();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetId("door");
        Tweens.To(() => v, x => v = x, 1f, 1f).SetId("door");
        Tweens.DelayedCall(1f, () => { }).SetId("bell");
        Tweens.Sequence().AppendInterval(1f);
        // Two doors, one bell and the sequence make four. After the doors are killed, KillAll
        // finds the other two.
        Assert.Equal(4, Tweens.activeCount);
        Assert.Equal(2, Tweens.KillById("door"));
        Assert.Equal(0, Tweens.KillById("door"));
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Pause_play_restart_and_rewind_drive_the_clock()
    {
        using var world = new TestWorld();
        float value = 0f;
        int plays = 0;
        Tween tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnPlay(() => plays++);
        world.Step(30);
        tween.Pause();
        world.Step(30);
        Assert.Equal(0.5f, value, 3);
        Assert.False(tween.isPlaying);
        tween.Play();
        world.Step(30);
        // 30 frames before the pause and 30 after it make the full second; the paused frames do
        // not count.
        Assert.True(tween.isComplete && tween.isActive, "with auto-kill off a completed tween stays alive");
        Assert.Equal(1f, tween.elapsed, 3);

        // Rewind returns to the start and stays stopped, as the ten steps after it show, whereas
        // Restart runs on at once.
        tween.Rewind();
        Assert.Equal(0f, value);
        world.Step(10);
        Assert.Equal(0f, value);
        tween.Restart();
        world.Step(15);
        Assert.Equal(0.25f, value, 3);
        // OnPlay fires for the first start, for Play after the pause and for Restart.
        Assert.Equal(3, plays);
    }

    [Fact]
    public void Relative_and_from_tweens_measure_from_the_value_at_start()
    {
        using var world = new TestWorld();
        Transform toy = new GameObject("Toy").transform;
        toy.localPosition = new Vector3(3f, 0f, 0f);
        // Relative means added to the value at the start: 3 + 2 = 5.
        toy.TweenLocalMoveX(2f, 0.2f).SetRelative();
        float firstScale = -1f;
        Tween grow = toy.TweenScale(0f, 0.2f).From();
        // The value -1 marks "not seen yet", so OnUpdate keeps only the first scale. With From,
        // the given 0 is the start and the current scale of 1 is the end.
        grow.OnStart(() => firstScale = -1f).OnUpdate(() => { if (firstScale < 0f) firstScale = toy.localScale.X; });
        world.Step(20);
        Assert.Equal(5f, toy.localPosition.X, 4);
        Assert.True(firstScale < 0.2f, $"a from-tween starts at the given value, got {firstScale}");
        Assert.Equal(Vector3.One, toy.localScale);
    }

    [Fact]
    public void Camera_field_of_view_tweens_with_the_camera_as_target()
    {
        using var world = new TestWorld();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.TweenFieldOfView(30f, 0.5f);
        Assert.True(Tweens.IsTweening(camera));
        // Half a second is 30 frames; the extra one keeps rounding in the summed time from leaving
        // the tween just short of its end.
        world.Step(31);
        Assert.Equal(30f, camera.fieldOfView, 4);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing_per_frame_and_warm_creation_allocates_nothing()
    {
        using var world = new TestWorld();
        var toys = new Transform[50];
        for (int i = 0; i < toys.Length; i++)
        {
            toys[i] = new GameObject("Toy").transform;
            toys[i].TweenLocalMoveX(1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            toys[i].TweenRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetLoops(-1);
        }
        Tweens.Sequence().Append(toys[0].TweenScale(2f, 0.5f)).AppendInterval(0.5f).SetLoops(-1);
        // Warms up before measuring, so that first-use allocations are not counted.
        world.Step(300);
        Assert.Equal(0, Allocations.LeastPerRound(() => world.Step(300)));

        // Fills the pool: these tweens last six frames and end within the ten steps, so the next
        // batch can reuse their state.
        for (int i = 0; i < toys.Length; i++) toys[i].TweenScaleY(2f, 0.1f);
        world.Step(10);
        // Counts this thread only, and any allocation in the loop or the steps fails the exact
        // zero. The new tweens need 0.15 seconds, nine frames, so the 20 steps also cover their
        // completion.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < toys.Length; i++) toys[i].TweenScaleY(1f, 0.1f).SetDelay(0.05f).SetEase(Ease.OutBack);
        world.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
