/*
 * Exercises the physics step through its visible results: how two surface materials merge, how
 * they change bouncing and sliding, whether a busy scene steps without heap allocation, and
 * whether global settings reset. Apart from the pure material check, a test opens a TestWorld,
 * builds bodies with the PhysicsFixture helpers, steps, then reads positions, counters or logged
 * callbacks. Gravity and layer rules are static, so one world must be disposed before the next is
 * opened.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

public class MaterialAndStepTests
{
    /// <summary>
    /// The rows pin a ranking of Average, Minimum, Multiply, Maximum, weakest first; the higher
    /// mode of the pair is applied to both values. With 0.2 and 0.8, Multiply against Minimum gives
    /// 0.16, not 0.2.
    /// </summary>
    [Theory]
    [InlineData(PhysicsMaterialCombine.Average, PhysicsMaterialCombine.Average, 0.5f)]
    [InlineData(PhysicsMaterialCombine.Minimum, PhysicsMaterialCombine.Average, 0.2f)]
    [InlineData(PhysicsMaterialCombine.Multiply, PhysicsMaterialCombine.Minimum, 0.16f)]
    [InlineData(PhysicsMaterialCombine.Average, PhysicsMaterialCombine.Maximum, 0.8f)]
    [InlineData(PhysicsMaterialCombine.Maximum, PhysicsMaterialCombine.Multiply, 0.8f)]
    public void Combining_uses_the_stronger_of_two_modes(PhysicsMaterialCombine a, PhysicsMaterialCombine b, float expected)
    {
        Assert.Equal(expected, PhysicsMaterial.Combine(0.2f, a, 0.8f, b), 5);
        Assert.Equal(expected, PhysicsMaterial.Combine(0.8f, b, 0.2f, a), 5);
    }

    [Fact]
    public void A_bouncy_ball_bounces_and_a_plain_one_does_not()
    {
        float PeakAfterBounce(PhysicsMaterial? material)
        {
            using var world = new TestWorld();
            Floor().material = material;
            Rigidbody ball = Ball("Ball", new Vector3(0f, 1f, 0f));
            ball.GetComponent<SphereCollider>()!.material = material;
            world.RunSeconds(0.5f); // falls and hits
            // Tracking starts after the fall, or the starting height of 1 would count as the peak.
            // Free fall covers 0.5 * 9.81 * 0.25 = 1.23 in half a second, enough to have landed.
            float peak = 0f;
            for (int i = 0; i < 60; i++)
            {
                world.Step();
                peak = MathF.Max(peak, ball.transform.position.Y);
            }
            return peak;
        }

        var rubber = new PhysicsMaterial("Rubber") { bounciness = 0.9f, bounceCombine = PhysicsMaterialCombine.Maximum };
        Assert.True(PeakAfterBounce(rubber) > 0.5f);
        Assert.True(PeakAfterBounce(null) < 0.3f);
    }

    /// <summary>
    /// Friction μ stops a toy moving at 2 after 4 / (2 * 9.81 * μ), about 0.2 / μ, so staying under
    /// 0.6 needs μ above roughly 0.34. Without friction it covers about 2 in the second.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0f, 0.6f)]
    [InlineData(true, 1.6f, 2.2f)]
    public void Swapping_to_a_frictionless_material_while_resting_lets_the_toy_slide(bool frictionless, float minDistance, float maxDistance)
    {
        using var world = new TestWorld();
        Floor();
        Rigidbody toy = Crate("Toy", new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.RunSeconds(1f);
        if (frictionless)
        {
            // The dragging material: no friction, combined by minimum, so the table's friction does not count.
            toy.GetComponent<BoxCollider>()!.material = new PhysicsMaterial("Dragging")
            {
                dynamicFriction = 0f,
                staticFriction = 0f,
                frictionCombine = PhysicsMaterialCombine.Minimum,
            };
        }
        CallbackLog log = toy.gameObject.AddComponent<CallbackLog>();
        toy.velocity = new Vector3(2f, 0f, 0f);
        world.RunSeconds(1f);
        Assert.InRange(toy.transform.position.X, minDistance, maxDistance);
        Assert.DoesNotContain("CollisionExit:Floor", log.calls); // sliding remakes contacts but never leaves the floor
        Assert.Contains("CollisionStay:Floor", log.calls);
    }

    /// <summary>
    /// Gives the allocation test callbacks to dispatch, so their cost is measured along with the
    /// solver's.
    /// </summary>
    private sealed class Listener : MonoBehaviour
    {
        public int events;
        protected internal override void OnCollisionStay(Collision collision) => events += collision.contactCount;
        protected internal override void OnTriggerStay(Collider other) => events++;
    }

    [Fact]
    public void A_steady_scene_with_contacts_triggers_and_a_moving_kinematic_body_allocates_nothing_per_step()
    {
        using var world = new TestWorld();
        Floor();
        // Integer division makes five columns of four crates: crate 7 lands at x 1.0, y 0.31. Rows
        // are 0.21 apart for crates 0.2 high, so they start 0.01 clear of each other and settle
        // into contact.
        for (int i = 0; i < 20; i++) Crate("Toy" + i, new Vector3(i % 5 * 0.5f, 0.1f + i / 5 * 0.21f, 0f), new Vector3(0.2f, 0.2f, 0.2f)).gameObject.AddComponent<Listener>();
        BoxCollider zone = StaticBox("Zone", new Vector3(0f, 0.5f, 2f), new Vector3(3f, 1f, 1f));
        zone.isTrigger = true;
        zone.gameObject.AddComponent<Listener>();
        Rigidbody cart = Crate("Cart", new Vector3(-2f, 0.5f, 2f), new Vector3(0.3f, 0.3f, 0.3f));
        cart.isKinematic = true;
        world.RunSeconds(2f);

        float x = -2f;
        void Frame()
        {
            // One sweep from -2 to 2 takes about 200 frames, so a run of 300 takes the cart both
            // into and out of the zone, which spans -1.5 to 1.5.
            x = x > 2f ? -2f : x + 0.02f;
            cart.transform.position = new Vector3(x, 0.5f, 2f);
            world.Step();
        }
        // Warm-up lets first-use costs, such as compiling methods and growing buffers, fall
        // outside the measurement.
        for (int i = 0; i < 300; i++) Frame();
        long allocated = Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 300; i++) Frame();
        });

        Assert.True(zone.GetComponent<Listener>()!.events > 0, "the cart should pass through the zone");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Reset_between_worlds_forgets_bodies_layers_and_gravity()
    {
        using (var world = new TestWorld())
        {
            // The full name is needed because plain Physics would bind to the enclosing test
            // namespace.
            Kidloom.Engine.Physics.Physics.gravity = new Vector3(0f, -1f, 0f);
            Kidloom.Engine.Physics.Physics.IgnoreLayerCollision(3, 4);
            Floor();
            world.Step(3);
        }
        using (var world = new TestWorld())
        {
            Assert.Equal(new Vector3(0f, -9.81f, 0f), Kidloom.Engine.Physics.Physics.gravity);
            Assert.False(Kidloom.Engine.Physics.Physics.GetIgnoreLayerCollision(3, 4));
            Assert.False(Kidloom.Engine.Physics.Physics.CheckSphere(new Vector3(0f, -0.5f, 0f), 0.1f, ~0));
        }
    }
}
