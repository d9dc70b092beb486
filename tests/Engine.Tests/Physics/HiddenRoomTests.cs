/*
 * Checks what physics does with a room whose root object is switched off, shown again or destroyed
 * while hidden. The nested Room builds static boxes and a dynamic crate with an off-centre handle
 * under one root, and Show toggles that root. The worlds use a frame of 0.02 s, the length of a
 * fixed step, so one Step is one physics step, and the tests step after switching so that the
 * solver sees the new state before it is queried.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Physics;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Physics.PhysicsFixture;

namespace Kidloom.Engine.Tests.Physics;

using Physics = Kidloom.Engine.Physics.Physics;

/// <summary>
/// Rooms are switched off when the camera leaves them and on when it comes back: what a hidden room
/// holds takes part in nothing, and showing it again makes no new solver bodies or shapes.
/// </summary>
public class HiddenRoomTests
{
    private sealed class Room
    {
        public readonly GameObject root = new("Room");
        public readonly BoxCollider floor, wall;
        public readonly Rigidbody crate;
        public readonly BoxCollider handle;

        public Room()
        {
            // The centre at -0.5 and a height of 1 put the top of the floor at y = 0. The wall's
            // near face is at z = 3.9.
            floor = StaticBox("RoomFloor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), parent: root.transform);
            wall = StaticBox("Wall", new Vector3(0f, 1.5f, 4f), new Vector3(10f, 3f, 0.2f), parent: root.transform);
            crate = Crate("Crate", new Vector3(2f, 0.5f, 0f), Vector3.One);
            // Keeps the world position, so the crate stays where it was created, resting on the
            // floor.
            crate.transform.SetParent(root.transform, true);
            // A part off the body's middle, as a character's hand is.
            var handleObject = new GameObject("Handle");
            handleObject.transform.SetParent(crate.transform, false);
            // The 0.3 cube spans 0.6 to 0.9 above the crate's middle, clear of the crate's top at
            // 0.5, so a probe there can find only the handle.
            handleObject.transform.localPosition = new Vector3(0f, 0.75f, 0f);
            handle = handleObject.AddComponent<BoxCollider>();
            handle.size = new Vector3(0.3f);
        }

        public void Show(bool shown) => root.SetActive(shown);
    }

    [Fact]
    public void Hiding_and_showing_a_room_again_and_again_allocates_nothing_after_the_first_show()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        var room = new Room();
        world.Step(5);
        // A first round trip, so the switching code has run before counting.
        room.Show(false);
        world.Step();
        room.Show(true);
        world.Step();

        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                room.Show(false);
                world.Step();
                // The hand moves on while the room is away (the character's idle animation).
                room.handle.transform.localPosition = new Vector3(0.05f * (i % 3 + 1), 0.75f, 0f);
                room.Show(true);
                world.Step();
            }
        }));
        Assert.True(Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, 10f), "the wall is back");

        var handleShape = room.handle.shape;
        room.Show(false);
        world.Step();
        room.handle.transform.localPosition = new Vector3(-0.3f, 0.75f, 0f);
        room.Show(true);
        world.Step();
        Assert.Same(handleShape, room.handle.shape);
        Vector3 top = room.crate.transform.position + new Vector3(0f, 0.75f, 0f);
        // At x = -0.3 the handle covers -0.45 to -0.15, so this probe at -0.4 is inside it. The
        // last pass of the loop left it at 0.05, covering -0.1 to 0.2, where the next probe at 0.1
        // must now find nothing.
        Assert.True(Physics.CheckSphere(top + new Vector3(-0.4f, 0f, 0f), 0.02f, ~0), "the handle is back where the hand now is");
        Assert.False(Physics.CheckSphere(top + new Vector3(0.1f, 0f, 0f), 0.02f, ~0), "and not where it was");
    }

    [Fact]
    public void A_hidden_rooms_colliders_are_not_hit_and_not_touched_and_are_back_as_they_now_stand_when_shown()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        var room = new Room();
        Rigidbody visitor = Ball("Visitor", new Vector3(-2f, 0.25f, 0f));
        var trigger = new GameObject("Door").AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        // The trigger is outside the room and surrounds the crate, so hiding the room has to end
        // the contact from the crate's side.
        trigger.transform.position = new Vector3(2f, 0.5f, 0f);
        var log = trigger.gameObject.AddComponent<CallbackLog>();
        world.Step(10);
        Assert.InRange(visitor.transform.position.Y, 0.2f, 0.3f);
        Assert.Contains("TriggerEnter:Crate", log.calls);

        room.Show(false);
        world.Step();
        Assert.Contains("TriggerExit:Crate", log.calls);
        Assert.False(Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, 10f), "a hidden wall is not hit");
        // The handle's centre is at 0.5 + 0.75 = 1.25, so the probe sits in the middle of where it
        // was.
        Assert.False(Physics.CheckSphere(new Vector3(2f, 1.25f, 0f), 0.05f, ~0), "a hidden crate's handle is not found");
        world.RunSeconds(0.5f);
        Assert.True(visitor.transform.position.Y < -0.2f, "what stood on a hidden floor falls");

        // Moved and resized while away: shown again, it stands as it now is.
        room.wall.transform.position = new Vector3(0f, 1.5f, 6f);
        room.floor.size = new Vector3(20f, 1f, 20f);
        // The old floor reached only to x = -5 and the new one reaches to -10, so landing here
        // proves that the new size is in use.
        visitor.transform.position = new Vector3(-8f, 1f, 0f);
        // The visitor has been falling for half a second; without this it would keep that speed
        // after being moved.
        visitor.velocity = Vector3.Zero;
        room.Show(true);
        world.RunSeconds(1f);
        Assert.True(Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, out RaycastHit hit, 10f));
        // The wall's centre is now at z = 6 and it is 0.2 thick, so its near face is at 5.9.
        Assert.Equal(5.9f, hit.distance, 2);
        Assert.InRange(visitor.transform.position.Y, 0.2f, 0.3f);
        Assert.InRange(room.crate.transform.position.Y, 0.45f, 0.55f);
        // One enter from the start and a second one because the crate came back inside the
        // trigger.
        Assert.Equal(2, log.Count("TriggerEnter:Crate"));
    }

    [Fact]
    public void A_room_destroyed_while_hidden_leaves_nothing_in_the_solver()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        Floor();
        world.Step();
        // Taken with only the outer floor present, so that the room's own bodies are the whole
        // difference.
        int before = PhysicsWorld.world.RigidBodies.Count;
        var room = new Room();
        world.Step();
        room.Show(false);
        world.Step();
        Object.Destroy(room.root);
        // Destroy is deferred to the end of a frame, so a second step lets the solver run once
        // after the room is gone.
        world.Step(2);

        Assert.Equal(before, PhysicsWorld.world.RigidBodies.Count);
    }
}
