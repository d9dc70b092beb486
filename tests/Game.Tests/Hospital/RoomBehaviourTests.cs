/*
 * Plays with toys in the built hospital through the finger or a script and checks where they come
 * to rest, in room coordinates. The usual path is to open a room with HospitalRooms, place a ball
 * or find a toy, carry it in steps, assert that it is held, release it, let time pass and compare
 * its place, parent or storage. Other tests check that walls and neighbouring rooms do not move
 * the camera. Window sizes are set through the static Screen, and a boot or a few steps must
 * follow before screen points are worked out.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>Rooms keep what the child puts in them, played through the pointer in the real hospital.</summary>
public class RoomBehaviourTests
{
    [Theory]
    [InlineData(HospitalPlan.Lobby, -1)]
    [InlineData(HospitalPlan.Lobby, 1)]
    [InlineData("AmbulanceBay", -1)]
    [InlineData("Shops", 1)]
    [InlineData("PlayRoom", -1)]
    [InlineData("PlayRoom", 1)]
    public void A_toy_let_go_at_a_screen_edge_stays_in_the_room(string room, int edge)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, room);
        LocationNavigationController here = h.here;
        // edge is -1 for the left and 1 for the right, and the ball starts 2.5 from the middle on
        // the side it will be carried to.
        Interactable ball = h.Ball(new Vector3(edge * 2.5f, 0.2f, -1f));
        world.RunSeconds(0.5f);

        Vector2 at = h.ScreenOf(ball.transform.position);
        h.finger.Press(at);
        // Two pixels inside the window's edge: x is 2 on the left, and 1278 on the right of a
        // window 1280 wide. The finger keeps its height.
        h.finger.MoveTo(new Vector2(edge < 0 ? 2f : Screen.width - 2f, at.Y), 20);
        Assert.True(ball.isDragging);
        // Long enough for the edge scroll to run to the end of the room's range.
        h.finger.Hold(240);
        h.finger.Release();
        world.RunSeconds(3f);

        // Scrolling at the edge must not leave the room: the current location is unchanged, and
        // the released ball hangs under that room's own group.
        Assert.Same(here, h.here);
        Assert.Same(here.interactablesGroup, ball.transform.parent);
        Vector3 local = h.LocalOf(ball, here);
        Assert.True(HospitalRooms.InsideRoom(local), $"the ball came to rest at {local} in {room}");
        Assert.Empty(world.log.errors);
    }

    [Theory]
    [InlineData(HospitalPlan.Lobby, -1)]
    [InlineData(HospitalPlan.Lobby, 1)]
    [InlineData("OperatingRoom", -1)]
    [InlineData("HotelRoom", 1)]
    public void A_toy_let_go_beside_a_partition_lands_on_the_floor(string room, int side)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, room);
        // Dropped, not carried: it starts 0.45 in from half the room's width and 1.5 up, and three
        // seconds let it fall and settle.
        Interactable ball = h.Ball(new Vector3(side * (L.RoomWidth * 0.5f - 0.45f), 1.5f, -1f));
        world.RunSeconds(3f);
        Vector3 local = h.LocalOf(ball, h.here);
        Assert.True(HospitalRooms.InsideRoom(local), $"the ball came to rest at {local}");
        // Its origin, at its bottom, rests on the floor.
        Assert.InRange(local.Y, -0.1f, 0.1f);
    }

    /// <summary>
    /// Tops a child puts toys on, near and far, low and high: room-local points on each top, and a
    /// clear spot of floor to pick the toy up from.
    /// </summary>
    public static TheoryData<string, string, Vector3, Vector3> SurfaceCases()
    {
        Vector3 front = new(0.5f, 0.2f, -1.8f), aside = new(1.5f, 0.2f, -0.3f);
        return new()
        {
            { HospitalPlan.Lobby, "the front of the floor", new Vector3(1.0f, 0f, -3.2f), front },
            { HospitalPlan.Lobby, "the bookshelf's top board", new Vector3(-0.6f, 1.75f, 2.7f), front },
            { "Laboratory", "the near table", new Vector3(-3.9f, 0.96f, -0.7f), front },
            { "Laboratory", "the sliding cupboard's top", new Vector3(-4.8f, 1.8f, 3.0f), front },
            { "Laboratory", "the lower jar shelf", new Vector3(0.6f, 3.25f, 3.45f), front },
            { "Laboratory", "the upper jar shelf", new Vector3(-0.4f, 4.25f, 3.45f), front },
            { "VetClinic", "the medicine shelf", new Vector3(2.0f, 3.35f, 3.45f), front },
            { "HotelRoom", "the wardrobe's top", new Vector3(2.0f, 2.6f, 3.4f), front },
            { "HotelRoom", "the sofa by the front", new Vector3(-3.6f, 0.55f, -0.75f), front },
            { "PlayRoom", "the play table", new Vector3(1.9f, 1.0f, 0.3f), aside },
        };
    }

    [Theory]
    [MemberData(nameof(SurfaceCases))]
    public void A_toy_carried_over_a_top_and_let_go_stays_on_it(string room, string top, Vector3 local, Vector3 start)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, room);
        Interactable ball = h.Ball(start);
        // The start points lie 0.2 above the floor, so the ball gets half a second to drop before
        // its place is read for the press.
        world.RunSeconds(0.5f);
        Vector3 target = h.here.transform.TransformPoint(local);

        h.finger.Press(h.ScreenOf(ball.transform.position));
        // The finger aims 6% of the screen's height below the top, 43.2 pixels in a window 720
        // high, because a held toy is drawn that far above it.
        h.finger.MoveTo(h.ScreenOf(target) - new Vector2(0f, Screen.height * 0.06f), 40);
        h.finger.Hold(40);
        Assert.True(ball.isDragging);
        h.finger.Release();
        world.RunSeconds(3f);

        Vector3 rest = h.LocalOf(ball, h.here);
        // Distance along the floor plane only. It may be up to 0.6, which leaves room for a little
        // rolling, while height is held to 0.1: that is what tells apart neighbours such as the
        // jar shelves, at 3.25 and 4.25.
        float aside = new Vector2(rest.X - local.X, rest.Z - local.Z).Length();
        Assert.True(MathF.Abs(rest.Y - local.Y) < 0.1f && aside < 0.6f, $"the ball put on {top} came to rest at {rest}, not at {local}");
        // And it can be taken down again: nothing around the top catches the finger instead.
        Vector2 onTop = h.ScreenOf(ball.interactionTarget.position);
        h.finger.Press(onTop);
        h.finger.MoveTo(onTop + new Vector2(0f, -80f), 10);
        Assert.True(ball.isDragging, $"the ball on {top} can be picked up again");
        h.finger.Release();
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void The_shelves_script_leaves_every_toy_on_the_top_it_was_put_on()
    {
        using var world = new TestWorld();
        HospitalRooms.Boot(world);
        ScriptRunner runner = ScriptRunner.FromFile(HospitalRooms.ScriptPath("shelves.txt"), quitWhenDone: false);
        runner.Attach(world.host.session);
        // The limit is 3600 steps, a minute at 60 a second.
        Assert.True(world.host.StepUntil(() => runner.finished, 60 * 60), "the script ends");

        // Each toy's height in its room: the top it was put on.
        (string toy, float height)[] expected =
        [
            ("Lobby/Interactables/Ball", 1.75f),
            ("Lobby/Interactables/Block", 0f),
            ("Laboratory/Interactables/Germ2", 3.25f),
            ("Laboratory/Interactables/Germ", 4.25f),
            ("HotelRoom/Interactables/HairBrush", 2.6f),
            ("HotelRoom/Interactables/HairSpray", 0.55f),
        ];
        foreach ((string toy, float height) in expected)
        {
            Transform t = SceneManager.FindByPath("Hospital/" + toy, includeInactive: true)!.transform;
            // The room's name is the text before the first slash: "Lobby/Interactables/Ball" gives
            // "Lobby". Heights are measured from that room, so its own level in the building does
            // not count.
            Transform room = HospitalRooms.Location(toy[..toy.IndexOf('/')]).transform;
            Assert.True(MathF.Abs(room.InverseTransformPoint(t.position).Y - height) < 0.1f, $"{toy} rests at {room.InverseTransformPoint(t.position)}");
        }
        // Height 0 fits any spot on the floor, so the block's depth is checked as well; smaller z
        // is nearer the front.
        Assert.True(HospitalRooms.Location(HospitalPlan.Lobby).transform.InverseTransformPoint(SceneManager.FindByPath("Hospital/Lobby/Interactables/Block", includeInactive: true)!.transform.position).Z < -2f, "the block was put at the front of the floor");
        Assert.Empty(world.log.errors);
    }

    /// <summary>Window shapes: the designed one and one so wide the neighbours' insides show beside the room.</summary>
    public static TheoryData<int, int, int> WallCases() => new()
    {
        { 1280, 720, -1 },
        { 1280, 720, 1 },
        { 3600, 720, -1 },
        { 3600, 720, 1 },
    };

    [Theory]
    [MemberData(nameof(WallCases))]
    public void A_drag_or_a_tap_on_a_side_wall_keeps_the_camera_in_the_room_and_starts_no_move(int width, int height, int side)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Screen.SetSize(width, height);
        // The steps let the cameras take up the new shape, on which the screen points below
        // depend.
        world.Step(2);
        LocationNavigationController lobby = h.here;
        // side chooses the wall by its sign, -1 for the left; the point is 0.2 short of half the
        // room's width and 2.5 up.
        Vector2 wall = h.ScreenOf(lobby.transform.TransformPoint(new Vector3(side * (L.RoomWidth * 0.5f - 0.2f), 2.5f, 0.5f)));

        h.Tap(wall);
        Assert.False(h.navigation.isNavigating, "a tap on the wall starts no move");
        // With side 1 the first drag goes 600 pixels left, into the room, and the second 600
        // right, so the camera is pulled both ways.
        h.finger.Press(wall);
        h.finger.MoveTo(wall + new Vector2(-side * 600f, 0f), 30);
        h.finger.Release();
        h.finger.Press(wall);
        h.finger.MoveTo(wall + new Vector2(side * 600f, 0f), 30);
        h.finger.Release();

        float x = h.navigation.cameraTransform!.localPosition.X;
        // The camera may have scrolled, but only between the room's own limits; 0.001 allows for
        // rounding.
        Assert.InRange(x, lobby.locationMinScroll - 0.001f, lobby.locationMaxScroll + 0.001f);
        Assert.Same(lobby, h.here);
        Assert.False(h.navigation.isNavigating);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void In_a_very_wide_window_a_neighbours_door_and_floor_do_not_answer_the_finger()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Screen.SetSize(3600, 720);
        world.Step(2);
        LocationNavigationController lobby = h.here;
        // Read before the tap, so that a scroll caused by either the door or the floor shows in
        // the comparison at the end, which is made to three decimals.
        float before = h.navigation.cameraTransform!.localPosition.X;

        // The hall beside the lobby shows its own door back to the lobby.
        h.Tap(h.ScreenOf("Hospital/ElevatorHall0/Doors/ToLobby"));
        Assert.False(h.navigation.isNavigating, "a neighbour's door starts no move");
        Vector2 hallFloor = h.ScreenOf(HospitalRooms.Location(HospitalPlan.ElevatorHall(0)).transform.TransformPoint(new Vector3(0f, 0.1f, 2f)));
        h.finger.Press(hallFloor);
        h.finger.MoveTo(hallFloor + new Vector2(-500f, 0f), 30);
        h.finger.Release();
        Assert.Equal(before, h.navigation.cameraTransform.localPosition.X, 3);
        Assert.Same(lobby, h.here);
    }

    /// <summary>A loose toy that came to rest inside a storage's pull-out detector, where the storage had no place for it.</summary>
    public static TheoryData<string, Vector3, float> RefusedCases() => new()
    {
        // A ball on the bookshelf's middle board, beside the books (a shelf of book slots only): the board holds it.
        { "Hospital/Lobby/ToyCorner/Bookshelf", new Vector3(0.6f, 1.2f, 0f), 0.95f },
        // A book lying in the toy box, which has no place for books.
        { "Hospital/Lobby/ToyCorner/ToyBox", new Vector3(0.3f, 0.5f, 0f), 0.12f },
    };

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void A_refused_toy_resting_in_a_storage_can_be_picked_up_again(string storagePath, Vector3 local, float restHeight)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Transform storage = SceneManager.FindByPath(storagePath, includeInactive: false)!.transform;
        Vector3 at = storage.TransformPoint(local);
        // The storage picks the toy it has no place for: a book for the toy box, a ball otherwise.
        // Ball takes room coordinates, so the world point is turned back first, while Book is
        // given it as it is.
        Interactable toy = storagePath.EndsWith("ToyBox")
            ? PlayThings.Book("TestBook", h.here.interactablesGroup, at, Palette.Coral)
            : h.Ball(h.here.transform.InverseTransformPoint(at));
        world.RunSeconds(2f);
        Assert.False(toy.storable!.isStored);
        Assert.InRange(storage.InverseTransformPoint(toy.transform.position).Y, restHeight - 0.1f, restHeight + 0.1f);
        // Compared again after the toy is carried and let go: a changed count would mean that the
        // storage took the loose toy in or lost one of its own.
        int stored = storage.GetComponentInChildren<ReceiverStorage>()!.numInteractablesStored;

        Vector2 screen = h.ScreenOf(toy.transform.position);
        h.finger.Press(screen);
        h.finger.MoveTo(screen + new Vector2(0f, 120f), 20);
        Assert.True(toy.isDragging, "the finger took the loose toy");
        h.finger.Hold(10);
        h.finger.Release();
        Assert.Equal(stored, storage.GetComponentInChildren<ReceiverStorage>()!.numInteractablesStored);
    }

    [Fact]
    public void A_book_pulled_from_the_shelf_can_be_put_on_the_floor()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        var shelf = SceneManager.FindByPath("Hospital/Lobby/ToyCorner/Bookshelf/Receiver", includeInactive: false)!.GetComponent<ReceiverStorage>()!;
        Interactable book = shelf.GetStoredInteractable()!;
        // Out of the shelf, aside and down onto the floor between the shelf and the play table.
        Vector3 floor = h.here.transform.TransformPoint(new Vector3(1.0f, 0.3f, 2.6f));

        h.finger.Press(h.ScreenOf(book.transform.position));
        h.finger.MoveTo(h.ScreenOf(floor) - new Vector2(0f, Screen.height * 0.06f), 40);
        h.finger.Hold(30);
        Assert.True(book.isDragging);
        h.finger.Release();
        world.RunSeconds(3f);

        // Lying at floor height is not enough: the book must also count as not stored and hang
        // under the room's group, or it would still belong to the shelf.
        Assert.False(book.storable!.isStored, "the book stayed out of the shelf");
        Assert.Same(h.here.interactablesGroup, book.transform.parent);
        Assert.InRange(h.LocalOf(book, h.here).Y, -0.1f, 0.1f);
    }

    [Fact]
    public void An_object_carried_on_a_one_floor_elevator_ride_lands_on_the_new_halls_floor()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, HospitalPlan.ElevatorHall(0));
        Interactable ball = h.Ball(new Vector3(1f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        // The ball is put into the common group directly, which leaves the finger free to tap the
        // elevator's button. On arrival it must have been handed to the new hall's group.
        h.navigation.sceneCommonGroup!.AddInteractableToCommonGroup(ball, backMovement: false);

        h.Tap(h.ScreenOf("Hospital/ElevatorHall0/Doors/ElevatorPanel/ToElevatorHall1"));
        // The ride may take up to 300 steps, five seconds; the ball then has three more to fall
        // and settle.
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 300), "the ride ends");
        world.RunSeconds(3f);

        LocationNavigationController hall = HospitalRooms.Location(HospitalPlan.ElevatorHall(1));
        Assert.Same(hall, h.here);
        Assert.Same(hall.interactablesGroup, ball.transform.parent);
        Vector3 local = h.LocalOf(ball, hall);
        Assert.True(HospitalRooms.InsideRoom(local), $"the ball came to rest at {local}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 700)]
    public void The_held_toy_script_ends_with_the_block_drawn_just_above_the_finger(int width, int height)
    {
        using var world = new TestWorld();
        // Sized before Boot, so the script's fixed pixel points are played in a window that
        // already has its shape.
        Screen.SetSize(width, height);
        HospitalRooms.Boot(world);
        ScriptRunner runner = ScriptRunner.FromFile(HospitalRooms.ScriptPath("held-toy.txt"), quitWhenDone: false);
        runner.Attach(world.host.session);
        Assert.True(world.host.StepUntil(() => runner.finished, 60 * 10), "the script ends");

        Interactable block = SceneManager.FindByPath("Hospital/Lobby/Interactables/Block", includeInactive: false)!.GetComponent<Interactable>()!;
        // The script ends with the finger still down, so the block is measured while held.
        Assert.True(block.isDragging);
        Vector3 drawn = Camera.allCamerasByDepth[1].WorldToScreenPoint(block.transform.position);
        // The script's last point, 1000 300 from the top-left.
        Assert.InRange(drawn.X - 1000f, -4f, 4f);
        // The script counts y from the top and the screen from the bottom, so the finger is at
        // height - 300. At 720 that is 420, and the block is expected 43.2 higher, at 463.2,
        // within 4 pixels.
        Assert.InRange(drawn.Y - (height - 300f), height * 0.06f - 4f, height * 0.06f + 4f);
        Assert.Empty(world.log.errors);
    }

    [Theory]
    [InlineData(3600, 720)]
    [InlineData(720, 1280)]
    public void A_held_toy_is_drawn_just_above_the_finger_in_every_window_shape(int width, int height)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Screen.SetSize(width, height);
        world.Step(2);
        Interactable ball = h.Ball(new Vector3(-1.2f, 0.2f, -0.5f));
        world.RunSeconds(0.5f);

        Vector2 at = h.ScreenOf(ball.transform.position);
        h.finger.Press(at);
        // Over open floor in front of the furniture, where nothing stops the held ball.
        Vector2 finger = new(width * 0.5f, height * 0.15f);
        // For 3600 by 720 the finger goes to (1800, 108), and for 720 by 1280 to (360, 192). The
        // ball should be drawn 43.2 and 76.8 pixels higher, since the offset follows the window's
        // height.
        h.finger.MoveTo(finger, 20);
        // A second of holding lets the ball catch up with the finger before its place is read.
        h.finger.Hold(60);
        Assert.True(ball.isDragging);

        Camera drag = Camera.allCamerasByDepth[1];
        // The held toy is measured through the second camera by depth. Its field of view must
        // equal the main camera's, or the toy would appear at another place and size than the room
        // around it suggests.
        Assert.Equal(h.camera.fieldOfView, drag.fieldOfView);
        Vector3 drawn = drag.WorldToScreenPoint(ball.transform.position);
        Assert.InRange(drawn.X - finger.X, -6f, 6f);
        Assert.InRange(drawn.Y - finger.Y, height * 0.06f - 6f, height * 0.06f + 6f);
        h.finger.Release();
    }
}
