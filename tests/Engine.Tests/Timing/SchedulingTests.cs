/*
 * Checks coroutines, yield instructions and Invoke against the engine's frame clock. A Clock
 * component supplies the coroutines and an invokable method, and they record what happened in its
 * event list, resume times and ping count. A test starts some of them, moves the world on with
 * Step or RunSeconds, and compares the record. Resume times are taken from unscaled time, so waits
 * that follow game time and waits that follow real time can be compared on one axis.
 */
using System.Collections;
using Kidloom.Engine.Core;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Timing;

public class SchedulingTests
{
    /// <summary>
    /// One step of the test world, 1/60 s; used as the tolerance for resume times and as the
    /// shortest repeat interval.
    /// </summary>
    private const float Frame = 1f / 60f;

    private sealed class Clock : MonoBehaviour
    {
        /// <summary>
        /// Keyed by the kind of wait. A missing key means that the wait never resumed, which the
        /// stopped clock test relies on.
        /// </summary>
        public readonly Dictionary<string, float> resumedAtRealTime = new();
        public readonly List<string> events = new();
        public int pings;

        public IEnumerator WaitGame(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            resumedAtRealTime["game"] = Time.unscaledTime;
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            resumedAtRealTime["real"] = Time.unscaledTime;
        }

        /// <summary>
        /// Logs before it yields, so starting it adds an entry for the current frame at once, and
        /// each later frame adds one more. It has no end of its own and runs until something stops
        /// it.
        /// </summary>
        public IEnumerator CountFrames(string label)
        {
            while (true)
            {
                events.Add(label + "@" + Time.frameCount);
                yield return null;
            }
        }

        public IEnumerator Inner()
        {
            events.Add("inner.begin");
            // Two yields spread the inner part over several frames, so a parent that went on too
            // early would log its line before inner.end.
            yield return null;
            yield return null;
            events.Add("inner.end");
        }

        public IEnumerator Outer()
        {
            events.Add("outer.begin");
            // Two ways to wait for the same body: a bare enumerator here, and a coroutine started
            // on its own further down. Both must hold the parent until inner.end is logged.
            yield return Inner();
            events.Add("outer.after-nested");
            yield return StartCoroutine(Inner());
            events.Add("outer.after-child");
        }

        public IEnumerator WaitFor(AsyncOperation op)
        {
            yield return op;
            events.Add("operation.done");
        }

        /// <summary>
        /// Reached by its name as a string, so renaming it would break the tests at run time and
        /// not at compile time.
        /// </summary>
        private void Ping()
        {
            pings++;
            resumedAtRealTime["invoke"] = Time.unscaledTime;
        }
    }

    /// <summary>
    /// Waits resume on frame boundaries, so a result may be one frame off; the extra 0.0001 covers
    /// float rounding in the summed times.
    /// </summary>
    private static void AssertNear(float expected, float actual) =>
        Assert.True(MathF.Abs(expected - actual) <= Frame + 1e-4f, $"expected about {expected}, got {actual}");

    [Fact]
    public void At_half_time_scale_game_time_waits_and_invokes_take_twice_as_long_as_real_time_waits()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        Time.timeScale = 0.5f;
        // At scale 0.5 one second of game time takes two real seconds. The three second run covers
        // that and leaves Time.time at 1.5.
        clock.StartCoroutine(clock.WaitGame(1f));
        clock.StartCoroutine(clock.WaitReal(1f));
        clock.Invoke("Ping", 1f);
        Assert.True(clock.IsInvoking("Ping"));

        world.RunSeconds(3f);

