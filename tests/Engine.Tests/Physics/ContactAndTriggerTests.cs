/*
 * Checks which contact and trigger callbacks scripts receive, and when bodies collide, pass
 * through or fall. Each test builds a small scene with the PhysicsFixture helpers, attaches
 * CallbackLog scripts, advances a TestWorld and counts entries of the form "CollisionEnter:Floor",
 * where the name is the other object's. Counts of exactly 1 matter as much as the positions, since
 * they catch repeated or lost events. Object names are therefore part of what the tests compare.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

public class ContactAndTriggerTests
{
    [Fact]
    public void A_falling_ball_enters_stays_and_exits_with_contacts_pointing_at_the_receiver()
    {
        using var world = new TestWorld();
        BoxCollider floor = Floor();
        CallbackLog floorLog = floor.gameObject.AddComponent<CallbackLog>();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 1f, 0f));
        CallbackLog ballLog = ball.gameObject.AddComponent<CallbackLog>();

        world.RunSeconds(1f);
        Assert.Equal(1, ballLog.Count("CollisionEnter:Floor"));
        Assert.Equal(1, floorLog.Count("CollisionEnter:Ball"));
        Assert.True(ballLog.Count("CollisionStay:Floor") > 5);
        Assert.True(ballLog.lastContactCount > 0);
        // Each side gets the normal turned towards itself, so the same contact reads +Y for the
        // ball and -Y for the floor.
        Assert.True(ballLog.lastNormal.Y > 0.99f, $"the ball's contact normal should point up at the ball, was {ballLog.lastNormal}");
        Assert.True(floorLog.lastNormal.Y < -0.99f, $"the floor's contact normal should point down at the floor, was {floorLog.lastNormal}");
        // The velocity is the other object's relative to the receiver. The ball falls at negative
        // Y, so the floor appears to approach at positive Y.
        Assert.True(ballLog.lastRelativeVelocity.Y > 3f, $"the floor comes at the ball from below at impact speed, was {ballLog.lastRelativeVelocity}");

        // Lifting the ball through its transform must end the contact, so the physics side has to
        // pick up transform writes.
        ball.transform.position = new Vector3(0f, 3f, 0f);
        world.Step(3);
        Assert.Equal(1, ballLog.Count("CollisionExit:Floor"));
        Assert.Equal(1, floorLog.Count("CollisionExit:Ball"));
    }

    [Fact]
    public void Callbacks_reach_scripts_on_the_collider_object_and_on_its_body_object()
    {
        using var world = new TestWorld();
        Floor();
        var toy = new GameObject("Toy");
        toy.transform.position = new Vector3(0f, 0.5f, 0f);
        CallbackLog bodyLog = toy.AddComponent<CallbackLog>();
        // The collider sits on the child and the body on the parent, so the two logs show that
        // both objects are told about one contact.
        var part = new GameObject("Part");
        part.transform.SetParent(toy.transform, false);
        part.AddComponent<SphereCollider>().radius = 0.2f;
        CallbackLog partLog = part.AddComponent<CallbackLog>();
        CallbackLog sleepingScript = part.AddComponent<CallbackLog>();
        sleepingScript.enabled = false;
        // Added after the child collider, so the body must take in colliders that already exist
        // below it.
        toy.AddComponent<Rigidbody>();

        world.RunSeconds(1f);

        Assert.Equal(1, bodyLog.Count("CollisionEnter:Floor"));
        Assert.Equal(1, partLog.Count("CollisionEnter:Floor"));
        Assert.Equal(1, sleepingScript.Count("CollisionEnter:Floor")); // so a script can switch itself on in answer
    }

    [Fact]
    public void A_kinematic_body_moved_by_transform_writes_enters_and_leaves_a_trigger()
    {
        using var world = new TestWorld();
        BoxCollider zone = StaticBox("Shower", new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));
        zone.isTrigger = true;
        CallbackLog zoneLog = zone.gameObject.AddComponent<CallbackLog>();
        Rigidbody patient = Ball("Patient", new Vector3(-3f, 0f, 0f), 0.2f);
        // A kinematic body is not moved by gravity or contacts, so its path comes entirely from
        // the transform writes in the loop.
        patient.isKinematic = true;
        CallbackLog patientLog = patient.gameObject.AddComponent<CallbackLog>();

        // Sixty moves of 0.1 carry it from x = -3 to 3, right through the zone, which spans -0.5
        // to 0.5.
        for (int i = 0; i < 60; i++)
        {
            patient.transform.position += new Vector3(0.1f, 0f, 0f);
            world.Step();
        }

        Assert.Equal(1, zoneLog.Count("TriggerEnter:Patient"));
        Assert.Equal(1, zoneLog.Count("TriggerExit:Patient"));
        Assert.Equal(1, patientLog.Count("TriggerEnter:Shower"));
        Assert.Equal(1, patientLog.Count("TriggerExit:Shower"));
        Assert.True(zoneLog.Count("TriggerStay:Patient") > 3);
        // A trigger pair must not report collision events as well.
        Assert.DoesNotContain(zoneLog.calls, c => c.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_a_resting_surface_into_a_trigger_drops_the_body_and_reports_the_change()
    {
        using var world = new TestWorld();
        BoxCollider shelf = StaticBox("Shelf", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 0.2f, 2f));
        Rigidbody ball = Ball("Ball", new Vector3(0f, 0.9f, 0f));
        CallbackLog log = ball.gameObject.AddComponent<CallbackLog>();
        world.RunSeconds(1f);
        Assert.Equal(1, log.Count("CollisionEnter:Shelf"));

        // The pair is already touching when its kind changes. The collision has to end, the
        // trigger has to begin, and the trigger then ends as the ball drops out below.
        shelf.isTrigger = true;
        world.RunSeconds(1f);

        Assert.Equal(1, log.Count("CollisionExit:Shelf"));
        Assert.Equal(1, log.Count("TriggerEnter:Shelf"));
        Assert.Equal(1, log.Count("TriggerExit:Shelf"));
        // The shelf's underside is at y = 0.4, so a ball below 0 has gone right through.
        Assert.True(ball.transform.position.Y < 0f);
    }

    [Fact]
    public void A_trigger_does_not_stop_a_falling_body()
    {
        using var world = new TestWorld();
        BoxCollider zone = StaticBox("Zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 0.5f, 2f));
        zone.isTrigger = true;
        Rigidbody ball = Ball("Ball", new Vector3(0f, 1f, 0f));
        world.RunSeconds(1f);
        // One second of free fall covers about 4.9 units, so the ball ends far below -1 unless
        // something holds it up.
        Assert.True(ball.transform.position.Y < -1f);
    }

    [Fact]
    public void A_disabled_collider_takes_part_in_no_contact_and_no_query_and_its_partner_hears_the_exit()
    {
        using var world = new TestWorld();
        BoxCollider floor = Floor();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 0.3f, 0f));
        CallbackLog ballLog = ball.gameObject.AddComponent<CallbackLog>();
        world.RunSeconds(0.5f);
        Assert.Equal(1, ballLog.Count("CollisionEnter:Floor"));

        floor.enabled = false;
        // The mask ~0 has every bit set, so a miss cannot be put down to layer filtering.
        Assert.False(Kidloom.Engine.Physics.Physics.Raycast(new Vector3(0f, -0.5f, 5f), -Vector3.UnitZ, 10f, ~0), "a ray must pass a disabled collider");
        world.RunSeconds(0.5f);

        Assert.Equal(1, ballLog.Count("CollisionExit:Floor"));
        Assert.True(ball.transform.position.Y < -0.5f, "the ball must fall through the disabled floor");
    }

    [Fact]
    public void Colliders_on_an_inactive_object_take_part_in_nothing_until_it_is_active_again()
    {
        using var world = new TestWorld();
        BoxCollider wall = StaticBox("Wall", Vector3.Zero, Vector3.One);
        wall.gameObject.SetActive(false);
        // No step is taken between the switch and the query, so activation must reach the queries
        // immediately. The same holds when the wall is turned back on.
        Assert.False(Kidloom.Engine.Physics.Physics.CheckSphere(Vector3.Zero, 0.1f));
        wall.gameObject.SetActive(true);
        Assert.True(Kidloom.Engine.Physics.Physics.CheckSphere(Vector3.Zero, 0.1f));
    }

    [Fact]
    public void An_ignored_layer_pair_passes_through_and_other_layers_still_collide()
    {
        using var world = new TestWorld();
        Kidloom.Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        Assert.True(Kidloom.Engine.Physics.Physics.GetIgnoreLayerCollision(9, 8), "the matrix is symmetric");
        Floor(layer: 9);
        // The top of this shelf is at y = 0. Both balls are on layer 8, so the layer below them
        // explains why one falls and the other lands.
        StaticBox("Shelf", new Vector3(5f, -0.5f, 0f), new Vector3(2f, 1f, 2f), layer: 0);
        Rigidbody ghost = Ball("Ghost", new Vector3(0f, 0.5f, 0f), layer: 8);
        Rigidbody solid = Ball("Solid", new Vector3(5f, 0.5f, 0f), layer: 8);

        world.RunSeconds(1f);

        Assert.True(ghost.transform.position.Y < -1f, "layer 8 ignores layer 9 and falls through");
        Assert.True(solid.transform.position.Y > 0.2f, "layer 8 still lands on layer 0");
    }

    [Fact]
    public void A_script_that_throws_in_a_callback_is_logged_and_the_others_still_run()
    {
        using var world = new TestWorld();
        Floor();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 0.3f, 0f));
        // Added before the log, so the exception has a chance to cut off a script that comes after
        // it on the same object.
        ball.gameObject.AddComponent<Thrower>();
        CallbackLog log = ball.gameObject.AddComponent<CallbackLog>();
        world.RunSeconds(0.5f);
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
        // The exception must not vanish silently: its message has to appear in the log.
        Assert.Contains(world.log.lines, l => l.message.Contains("toy broke", StringComparison.Ordinal));
    }

    private sealed class Thrower : MonoBehaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("toy broke");
    }

    [Fact]
    public void Destroying_an_object_inside_its_own_callback_is_safe()
    {
        using var world = new TestWorld();
        Floor();
        // Three balls land at about the same time, so objects are destroyed while contacts for
        // others are still being handed out.
        for (int i = 0; i < 3; i++) Ball("Ball" + i, new Vector3(i, 0.3f, 0f)).gameObject.AddComponent<SelfDestroyer>();
        world.RunSeconds(1f);
        Assert.Null(GameObject.Find("Ball0"));
        // An exception raised while handling the destroyed balls would show up here as a logged
        // error.
        Assert.Empty(world.log.errors);
    }

    /// <summary>
    /// Removes its own object in the middle of a callback, the moment when contact handling still
    /// refers to it.
    /// </summary>
    private sealed class SelfDestroyer : MonoBehaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => Destroy(gameObject);
    }
}
