/*
 * Runs many small scripts that move, wait, invoke and use random numbers, and checks two
 * properties of whole frames: once warmed up they allocate nothing, and the same seed with the
 * same number of frames gives identical results. Populate builds the scripts under one root for
 * both tests.
 */
using System.Collections;
using Kidloom.Engine.Core;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Hosting;

public class SteadyFrameTests
{
    private sealed class Busy : MonoBehaviour
    {
        /// <summary>
        /// One shared wait object; creating it inside Pulse would allocate on each pass and fail
        /// the allocation test.
        /// </summary>
        private static readonly WaitForSeconds s_pause = new(0.05f);
        public float travelled;
        public int fixedSteps, lateUpdates, pings;

        protected override void Start()
        {
            StartCoroutine(Pulse());
            InvokeRepeating(nameof(Ping), 0.1f, 0.1f);
        }

        protected override void Update()
        {
            // Draws from the shared random sequence, so the result depends on the seed and on the
            // order in which the scripts update.
            travelled += Time.deltaTime * Random.Range(0.5f, 1.5f);
            transform.localPosition = new Vector3(travelled, 0f, 0f);
            transform.Rotate(new Vector3(0f, 30f * Time.deltaTime, 0f));
        }

        protected override void FixedUpdate() => fixedSteps++;
        protected override void LateUpdate() => lateUpdates++;

        private void Ping() => pings++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                yield return s_pause;
            }
        }
    }

    private static List<Busy> Populate(int count)
    {
        var root = new GameObject("Root");
        var list = new List<Busy>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Busy");
            go.transform.SetParent(root.transform, false);
            list.Add(go.AddComponent<Busy>());
        }
        return list;
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var world = new TestWorld();
        Random.InitState(7);
        Populate(200);
        // Five seconds of frames come first, so that Start and the first passes of the waits and
        // invokes are not counted.
        world.Step(300);

        long allocated = Allocations.LeastPerRound(() => world.Step(300));

        Assert.Equal(0, allocated);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void The_same_seed_and_frames_give_the_same_world()
    {
        (float[] travelled, int fixedSteps, int pings, float time) Run()
        {
            using var world = new TestWorld();
            Random.InitState(99);
            List<Busy> busy = Populate(20);
            world.Step(137);
            // ToArray reads the values while the world still exists; a lazy query would read them
            // after it was disposed.
            return (busy.Select(b => b.travelled).ToArray(), busy.Sum(b => b.fixedSteps), busy.Sum(b => b.pings), Time.time);
        }

        var first = Run();
        var second = Run();
        // Compared without a tolerance: the two runs must agree exactly, not just closely.
        Assert.Equal(first.travelled, second.travelled);
        Assert.Equal(first.fixedSteps, second.fixedSteps);
        Assert.Equal(first.pings, second.pings);
        Assert.Equal(first.time, second.time);
        // 137 frames of 1/60 s hold 114 whole 0.02 s steps for each of the 20 scripts.
        Assert.Equal(20 * 114, first.fixedSteps);
    }
}
