using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Physics;
using static Kidloom.Bench.Physics.PhysicsRoomLayout;

namespace Kidloom.Bench.Physics;

/// <summary>
/// One physics step of the benchmark room through the engine (components, transform sync, contact
/// tracking) and the same room in Jitter2 alone, so the facade's overhead shows as a ratio. Both
/// rooms are warmed up and then timed side by side, step for step: timing one after the other
/// flatters whichever runs second (the solver's code is compiled by then) and lets a busy moment
/// of the machine fall on one room only.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    public string name => "physics.step";

    private const int Warmup = 1500;
    private const int Count = 1000;

    public void Run(BenchReport report)
    {
        using var engine = new EngineRoom();
        using var raw = new RawRoom();
        for (int i = 0; i < Warmup; i++)
        {
            engine.Step();
            raw.Step();
        }
        // Steps alternate between the rooms, so a busy moment of the machine hits both alike.
        var engineMs = new double[Count];
        var rawMs = new double[Count];
        long engineBytes = 0;
        for (int i = 0; i < Count; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            engine.Step();
            engineMs[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            engineBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            raw.Step();
            rawMs[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(engineMs);
        Array.Sort(rawMs);
        var engineSamples = new BenchReport.Samples(engineMs, (double)engineBytes / Count);
        var rawSamples = new BenchReport.Samples(rawMs, 0);
        report.Figure("physics.step.median_ms", engineSamples.median, "ms");
        report.Figure("physics.step.p95_ms", engineSamples.p95, "ms");
        report.Figure("physics.step.alloc_bytes_per_step", engineSamples.allocBytesPerRun, "bytes");
        report.Figure("physics.step.raw_median_ms", rawSamples.median, "ms");
        report.Figure("physics.step.raw_p95_ms", rawSamples.p95, "ms");
        report.Figure("physics.step.overhead_ratio", engineSamples.median / rawSamples.median, "x");
    }

    /// <summary>The room built from engine components; a step is the engine's physics system alone (the rest of the frame is not the facade's cost).</summary>
    private sealed class EngineRoom : IDisposable
    {
        private readonly HeadlessHost _host = new(new HostOptions { headless = true, frameStep = 0.02f });
        private readonly Kidloom.Engine.Physics.Rigidbody[] _balls = new Kidloom.Engine.Physics.Rigidbody[FallingCount];
        private int _step;

        public EngineRoom()
        {
            var floor = new GameObject("Floor");
            floor.transform.position = FloorCenter;
            floor.AddComponent<BoxCollider>().size = FloorSize;
            for (int i = 0; i < StaticCount - 1; i++)
            {
                var go = new GameObject("Furniture");
                go.transform.position = Furniture(i);
                go.AddComponent<BoxCollider>().size = new Vector3(FurnitureSize);
            }
            for (int i = 0; i < RestingCount; i++)
            {
                var go = new GameObject("Toy");
                go.transform.position = Toy(i);
                go.AddComponent<BoxCollider>().size = new Vector3(ToySize);
                go.AddComponent<Kidloom.Engine.Physics.Rigidbody>();
            }
            for (int i = 0; i < FallingCount; i++)
            {
                var go = new GameObject("Ball");
                go.transform.position = Drop(i);
                go.AddComponent<SphereCollider>().radius = BallRadius;
                _balls[i] = go.AddComponent<Kidloom.Engine.Physics.Rigidbody>();
            }
        }

        public void Step()
        {
            for (int i = 0; i < FallingCount; i++)
            {
                if (!DropsAt(i, _step)) continue;
                _balls[i].transform.SetPositionAndRotation(Drop(i), Quaternion.Identity);
                _balls[i].velocity = Vector3.Zero;
                _balls[i].angularVelocity = Vector3.Zero;
            }
            _step++;
            Kidloom.Engine.Physics.Physics.Simulate();
        }

        public void Dispose() => _host.Dispose();
    }

    /// <summary>The same room as plain Jitter2 bodies, with the sleep settings the engine uses.</summary>
    private sealed class RawRoom : IDisposable
    {
        private readonly World _world = new() { Gravity = new Vector3(0f, -9.81f, 0f) };
        private readonly RigidBody[] _balls = new RigidBody[FallingCount];
        private int _step;

        public RawRoom()
        {
            AddStatic(new BoxShape(FloorSize), FloorCenter);
            for (int i = 0; i < StaticCount - 1; i++) AddStatic(new BoxShape(FurnitureSize), Furniture(i));
            for (int i = 0; i < RestingCount; i++) AddDynamic(new BoxShape(ToySize), Toy(i));
            for (int i = 0; i < FallingCount; i++)
            {
                _balls[i] = AddDynamic(new SphereShape(BallRadius), Drop(i));
                _balls[i].EnableCcd = true;
            }
        }

        public void Step()
        {
            for (int i = 0; i < FallingCount; i++)
            {
                if (!DropsAt(i, _step)) continue;
                _balls[i].Position = Drop(i);
                _balls[i].Orientation = Quaternion.Identity;
                _balls[i].Velocity = Vector3.Zero;
                _balls[i].AngularVelocity = Vector3.Zero;
            }
            _step++;
            _world.Step(0.02f, false);
        }

        private void AddStatic(RigidBodyShape shape, Vector3 position)
        {
            RigidBody body = _world.CreateRigidBody();
            body.Position = position;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
        }

        private RigidBody AddDynamic(RigidBodyShape shape, Vector3 position)
        {
            RigidBody body = _world.CreateRigidBody();
            body.Position = position;
            body.AddShape(shape);
            body.SetMassInertia(1f);
            body.DeactivationTime = TimeSpan.FromSeconds(0.5);
            body.DeactivationThreshold = (0.2f, 0.08f);
            body.Damping = (0f, 0.001f);
            return body;
        }

        public void Dispose() => _world.Dispose();
    }
}
