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
/// tracking) and the same room in Jitter2 alone, so the facade's overhead shows as a ratio.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    public string name => "physics.step";

    private const int Warmup = 200;
    private const int Count = 600;

    public void Run(BenchReport report)
    {
        BenchReport.Samples engine = MeasureEngine();
        BenchReport.Samples raw = MeasureRaw();
        report.Figure("physics.step.median_ms", engine.median, "ms");
        report.Figure("physics.step.p95_ms", engine.p95, "ms");
        report.Figure("physics.step.alloc_bytes_per_step", engine.allocBytesPerRun, "bytes");
        report.Figure("physics.step.raw_median_ms", raw.median, "ms");
        report.Figure("physics.step.raw_p95_ms", raw.p95, "ms");
        report.Figure("physics.step.overhead_ratio", engine.median / raw.median, "x");
    }

    private static BenchReport.Samples MeasureEngine()
    {
        // One frame is exactly one fixed step, so a frame's time is the physics step plus an empty loop.
        using var host = new HeadlessHost(new HostOptions { headless = true, frameStep = 0.02f });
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
        var balls = new Kidloom.Engine.Physics.Rigidbody[FallingCount];
        for (int i = 0; i < FallingCount; i++)
        {
            var go = new GameObject("Ball");
            go.transform.position = Drop(i);
            go.AddComponent<SphereCollider>().radius = BallRadius;
            balls[i] = go.AddComponent<Kidloom.Engine.Physics.Rigidbody>();
        }

        int step = 0;
        return BenchReport.Measure(Warmup, Count, () =>
        {
            for (int i = 0; i < FallingCount; i++)
            {
                if (!DropsAt(i, step)) continue;
                balls[i].transform.SetPositionAndRotation(Drop(i), Quaternion.Identity);
                balls[i].velocity = Vector3.Zero;
                balls[i].angularVelocity = Vector3.Zero;
            }
            step++;
            host.Step();
        });
    }

    private static BenchReport.Samples MeasureRaw()
    {
        using var world = new World { Gravity = new Vector3(0f, -9.81f, 0f) };
        AddStatic(world, new BoxShape(FloorSize), FloorCenter);
        for (int i = 0; i < StaticCount - 1; i++) AddStatic(world, new BoxShape(FurnitureSize), Furniture(i));
        for (int i = 0; i < RestingCount; i++) AddDynamic(world, new BoxShape(ToySize), Toy(i));
        var balls = new RigidBody[FallingCount];
        for (int i = 0; i < FallingCount; i++)
        {
            balls[i] = AddDynamic(world, new SphereShape(BallRadius), Drop(i));
            balls[i].EnableCcd = true;
        }

        int step = 0;
        return BenchReport.Measure(Warmup, Count, () =>
        {
            for (int i = 0; i < FallingCount; i++)
            {
                if (!DropsAt(i, step)) continue;
                balls[i].Position = Drop(i);
                balls[i].Orientation = Quaternion.Identity;
                balls[i].Velocity = Vector3.Zero;
                balls[i].AngularVelocity = Vector3.Zero;
            }
            step++;
            world.Step(0.02f, false);
        });
    }

    private static void AddStatic(World world, RigidBodyShape shape, Vector3 position)
    {
        RigidBody body = world.CreateRigidBody();
        body.Position = position;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
    }

    private static RigidBody AddDynamic(World world, RigidBodyShape shape, Vector3 position)
    {
        RigidBody body = world.CreateRigidBody();
        body.Position = position;
        body.AddShape(shape);
        body.SetMassInertia(1f);
        // The same sleep settings the engine gives its bodies.
        body.DeactivationTime = TimeSpan.FromSeconds(0.5);
        body.DeactivationThreshold = (0.2f, 0.08f);
        body.Damping = (0f, 0.001f);
        return body;
    }
}

