/*
 * Runs short physics scenes and checks where the bodies end up and how fast they move. Each scene
 * creates a TestWorld first, then places bodies with the fixture's StaticBox, Floor, Crate and
 * Ball helpers, which take no world argument. Time moves on only through Step or RunSeconds, so
 * whatever is set between two such calls takes part in the next step. The checks then read
 * position, velocity, rotation or sleep state from the Rigidbody or its transform. Puller is the
 * one component defined here, and it steers a toy from FixedUpdate while the world runs.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

public class RigidbodyBehaviourTests
{
    [Fact]
    public void A_crate_dropped_on_a_box_comes_to_rest_within_a_second_and_then_does_not_drift()
    {
        using var world = new TestWorld();
        // The box is centred at 0.5 and 1 high, so its top is at 1.0. The crate's underside starts
        // at 1.6 - 0.15 = 1.45, which gives a drop of 0.45.
        StaticBox("Table", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        Rigidbody crate = Crate("Crate", new Vector3(0.1f, 1.6f, 0f), new Vector3(0.3f, 0.3f, 0.3f));

        world.RunSeconds(1.5f);
        Vector3 rested = crate.transform.position;
        Assert.InRange(rested.Y, 1.13f, 1.16f); // on the top at 1.0, half height 0.15, within the solver's slop
        Assert.True(crate.velocity.Length() < 0.05f, $"still moving at {crate.velocity}");

        // The speed limit alone would let a slow creep through: 0.05 m/s over these 3 seconds is
        // 0.15 m, far beyond the 0.002 allowed here.
        world.RunSeconds(3f);
        Assert.True(Vector3.Distance(rested, crate.transform.position) < 0.002f, $"drifted from {rested} to {crate.transform.position}");
        Assert.True(crate.IsSleeping(), "a resting crate should fall asleep");
    }

    [Fact]
    public void Three_stacked_toys_stay_stacked()
    {
        using var world = new TestWorld();
        Floor();
        var toys = new Rigidbody[3];
        // The centres start at 0.1, 0.31 and 0.52, leaving a gap of 0.01 between neighbours so
        // that no two toys overlap at the start. Settled, they should be near 0.1, 0.3 and 0.5.
        for (int i = 0; i < 3; i++) toys[i] = Crate("Toy" + i, new Vector3(0f, 0.1f + 0.2f * i + 0.01f * i, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.RunSeconds(3f);
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = toys[i].transform.position;
            Assert.True(MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Z) < 0.01f, $"toy {i} slid to {p}");
            // The range allows more sinking than rising. The top toy may rest between 0.46 and
            // 0.51.
            Assert.InRange(p.Y, 0.1f + 0.2f * i - 0.04f, 0.1f + 0.2f * i + 0.01f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_kinematic_either_way_zeroes_the_velocity(bool toKinematic)
    {
        using var world = new TestWorld();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 5f, 0f));
        // Starts in the opposite mode, so that the later assignment is a real switch in both
        // cases.
        ball.isKinematic = !toKinematic;
        world.Step();
        ball.velocity = new Vector3(3f, 1f, 0f);
        ball.angularVelocity = new Vector3(0f, 2f, 0f);

        // No step follows before the checks, so the assignment itself has to clear both
        // velocities.
        ball.isKinematic = toKinematic;

        Assert.Equal(Vector3.Zero, ball.velocity);
        Assert.Equal(Vector3.Zero, ball.angularVelocity);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        using var world = new TestWorld();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 5f, 0f));
        ball.isKinematic = true;
        ball.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        world.RunSeconds(0.5f);
        // The comparison is exact, because a kinematic body should not be moved at all, not even
        // by a rounding error.
        Assert.Equal(new Vector3(0f, 5f, 0f), ball.transform.position);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]          // 2 N·s on 2 kg
    [InlineData(ForceMode.Acceleration, 50f, 1f)]    // 50 m/s² for one 0.02 s step
    [InlineData(ForceMode.Force, 100f, 1f)]          // 100 N on 2 kg for one step
    public void Force_modes_change_the_velocity_by_the_expected_amount(ForceMode mode, float amount, float expectedSpeed)
    {
        using var world = new TestWorld();
        Rigidbody ball = Ball("Ball", Vector3.Zero);
        // Without gravity, the velocity on X comes from AddForce alone. The mass of 2 separates
        // the modes that divide by mass from the two that ignore it.
        ball.useGravity = false;
        ball.mass = 2f;
        world.Step();
        ball.AddForce(new Vector3(amount, 0f, 0f), mode);
        // The velocity is read with no step after AddForce, so the change must show at once. For
        // Force that is 100 / 2 * 0.02 = 1.
        Assert.Equal(expectedSpeed, ball.velocity.X, 3);
    }

    [Theory]
    [InlineData(4f, 1.6f)] // the 4 kg ball carries the 1 kg one on
    [InlineData(1f, 1.0f)]
    public void Mass_decides_how_a_head_on_collision_shares_the_speed(float massA, float expectedSpeed)
    {
        using var world = new TestWorld();
        Rigidbody a = Ball("A", new Vector3(-1f, 0f, 0f));
        Rigidbody b = Ball("B", new Vector3(0f, 0f, 0f));
        a.useGravity = b.useGravity = false;
        // The expected speed is that of two balls moving on together, 2 * massA / (massA + 1): 8 /
        // 5 = 1.6 for 4 kg and 2 / 2 = 1 for 1 kg. A fully elastic hit would leave the first ball
        // at 1.2 or 0, both outside the range.
        a.mass = massA;
        a.velocity = new Vector3(2f, 0f, 0f);

        world.RunSeconds(1.5f);

        Assert.InRange(a.velocity.X, expectedSpeed - 0.15f, expectedSpeed + 0.15f);
        Assert.True(b.transform.position.X > 0.5f);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        using var world = new TestWorld();
        Rigidbody crate = Crate("Crate", Vector3.Zero, Vector3.One);
        crate.useGravity = false;
        crate.constraints = RigidbodyConstraints.FreezeRotation;
        world.Step();
        // The push along Z acts on an edge of the unit crate, half a unit off centre in X and Y,
        // so it would turn a free body about both axes.
        crate.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.5f, 0.5f, 0f), ForceMode.Impulse);
        world.RunSeconds(0.5f);
        // The dot product with the identity is the cosine of half the turning angle, so the limit
        // allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, crate.transform.rotation) > 0.9999f, $"turned to {crate.transform.rotation}");
        Assert.True(crate.transform.position.Z > 0.5f);
    }

    [Fact]
    public void A_dragged_toy_pulled_by_velocity_changes_each_step_follows_the_finger_and_wakes_from_sleep()
    {
        using var world = new TestWorld();
        Floor();
        Rigidbody toy = Crate("Toy", new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.RunSeconds(3f);
        // The toy has to be asleep here, or the pull below would not show that a velocity change
        // wakes it.
        Assert.True(toy.IsSleeping());

        var target = new Vector3(1f, 0.6f, 0.5f);
        var puller = toy.gameObject.AddComponent<Puller>();
        puller.target = target;
        world.RunSeconds(1f);

        Assert.True(Vector3.Distance(target, toy.transform.position) < 0.05f, $"toy at {toy.transform.position}");
    }

    private sealed class Puller : MonoBehaviour
    {
        public Vector3 target;

        protected override void FixedUpdate()
        {
            Rigidbody rb = GetComponent<Rigidbody>()!;
            // Adding the difference replaces the current velocity with one proportional to the
            // remaining distance. At 0.02 s a step, 10 * 0.02 = 0.2 of the gap closes per step, so
            // the toy slows down as it nears the target instead of overshooting.
            Vector3 wanted = (target - rb.position) * 10f;
            rb.AddForce(wanted - rb.velocity, ForceMode.VelocityChange);
        }
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(15f, false)]
    [InlineData(30f, false)]
    [InlineData(15f, true)]
    [InlineData(30f, true)]
    public void A_small_toy_thrown_down_at_a_thin_table_top_stops_on_it(float speed, bool ball)
    {
        using var world = new TestWorld();
        const int tableLayer = 14;
        // The top is only 0.02 thick, while a toy at 30 m/s covers 0.6 in one 0.02 s step. Testing
        // for overlap only at the end of a step could miss the table altogether.
        StaticBox("TableTop", new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 0.02f, 0.8f), tableLayer);
        Rigidbody toy = ball
            ? Ball("Toy", new Vector3(0f, 1.5f, 0f), 0.04f)
            : Crate("Toy", new Vector3(0f, 1.5f, 0f), new Vector3(0.08f, 0.08f, 0.08f));
        world.Step();
        toy.velocity = new Vector3(0f, -speed, 0f);

        world.RunSeconds(2f);

        Assert.True(toy.transform.position.Y > 0.75f, $"the toy passed through the table top and is at {toy.transform.position}");
        // The top face is at 0.76 and both toys reach 0.04 below their centre, so the centre
        // should rest near 0.80, between 0.785 and 0.802.
        Assert.InRange(toy.transform.position.Y, 0.76f + 0.04f - 0.015f, 0.76f + 0.04f + 0.002f); // on the top face
        if (!ball) Assert.True(toy.velocity.Length() < 0.05f, $"the toy should lie still, moves at {toy.velocity}");
    }

    [Fact]
    public void The_same_scene_built_twice_ends_in_the_same_place()
    {
        Vector3 Run()
        {
            using var world = new TestWorld();
            Floor();
            Rigidbody a = Crate("A", new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
            // B sits off centre above A, and A starts spinning, so the contacts are uneven and a
            // small difference between runs would have room to grow.
            Crate("B", new Vector3(0.1f, 1.5f, 0.05f), new Vector3(0.3f, 0.3f, 0.3f));
            a.angularVelocity = new Vector3(1f, 2f, 0.5f);
            world.RunSeconds(2f);
            return a.transform.position;
        }

        // Each run disposes its world before the next begins, so state left over from the first
        // could show up as a difference. The positions must match exactly.
        Assert.Equal(Run(), Run());
    }
}
