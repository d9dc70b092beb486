/*
 * Checks how sequences place, loop, nest and give up their children, using a fixed step of 0.05 s
 * so that times translate into whole frame numbers. The tests build a sequence inside a fresh
 * TestWorld, advance it with Step, and compare the frames or counts recorded by callbacks with
 * times worked out by hand. A callback due at time T is expected in frame T / 0.05, for example
 * frame 6 for 0.3 s. Building has to come before the first Step, because a running sequence takes
 * no more children.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Kidloom.Engine.Tweening;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tweening;

public class SequenceTests
{
    // Frames of 0.05 s, so frame N ends at N * 0.05 s of sequence time.
    private const float Frame = 0.05f;

    [Fact]
    public void Append_join_insert_and_callbacks_happen_at_their_exact_times()
    {
        using var world = new TestWorld(frameStep: Frame);
        var frames = new Dictionary<string, int>();
        // TryAdd keeps the first frame in which a name is marked.
        void Mark(string name) => frames.TryAdd(name, Time.frameCount);
        Transform toy = new GameObject("Toy").transform;

        // The move fills 0 to 0.5 s and the joined scale starts with it at 0. The interval then
        // runs to 0.75 s, where the appended callback lands. Insert uses an absolute time, so the
        // Y move covers 0.1 to 0.3 s whatever was appended before it.
        Sequence sequence = Tweens.Sequence()
            .Append(toy.TweenLocalMoveX(1f, 0.5f).OnComplete(() => Mark("a done")))
            .Join(toy.TweenScale(2f, 0.25f).OnComplete(() => Mark("b done")))
            .AppendInterval(0.25f)
            .Insert(0.1f, toy.TweenLocalMoveY(1f, 0.2f).OnStart(() => Mark("c start")).OnComplete(() => Mark("c done")))
            .AppendCallback(() => Mark("end callback"))
            .InsertCallback(0.3f, () => Mark("callback at 0.3"))
            .OnComplete(() => Mark("sequence done"));

        // Only the move and the interval add length, 0.5 + 0.25; the joined and inserted tweens
        // end inside that span.
        Assert.Equal(0.75f, sequence.duration, 4);
        world.Step(20);
        Assert.Equal(new Dictionary<string, int>
        {
            ["b done"] = 5,
            ["c start"] = 2,
            ["c done"] = 6,
            ["callback at 0.3"] = 6,
            ["a done"] = 10,
            ["end callback"] = 15,
            ["sequence done"] = 15,
        }, frames);
        // Exact equality holds because finished tweens land on their end values without rounding
        // residue.
        Assert.Equal(new Vector3(1f, 1f, 0f), toy.localPosition);
        Assert.Equal(new Vector3(2f), toy.localScale);
    }

    [Fact]
    public void Prepend_pushes_everything_later_and_a_child_delay_counts_inside_the_sequence()
    {
        using var world = new TestWorld(frameStep: Frame);
        var frames = new Dictionary<string, int>();
        // The late call starts out due at 0.2 s and the callback at 0.1 s. Prepending the 0.1 s
        // call moves them to 0.3 and 0.2, and the prepended interval moves all three by another
        // 0.1. The results are 0.2, 0.3 and 0.4 s, which are frames 4, 6 and 8.
        Sequence sequence = Tweens.Sequence()
            .Append(Tweens.DelayedCall(0.2f, () => frames["late call"] = Time.frameCount))
            .InsertCallback(0.1f, () => frames["callback"] = Time.frameCount)
            .Prepend(Tweens.DelayedCall(0.1f, () => frames["prepended"] = Time.frameCount))
            .PrependInterval(0.1f);
        Assert.Equal(0.4f, sequence.duration, 4);
        world.Step(10);
        Assert.Equal(new Dictionary<string, int> { ["prepended"] = 4, ["callback"] = 6, ["late call"] = 8 }, frames);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void Sequences_loop_with_a_step_per_loop_and_callbacks_every_forward_pass(LoopType type, int loops, float endX)
    {
        using var world = new TestWorld(frameStep: Frame);
        Transform toy = new GameObject("Toy").transform;
        int steps = 0, calls = 0, completes = 0;
        Tweens.Sequence()
            .Append(toy.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(loops, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);
        // A pass takes 10 frames, so this stops halfway through the last one, when only the
        // earlier passes have reported a step.
        world.Step(10 * loops - 5);
        Assert.Equal(loops - 1, steps);
        // Ten more frames run five past the end, which would expose an extra step or a second
        // completion.
        world.Step(10);
        Assert.Equal(endX, toy.localPosition.X, 4);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        // A yoyo plays backwards on its even passes and the callback stays silent there: 3 loops
        // give passes 1 and 3, so (3 + 1) / 2 = 2 calls. Restart passes all run forward.
        Assert.Equal(type == LoopType.Yoyo ? (loops + 1) / 2 : loops, calls);
    }

    [Fact]
    public void Restart_loops_send_children_back_to_their_start_values()
    {
        using var world = new TestWorld(frameStep: Frame);
        Transform toy = new GameObject("Toy").transform;
        Tweens.Sequence().Append(toy.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear)).SetLoops(-1);
        // Twelve frames are 0.6 s, one full loop plus 0.1 s. The child must be at 0.1 / 0.5 = 0.2
        // again, not still at 1.
        world.Step(12);
        Assert.Equal(0.2f, toy.localPosition.X, 4);
    }

    [Fact]
    public void Sequences_nest_and_run_on_the_outer_clock()
    {
        using var world = new TestWorld(frameStep: Frame);
        Transform toy = new GameObject("Toy").transform;
        int innerDone = -1, outerDone = -1;
        Sequence inner = Tweens.Sequence()
            .Append(toy.TweenLocalMoveX(1f, 0.2f))
            .Append(toy.TweenLocalMoveY(1f, 0.2f))
            .OnComplete(() => innerDone = Time.frameCount);
        // The inner sequence occupies 0.1 to 0.5 s and so completes in frame 10. The Z move adds
        // 0.1 s, which puts the outer completion in frame 12.
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(inner)
            .Append(toy.TweenLocalMoveZ(1f, 0.1f))
            .OnComplete(() => outerDone = Time.frameCount);
        // Adopted tweens and the inner sequence no longer count on their own; only the outer
        // sequence does.
        Assert.Equal(1, Tweens.activeCount);
        world.Step(20);
        Assert.Equal(10, innerDone);
        Assert.Equal(12, outerDone);
        Assert.Equal(Vector3.One, toy.localPosition);
    }

    [Fact]
    public void Killing_a_child_by_handle_leaves_the_rest_of_the_sequence_running()
    {
        using var world = new TestWorld(frameStep: Frame);
        Transform toy = new GameObject("Toy").transform;
        Tween x = toy.TweenLocalMoveX(1f, 0.5f);
        bool done = false;
        Sequence sequence = Tweens.Sequence().Append(x).Join(toy.TweenLocalMoveY(1f, 0.5f)).OnComplete(() => done = true);
        world.Step(4);
        float xWhenKilled = toy.localPosition.X;
        x.Kill();
        // Fourteen frames in total pass the 0.5 s end, so the surviving Y move and the sequence
        // can both finish.
        world.Step(10);
        Assert.Equal(xWhenKilled, toy.localPosition.X);
        Assert.Equal(1f, toy.localPosition.Y);
        Assert.True(done);
        Assert.False(sequence.isActive);
    }

    [Fact]
    public void A_sequence_refuses_tweens_once_running_and_tweens_already_used()
    {
        using var world = new TestWorld(frameStep: Frame);
        Transform toy = new GameObject("Toy").transform;
        Tween x = toy.TweenLocalMoveX(1f, 0.5f);
        Sequence first = Tweens.Sequence().Append(x);
        // The tween already belongs to the first sequence, so this append is refused with a
        // warning and adds no length.
        Sequence second = Tweens.Sequence().Append(x);
        Assert.Equal(0f, second.duration);
        world.Step(1);
        // The first sequence has started by now, so this append is refused too and its duration
        // stays at 0.5.
        first.Append(toy.TweenLocalMoveY(1f, 0.5f));
        Assert.Equal(0.5f, first.duration);
        Assert.Equal(2, world.log.warnings.Count());
    }
}
