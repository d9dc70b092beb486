/*
 * Checks how colliders and bodies follow the object hierarchy: which body a collider belongs to,
 * how poses and scales reach the solver, and what happens when sizes, parents or active states
 * change at run time. Tests build small scenes with the PhysicsFixture helpers, step a TestWorld,
 * then probe the result with CheckSphere and Raycast at points worked out from the sizes. Where
 * allocations or shape identity are measured, the switching or resizing is first done once outside
 * the count. Worlds with a frame of 0.02 s run one physics step per Step.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

using Physics = Kidloom.Engine.Physics.Physics;

public class HierarchyAndShapeTests
{
    [Fact]
    public void A_child_collider_moves_with_its_parent_body()
    {
        using var world = new TestWorld();
        var toy = new GameObject("Toy");
        toy.transform.position = new Vector3(0f, 5f, 0f);
        var handle = new GameObject("Handle");
        handle.transform.SetParent(toy.transform, false);
        handle.transform.localPosition = new Vector3(1f, 0f, 0f);
        SphereCollider handleShape = handle.AddComponent<SphereCollider>();
        handleShape.radius = 0.2f;
        // Added after the child's collider, so the body has to find colliders that already exist
        // below it.
        Rigidbody body = toy.AddComponent<Rigidbody>();
        body.useGravity = false;

        world.Step();
        Assert.Same(body, handleShape.attachedRigidbody);
        body.velocity = new Vector3(0f, 0f, 2f);
        world.RunSeconds(1f);

        // Worked out from where the toy is now; the handle's offset of one unit along X must have
        // travelled with it.
        Vector3 expected = toy.transform.position + new Vector3(1f, 0f, 0f);
        Assert.True(Physics.Raycast(expected + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit, 5f, ~0), "the handle should be where its object is");
        Assert.Same(handleShape, hit.collider);
        // The hit names the child as its collider but the body's object as its transform, so the
        // two differ for compound bodies.
        Assert.Same(body.transform, hit.transform);
        // Two units a second for one second, with gravity off, gives z close to 2.
        Assert.InRange(toy.transform.position.Z, 1.9f, 2.1f);
    }

    [Fact]
    public void A_body_parented_under_a_moving_kinematic_object_keeps_its_place_relative_to_it()
    {
        using var world = new TestWorld();
        Rigidbody ambulance = Crate("Ambulance", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 4f));
        ambulance.isKinematic = true;
        Rigidbody stretcher = Crate("Stretcher", new Vector3(0f, 2f, 0f), new Vector3(0.5f, 0.2f, 1.5f));
        stretcher.isKinematic = true;
        stretcher.transform.SetParent(ambulance.transform, true);
        // Read after parenting, so it is the offset that the stretcher must keep, here one unit
        // above the ambulance.
        Vector3 local = stretcher.transform.localPosition;

        for (int i = 0; i < 60; i++)
        {
            ambulance.transform.position += new Vector3(0.05f, 0f, 0f);
            // Turning as well as moving: the stretcher must follow the full pose of its parent,
            // and its own body must not write an old pose back into the transform.
            ambulance.transform.Rotate(new Vector3(0f, 1f, 0f));
            world.Step();
        }

        Assert.True(Vector3.Distance(local, stretcher.transform.localPosition) < 1e-4f);
        // The stretcher moves 0.05 a frame, so a limit of 0.01 fails a body that trails even one
        // frame behind its transform.
        Assert.True(Vector3.Distance(stretcher.transform.position, stretcher.position) < 0.01f, $"body at {stretcher.position}, transform at {stretcher.transform.position}");
        Assert.True(Physics.Raycast(stretcher.transform.position + Vector3.UnitY, -Vector3.UnitY, out RaycastHit hit, 1.5f, ~0));
        // The ambulance lies just below, so the ray must meet the stretcher first, at its current
        // place.
        Assert.Same(stretcher, hit.rigidbody);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_resting_dynamic_body()
    {
        using var world = new TestWorld();
        Floor();
        Rigidbody pusher = Crate("Pusher", new Vector3(-1f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        pusher.isKinematic = true;
        Rigidbody toy = Crate("Toy", new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.RunSeconds(2f);
        // The toy must be asleep before the push, because the test also shows that a kinematic
        // body moved through its transform wakes what it touches.
        Assert.True(toy.IsSleeping());

        for (int i = 0; i < 60; i++)
        {
            pusher.transform.position += new Vector3(0.03f, 0f, 0f);
            world.Step();
        }

        // The pusher's front face goes from x = -0.75 to 1.05, so it passes the toy's starting
        // place and 0.4 leaves a wide margin.
        Assert.True(toy.transform.position.X > 0.4f, $"the toy should have been pushed, it is at {toy.transform.position}");
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_to_its_target_in_one_step_and_a_trigger_sees_it()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        BoxCollider zone = StaticBox("Zone", new Vector3(2f, 0f, 0f), new Vector3(1f, 1f, 1f));
        zone.isTrigger = true;
        CallbackLog log = zone.gameObject.AddComponent<CallbackLog>();
        Rigidbody lift = Crate("Lift", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        lift.isKinematic = true;
        world.Step();

        // Sets a target for the next step and does not jump there now. The lift covers two units
        // in one step and ends inside the zone, which spans x from 1.5 to 2.5.
        lift.MovePosition(new Vector3(2f, 0f, 0f));
        lift.MoveRotation(Rotation.Euler(0f, 90f, 0f));
        world.Step();

        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), lift.transform.position) < 1e-3f, $"lift at {lift.transform.position}");
        // A quaternion and its negative describe the same rotation, so only the size of the dot
        // product counts.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotation.Euler(0f, 90f, 0f), lift.transform.rotation)) > 0.9999f);
        Assert.Equal(1, log.Count("TriggerEnter:Lift"));
        // No new target is given, so the speed that carried the lift over must not carry it any
        // further.
        world.Step(3);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), lift.transform.position) < 1e-3f, "a carried body stops once it is there");
    }

    [Fact]
    public void Changing_a_size_at_run_time_takes_effect_at_the_next_step()
    {
        using var world = new TestWorld();
        BoxCollider box = StaticBox("Box", Vector3.Zero, Vector3.One);
        // The box ends at z = 0.5 and the probe starts at 1.1, so it misses. With a depth of 3 the
        // box reaches 1.5 and covers it.
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0f, 1.2f), 0.1f, ~0));
        box.size = new Vector3(1f, 1f, 3f);
        world.Step();
        Assert.True(Physics.CheckSphere(new Vector3(0f, 0f, 1.2f), 0.1f, ~0));
        Assert.Equal(3f, box.bounds.size.Z, 1);

        box.center = new Vector3(0f, 5f, 0f);
        // No step runs after the centre is changed, so the query itself must see the change.
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0f, 1.2f), 0.1f, ~0));
        Assert.True(Physics.CheckSphere(new Vector3(0f, 5f, 1.2f), 0.1f, ~0));
    }

    public static TheoryData<string> WhileOff => new()
    {
        // what changes while the body's collider is off: nothing (its old shape comes back), or its size or place
        "nothing",
        "size",
        "center",
    };

    [Theory]
    [MemberData(nameof(WhileOff))]
    public void A_body_collider_switched_off_and_on_again_collides_as_it_now_is_and_unchanged_costs_nothing(string change)
    {
        using var world = new TestWorld(frameStep: 0.02f);
        Floor();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var bumperObject = new GameObject("Bumper");
        bumperObject.transform.SetParent(crate.transform, false);
        BoxCollider bumper = bumperObject.AddComponent<BoxCollider>();
        bumper.size = new Vector3(0.5f);
        // The bumper is a child of the crate without a body of its own, so it is part of the
        // crate's compound body and sits on top of it.
        bumper.center = new Vector3(0f, 0.75f, 0f);
        world.Step(5);
        // A first round trip, so the switching code has run before counting.
        bumper.enabled = false;
        world.Step();
        bumper.enabled = true;
        world.Step();

        // Counts only switching an unchanged collider off and on; the variants are applied
        // afterwards, because a change of size or place is not part of this promise.
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                bumper.enabled = false;
                world.Step();
                bumper.enabled = true;
                world.Step();
            }
        }));

        bumper.enabled = false;
        world.Step();
        if (change == "size") bumper.size = new Vector3(0.5f, 2f, 0.5f);
        if (change == "center") bumper.center = new Vector3(1.5f, 0.75f, 0f);
        bumper.enabled = true;
        world.Step();
        // The bumper stands 0.5 to 1 above the crate's middle; made taller it reaches 1.75.
        Vector3 top = crate.transform.position + new Vector3(0f, 0.9f, 0f);
        Vector3 aside = crate.transform.position + new Vector3(1.5f, 0.75f, 0f);
        // The probe at 0.9 is inside the bumper unless its centre has moved 1.5 to the side.
        Assert.Equal(change != "center", Physics.CheckSphere(top, 0.05f, ~0));
        // This probe is at 1.5 above the middle: beyond the normal top at 1, but below 1.75, the
        // top of the taller box.
        Assert.Equal(change == "size", Physics.CheckSphere(top + new Vector3(0f, 0.6f, 0f), 0.05f, ~0));
        Assert.Equal(change == "center", Physics.CheckSphere(aside, 0.05f, ~0));
    }

    [Fact]
    public void A_body_collider_resized_while_off_takes_its_old_shape_back_at_the_new_size_without_allocating()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        Floor();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var bumperObject = new GameObject("Bumper");
        bumperObject.transform.SetParent(crate.transform, false);
        BoxCollider bumper = bumperObject.AddComponent<BoxCollider>();
        bumper.size = new Vector3(0.5f);
        bumper.center = new Vector3(0f, 0.75f, 0f);
        world.Step(5);
        // Kept to check at the end that the same shape object is still in use after the resizing.
        var shape = bumper.shape;
        // As a character's touch box, switched off in one pose and on again fitted to another.
        void Round(float height)
        {
            bumper.enabled = false;
            world.Step();
            bumperObject.transform.localScale = new Vector3(1f, height, 1f);
            bumper.enabled = true;
            world.Step();
        }
        // Both heights used in the counted loop run once beforehand, so that first-time work for
        // either is not counted.
        Round(2f);
        Round(1f);

        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                Round(2f);
                Round(1f);
            }
        }));
        // A height not used before, so the shape cannot simply be one left over at the right size;
        // it must be resized in place.
        Round(4f);
        Assert.Same(shape, bumper.shape);
        // Four times as tall (its centre too), the box stands 2 to 4 above the crate's middle.
        Assert.True(Physics.CheckSphere(crate.transform.position + new Vector3(0f, 3.9f, 0f), 0.05f, ~0), "it is as big as it now is");
    }

    [Fact]
    public void A_body_whose_object_is_switched_off_and_on_again_takes_its_colliders_shapes_back_and_collides_as_before()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        Floor();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var bumperObject = new GameObject("Bumper");
        bumperObject.transform.SetParent(crate.transform, false);
        BoxCollider bumper = bumperObject.AddComponent<BoxCollider>();
        bumper.size = new Vector3(0.5f);
        bumper.center = new Vector3(0f, 0.75f, 0f);
        world.Step(5);
        var shape = bumper.shape;

        // As when the crate's room is hidden and shown again.
        crate.gameObject.SetActive(false);
        world.Step();
        crate.gameObject.SetActive(true);
        world.Step();

        Assert.Same(shape, bumper.shape);
        Assert.True(Physics.CheckSphere(crate.transform.position + new Vector3(0f, 0.9f, 0f), 0.05f, ~0), "the bumper is back on the crate");
        // Half a second of free fall would drop the crate by more than a metre, so staying near
        // 0.5 shows that it still rests on the floor.
        world.Step(25);
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_and_again_keeps_its_solver_body_and_allocates_nothing()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        Floor();
        Rigidbody crate = Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        world.Step(5);
        // A first round trip, so the switching code has run before counting.
        crate.gameObject.SetActive(false);
        world.Step();
        crate.gameObject.SetActive(true);
        world.Step();

        // As a pooled toy is used up and handed out again.
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                crate.gameObject.SetActive(false);
                world.Step();
                crate.gameObject.SetActive(true);
                world.Step();
            }
        }));
        // After all the switching the crate must still behave as a body: it has half a second in
        // which to sink or fly off if contacts were lost.
        world.Step(25);
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_under_a_scale_tween_follows_the_scale_each_step_without_allocating()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        var machine = new GameObject("Machine");
        var part = new GameObject("Part");
        part.transform.SetParent(machine.transform, false);
        BoxCollider box = part.AddComponent<BoxCollider>();
        Rigidbody ball = Ball("Ball", new Vector3(0f, 0.6f, 0f), 0.1f);
        // Kinematic, so the growing box does not push it away. It stays at 0.6 while the top of
        // the box rises from 0.5 to 1, which keeps a neighbour in contact during the count.
        ball.isKinematic = true;
        world.Step(2);
        // Resize once first, so the resizing code has run before counting.
        machine.transform.localScale = new Vector3(1.02f);
        world.Step();
        machine.transform.localScale = Vector3.One;
        world.Step();

        long allocated = Allocations.LeastPerRound(() =>
        {
            for (int i = 1; i <= 50; i++)
            {
                // Goes from 1.02 to 2 in 50 steps. A round starts over from 1.02 and ends at 2,
                // the scale that the assertions below rely on.
                machine.transform.localScale = new Vector3(1f + 0.02f * i);
                world.Step();
            }
        });

        Assert.Equal(2f, box.bounds.size.X, 1);
        // The box now reaches x = 1. Its original half-width of 0.5 would leave this probe in
        // empty space.
        Assert.True(Physics.CheckSphere(new Vector3(0.95f, 0f, 0f), 0.01f, ~0), "the part has grown to twice its size");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Non_uniform_object_scale_stretches_a_box_along_the_object_axes()
    {
        using var world = new TestWorld();
        BoxCollider plank = StaticBox("Plank", Vector3.Zero, Vector3.One);
        // Applies along the plank's own axes before the turn, so the half-length of 2 ends up
        // along Z, leaving 0.5 along X and 0.05 along Y for the probes to tell apart.
        plank.transform.localScale = new Vector3(4f, 0.1f, 1f);
        plank.transform.rotation = Rotation.Euler(0f, 90f, 0f); // long side now along Z
        world.Step();
        Assert.True(Physics.CheckSphere(new Vector3(0f, 0f, 1.8f), 0.05f, ~0));
        Assert.False(Physics.CheckSphere(new Vector3(1.8f, 0f, 0f), 0.05f, ~0));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0.2f, 0f), 0.05f, ~0));
    }

    [Fact]
    public void Bad_sizes_and_masses_are_logged_and_never_crash_the_step()
    {
        using var world = new TestWorld();
        // A size that is not a number is logged under the object's name, and the collider takes
        // part again once its size is valid.
        BoxCollider broken = StaticBox("Broken", Vector3.Zero, new Vector3(float.NaN, 1f, 1f));
        var go = new GameObject("Flat");
        // Combines a zero scale on one axis with a negative radius; the step must get through both
        // without logging an error.
        go.transform.localScale = new Vector3(1f, 0f, 1f);
        go.AddComponent<SphereCollider>().radius = -0.5f;
        Rigidbody ball = Ball("Ball", new Vector3(0f, 3f, 0f));
        ball.mass = 0f;

        world.RunSeconds(0.5f);

        // A mass of zero is not kept: it reads back as 1, with a warning that names the rejected
        // value.
        Assert.Equal(1f, ball.mass);
        Assert.Contains(world.log.warnings, w => w.Contains("mass 0", StringComparison.Ordinal));
        Assert.Contains(world.log.warnings, w => w.Contains("Broken", StringComparison.Ordinal));
        Assert.Empty(world.log.errors);
        Assert.True(ball.transform.position.Y < 3f, "the world still steps");
        broken.size = Vector3.One;
        // There is no step after the size is repaired, so the query must pick up the pending
        // change.
        Assert.True(Physics.CheckSphere(Vector3.Zero, 0.1f, ~0), "a fixed size brings the collider back");
    }

    [Fact]
    public void A_capsule_stands_along_its_direction_axis()
    {
        using var world = new TestWorld();
        var go = new GameObject("Capsule");
        CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.25f;
        capsule.height = 2f;
        // Direction 2 lays the capsule along Z. The height of 2 includes the round ends, so it
        // reaches 1 along Z but only the radius of 0.25 along Y.
        capsule.direction = 2;
        Assert.True(Physics.CheckSphere(new Vector3(0f, 0f, 0.9f), 0.05f, ~0));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0.9f, 0f), 0.05f, ~0));
        capsule.direction = 7;
        // An index outside the axes is refused with a warning, and the previous direction stays in
        // force.
        Assert.Equal(2, capsule.direction);
        Assert.Contains(world.log.warnings, w => w.Contains("direction 7", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_body_leaves_its_colliders_static_and_adding_one_adopts_colliders_below()
    {
        using var world = new TestWorld();
        var cart = new GameObject("Cart");
        cart.transform.position = new Vector3(0f, 3f, 0f);
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(cart.transform, false);
        SphereCollider wheelShape = wheel.AddComponent<SphereCollider>();
        world.Step();
        // With no body on its object or above it, the collider is static and has no attached body.
        Assert.Null(wheelShape.attachedRigidbody);

        Rigidbody body = cart.AddComponent<Rigidbody>();
        world.Step(3);
        Assert.Same(body, wheelShape.attachedRigidbody);
        Assert.True(cart.transform.position.Y < 3f, "the cart now falls");

        // Immediate, so the body is already gone when the position is read on the next line and
        // cannot move the cart afterwards.
        Object.DestroyImmediate(body);
        Vector3 left = cart.transform.position;
        world.RunSeconds(0.5f);
        Assert.Null(wheelShape.attachedRigidbody);
        // Compared exactly: once the body is gone nothing may move the cart, not even by a
        // rounding error.
        Assert.Equal(left, cart.transform.position);
        Assert.True(Physics.CheckSphere(left, 0.1f, ~0), "the wheel stays as a static collider");
    }

    [Fact]
    public void Re_parenting_a_collider_under_a_body_makes_it_part_of_that_body()
    {
        using var world = new TestWorld();
        Rigidbody tray = Crate("Tray", new Vector3(0f, 5f, 0f), new Vector3(1f, 0.1f, 1f));
        // Keeps the tray at its height while the cup, so far a separate static collider, is moved
        // under it.
        tray.useGravity = false;
        BoxCollider cup = StaticBox("Cup", new Vector3(3f, 5f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.Step();
        // Keeps the cup's world position, so it joins the tray's body although it is three units
        // away; belonging depends on the hierarchy, not on touching.
        cup.transform.SetParent(tray.transform, true);
        world.Step();
        Assert.Same(tray, cup.attachedRigidbody);
    }
}