        AssertNear(2f, clock.resumedAtRealTime["game"]);
        AssertNear(1f, clock.resumedAtRealTime["real"]);
        AssertNear(2f, clock.resumedAtRealTime["invoke"]);
        Assert.Equal(1, clock.pings);
        Assert.False(clock.IsInvoking("Ping"));
        AssertNear(1.5f, Time.time);
        AssertNear(3f, Time.unscaledTime);
        Assert.Equal(0.5f * Time.unscaledDeltaTime, Time.deltaTime, 5);
    }

    [Fact]
    public void A_stopped_clock_holds_game_time_waits_but_not_real_time_ones()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        // With scale 0 game time stays at exactly 0, so a game time wait never falls due, however
        // many frames pass.
        Time.timeScale = 0f;
        clock.StartCoroutine(clock.WaitGame(0.1f));
        clock.StartCoroutine(clock.WaitReal(0.1f));
        clock.Invoke("Ping", 0.1f);
        world.RunSeconds(1f);
        Assert.False(clock.resumedAtRealTime.ContainsKey("game"));
        Assert.True(clock.resumedAtRealTime.ContainsKey("real"));
        Assert.Equal(0, clock.pings);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void InvokeRepeating_repeats_on_game_time_until_cancelled()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        Time.timeScale = 0.5f;
        // The two real seconds below end at game time 1.0, just where the third call is due, so
        // float rounding may decide between two and three pings.
        clock.InvokeRepeating("Ping", 0.5f, 0.25f);
        world.RunSeconds(2f);
        // Game time 1.0: calls at 0.5, 0.75 and 1.0.
        Assert.InRange(clock.pings, 2, 3);
        Assert.True(clock.IsInvoking());
        clock.CancelInvoke("Ping");
        Assert.False(clock.IsInvoking("Ping"));
        int pings = clock.pings;
        world.RunSeconds(2f);
        Assert.Equal(pings, clock.pings);

        // An unknown method name is logged as one error and leaves nothing pending; it does not
        // throw.
        clock.Invoke("NoSuchMethod", 0f);
        Assert.Single(world.log.errors);
        Assert.False(clock.IsInvoking());
    }

    [Fact]
    public void Yield_null_resumes_once_a_frame_and_StopCoroutine_stops_only_that_one()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        Coroutine a = clock.StartCoroutine(clock.CountFrames("a"));
        clock.StartCoroutine(clock.CountFrames("b"));
        // StartCoroutine runs the body up to its first yield inside the call, so both have logged
        // frame 0 before any Step.
        Assert.Equal(new[] { "a@0", "b@0" }, clock.events);
        world.Step(2);
        clock.StopCoroutine(a);
        Assert.True(a.isDone);
        world.Step(2);
        // Within a frame the coroutines resume in the order they were started. "a" ends with frame
        // 2, and "b" goes on alone through 3 and 4.
        Assert.Equal(new[] { "a@0", "b@0", "a@1", "b@1", "a@2", "b@2", "b@3", "b@4" }, clock.events);
    }

    [Fact]
    public void Nested_enumerators_and_child_coroutines_finish_before_the_parent_goes_on()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        Coroutine outer = clock.StartCoroutine(clock.Outer());
        // Ten frames leave room to spare: the two runs of Inner yield null four times in all.
        world.Step(10);
        Assert.True(outer.isDone);
        Assert.Equal(
            new[] { "outer.begin", "inner.begin", "inner.end", "outer.after-nested", "inner.begin", "inner.end", "outer.after-child" },
            clock.events);
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_scene_load()
    {
        using var world = new TestWorld();
        SceneManager.RegisterScene("Extra", () => new GameObject("Thing"));
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        AsyncOperation op = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive)!;
        op.allowSceneActivation = false;
        clock.StartCoroutine(clock.WaitFor(op));
        world.Step(4);
        Assert.Empty(clock.events);
        op.allowSceneActivation = true;
        // Two steps allow for the load finishing in one frame and the waiting coroutine resuming
        // in the next.
        world.Step(2);
        Assert.Equal(new[] { "operation.done" }, clock.events);
    }

    [Fact]
    public void Deactivating_the_object_stops_coroutines_but_disabling_the_script_does_not()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        clock.StartCoroutine(clock.CountFrames("c"));
        clock.enabled = false;
        world.Step(2);
        // One entry from the start and one for each of the two steps, all logged although the
        // script is disabled.
        Assert.Equal(3, clock.events.Count);

        // Also when the script was already disabled: the object going inactive ends them.
        clock.gameObject.SetActive(false);
        // Activating the object again does not revive the stopped coroutine, so the count stays at
        // 3.
        clock.gameObject.SetActive(true);
        world.Step(2);
        Assert.Equal(3, clock.events.Count);

        clock.enabled = true;
        Coroutine again = clock.StartCoroutine(clock.CountFrames("d"));
        clock.gameObject.SetActive(false);
        Assert.True(again.isDone);
        world.Step(2);
        // The fourth entry was logged inside StartCoroutine; the object went inactive before "d"
        // could resume.
        Assert.Equal(4, clock.events.Count);

        // Starting one on an inactive object is refused with a warning, not an exception.
        Coroutine refused = clock.StartCoroutine(clock.CountFrames("e"));
        Assert.True(refused.isDone);
        Assert.Single(world.log.warnings);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_coroutines_and_invokes()
    {
        using var world = new TestWorld();
        Clock clock = new GameObject("Clock").AddComponent<Clock>();
        clock.StartCoroutine(clock.CountFrames("c"));
        clock.InvokeRepeating("Ping", 0f, Frame);
        world.Step();
        Object.Destroy(clock.gameObject);
        // The counts are taken after this step, once the destroy has taken effect, so a coroutine
        // or invoke that survived would show up in the three frames that follow.
        world.Step();
        int events = clock.events.Count, pings = clock.pings;
        world.Step(3);
        Assert.Equal(events, clock.events.Count);
        Assert.Equal(pings, clock.pings);
        Assert.Empty(world.log.errors);
    }
}
