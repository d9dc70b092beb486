/*
 * Exercises how a location scrolls its camera and decides what is shown, inside a simulated world
 * stepped frame by frame. A test creates a TestWorld, sets the screen size if the shape matters,
 * and loads a NavigationScene, which leaves the lobby current with the camera at x 0. It then
 * calls the location directly, as a drag surface or a held object would, and reads the camera's
 * local position, the flags and the event counts. Screen size is static state, so it is set after
 * the world exists. Moves between locations go through the scene's navigation and need stepping
 * until the glide ends.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.Platform;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

public class LocationNavigationControllerTests
{
    private static PointerEventData Drag(float dx) => new() { delta = new Vector2(dx, 0f) };

    /// <summary>
    /// The expected limits fit 2 + 2.4 × (2.16 − width / height), mirrored for the minimum. For
    /// 1024 × 768 the shape is 1.333, so the limit is 2 + 2.4 × 0.827 = 3.984. For 4000 × 1000 the
    /// sum is −2.416, which would put the minimum above the maximum, so both become 0.
    /// </summary>
    [Theory]
    [InlineData(2160, 1000, -2f, 2f)]          // the designed shape: limits as set
    [InlineData(1024, 768, -3.984f, 3.984f)]   // 4:3 scrolls further
    [InlineData(2560, 1000, -1.04f, 1.04f)]    // wider scrolls less
    [InlineData(4000, 1000, 0f, 0f)]           // so wide the range would invert: both limits meet in the middle
    public void Scroll_range_follows_the_screen_shape(int width, int height, float min, float max)
    {
        using var world = new TestWorld();
        Screen.SetSize(width, height);
        NavigationScene s = NavigationScene.Load(world);
        Assert.Equal(min, s.lobby.locationMinScroll, 3);
        Assert.Equal(max, s.lobby.locationMaxScroll, 3);
    }

    /// <summary>
    /// The two caps differ, −3 and 3.5, so a mix-up of the sides would show. The tall 720 × 1280
    /// screen would otherwise reach about 5.83 each way and gets the same capped range as 4:3.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, -3f, 3.5f)]   // 4:3 would reach 3.984 each way: the limits stop it
    [InlineData(2160, 1000, -2f, 2f)]    // the limits are beyond the designed range: no change
    [InlineData(720, 1280, -3f, 3.5f)]
    public void Camera_limits_cap_the_range_a_narrow_screen_gets(int width, int height, float min, float max)
    {
        using var world = new TestWorld();
        Screen.SetSize(width, height);
        NavigationScene s = NavigationScene.Load(world);
        // The caps are set after loading, when the range has already been worked out. Changing the
        // width by one pixel and back makes the location compute it again for the shape under
        // test.
        s.lobby.locationMinCameraLimit = -3f;
        s.lobby.locationMaxCameraLimit = 3.5f;
        Screen.SetSize(width + 1, height);
        Screen.SetSize(width, height);
        Assert.Equal(min, s.lobby.locationMinScroll, 3);
        Assert.Equal(max, s.lobby.locationMaxScroll, 3);
        // At 100 pixels to the unit this drag asks for 30 units, far past the cap, so the camera
        // has to stop at the maximum.
        s.lobby.MoveOnDrag(Drag(-3000f));
        Assert.Equal(max, s.camera.localPosition.X, 3);
    }

    [Fact]
    public void Resizing_the_window_recomputes_the_range_and_keeps_the_camera_inside_it()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        // 300 pixels ask for 3 units, just over the roughly 2.92 that a 16:9 window allows, so the
        // camera ends on the limit itself.
        s.lobby.MoveOnDrag(Drag(-300f));
        Assert.Equal(s.lobby.locationMaxScroll, s.camera.localPosition.X, 4);
        Assert.True(s.camera.localPosition.X > 2f, "a 16:9 window scrolls past the designed limit");

        // The camera stands near 2.92 when the range shrinks to the single point 0. It has to be
        // pulled back by the resize alone, since no drag happens before the check.
        Screen.SetSize(4000, 1000);
        Assert.Equal(0f, s.lobby.locationMinScroll, 3);
        Assert.Equal(0f, s.lobby.locationMaxScroll, 3);
        Assert.Equal(0f, s.camera.localPosition.X, 3);
        s.lobby.MoveOnDrag(Drag(-300f));
        Assert.Equal(0f, s.camera.localPosition.X, 3);

        Screen.SetSize(2160, 1000);
        Assert.Equal(2f, s.lobby.locationMaxScroll, 3);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void A_finger_drag_moves_the_camera_against_the_finger_and_stops_exactly_at_the_limit()
    {
        using var world = new TestWorld();
        Screen.SetSize(2160, 1000);
        NavigationScene s = NavigationScene.Load(world);
        int moving = 0;
        s.lobby.cameraMoving += () => moving++;

        // A finger moving right by 100 pixels takes the camera 1 unit left, as if the floor were
        // dragged along.
        s.lobby.MoveOnDrag(Drag(100f));
        Assert.Equal(-1f, s.camera.localPosition.X, 4);
        s.lobby.MoveOnDrag(Drag(500f));
        Assert.Equal(-2f, s.camera.localPosition.X, 4);
        // The camera is already at the limit, yet the move is still announced: the count of 3
        // includes this drag. With scrolling switched off below, neither the camera nor the count
        // changes.
        s.lobby.MoveOnDrag(Drag(500f));
        Assert.Equal(-2f, s.camera.localPosition.X, 4);
        Assert.Equal(3, moving);
        Assert.Equal(new Vector3(-2f, 0f, -10f), s.camera.localPosition);

        s.lobby.allowScroll = false;
        s.lobby.MoveOnDrag(Drag(-500f));
        Assert.Equal(-2f, s.camera.localPosition.X, 4);
        Assert.Equal(3, moving);
    }

    [Fact]
    public void The_drag_surface_forwards_drags_and_reports_a_missing_location()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var surface = new GameObject("Floor").AddComponent<LocationNavigationTouch>();
        surface.locationNavigationController = s.lobby;
        // This surface is left without a location on purpose: its drag must end in a logged error
        // instead of an exception, and must not add to the 1 unit scrolled by the wired surface.
        var orphan = new GameObject("LooseFloor").AddComponent<LocationNavigationTouch>();
        world.Step();

        surface.OnBeginDrag(Drag(0f));
        surface.OnDrag(Drag(-100f));
        surface.OnEndDrag(Drag(0f));
        orphan.OnDrag(Drag(-100f));
        Assert.Equal(1f, s.camera.localPosition.X, 4);
        Assert.Contains("Navigation Touch doesn't have LocationNavigationController reference", world.log.errors);
    }

    /// <summary>Reports the edge once per frame for <paramref name="seconds"/>.</summary>
    private static void HoldAtEdge(TestWorld world, LocationNavigationController location, float direction, float seconds)
    {
        // Rounding matters because a product such as 0.45 × 60 may land just under a whole number,
        // and a plain cast would then drop a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            location.InteractableIsOnScreenEdge(direction);
            world.Step();
        }
    }

    [Fact]
    public void An_object_held_at_the_edge_scrolls_only_after_half_a_second_and_leaving_early_cancels_the_wait()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);

        // 24 frames of contact stay short of the half second, so only the waiting flag is up.
        HoldAtEdge(world, s.lobby, 1f, 0.4f);
        Assert.True(s.lobby.isWaitingToEdgeScroll);
        Assert.False(s.lobby.isInteractableOnEdge);
        s.lobby.InteractableExitFromScreenEdge();
        Assert.False(s.lobby.isWaitingToEdgeScroll);
        // Another 30 frames bring the total since first contact to 54, well past the half second.
        // A wait that had survived the exit would have finished by now.
        world.Step(30);
        Assert.False(s.lobby.isInteractableOnEdge, "the cancelled wait must not finish later");
        Assert.Equal(0f, s.camera.localPosition.X);

        // A new contact waits the full half second again.
        HoldAtEdge(world, s.lobby, 1f, 0.45f);
        Assert.Equal(0f, s.camera.localPosition.X);
        Assert.False(s.lobby.isInteractableOnEdge);
        // 27 frames plus these 6 make 0.55 s of unbroken contact. The wait ends on the way and the
        // few reports left scroll by 0.1 each, so the range below accepts one to five of them
        // instead of fixing the exact frame.
        HoldAtEdge(world, s.lobby, 1f, 0.1f);
        Assert.True(s.lobby.isInteractableOnEdge);
        float afterWait = s.camera.localPosition.X;
        Assert.InRange(afterWait, 0.05f, 0.55f);
        // Once the wait is over, a report moves the camera within the call, with no step needed,
        // and the sign of the direction picks the side.
        s.lobby.InteractableIsOnScreenEdge(1f);
        Assert.Equal(afterWait + 0.1f, s.camera.localPosition.X, 4);
        s.lobby.InteractableIsOnScreenEdge(-1f);
        Assert.Equal(afterWait, s.camera.localPosition.X, 4);
    }

    [Fact]
    public void Without_scrolling_the_edge_flags_still_come_and_go_but_the_camera_stays()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        s.lobby.allowScroll = false;
        HoldAtEdge(world, s.lobby, -1f, 1f);
        // The waiting flag is not lowered when the wait completes. Both flags stay up together
        // until the object leaves the edge.
        Assert.True(s.lobby.isWaitingToEdgeScroll && s.lobby.isInteractableOnEdge);
        Assert.Equal(0f, s.camera.localPosition.X);
        s.lobby.InteractableExitFromScreenEdge();
        Assert.False(s.lobby.isWaitingToEdgeScroll || s.lobby.isInteractableOnEdge);
    }

    [Fact]
    public void After_a_move_only_the_current_location_and_its_visible_neighbours_stay_shown()
    {
        using var world = new TestWorld();
        // The lists are filled before the scene wakes. The lobby's list names only the office, and
        // the lobby is shown all the same because it is the current location.
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            scene.lobby.visibleLocations = new[] { scene.office };
            scene.ward.visibleLocations = new[] { scene.ward, scene.office };
        });
        Assert.True(s.lobby.isVisible && s.office.isVisible);
        Assert.False(s.ward.isVisible);
        int officeHidden = 0, officeShown = 0, lobbyHidden = 0;
        s.office.locationBecameInvisible += () => officeHidden++;
        s.office.locationBecameVisible += () => officeShown++;
        s.lobby.locationBecameInvisible += () => lobbyHidden++;

        s.navigation.NavigationMovementStart(s.ward, 0f);
        s.navigation.NavigationMovementEnd();
        s.StepUntilArrived(world);

        Assert.True(s.ward.isVisible && s.ward.gameObject.activeSelf);
        Assert.True(s.office.isVisible && s.office.gameObject.activeSelf, "a neighbour of the new location stays shown");
        Assert.False(s.lobby.isVisible || s.lobby.gameObject.activeSelf);
        // The office is in both lists, so it must stay shown throughout: hiding it and showing it
        // again would give the same final state but raise these counters.
        Assert.Equal((0, 0, 1), (officeHidden, officeShown, lobbyHidden));
    }

    [Fact]
    public void The_back_arrow_is_hidden_by_every_move_and_offered_where_a_back_button_exists()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            scene.ward.visibleLocations = new[] { scene.ward };
            scene.ward.backLocationNavigationButton = NavigationScene.MakeButton("WardBack", scene.lobby);
        });
        int hidden = 0, shown = 0;
        s.navigation.hideBackLocationButton += () => hidden++;
        s.navigation.showBackLocationButton += () => shown++;

        s.navigation.NavigationMovementStart(s.ward, 0f);
        // Only the fact of hiding is checked here, as the event may be raised more than once in a
        // move.
        Assert.True(hidden > 0);
        s.navigation.NavigationMovementEnd();
        s.StepUntilArrived(world);
        Assert.Equal(1, shown);

        // The lobby has no back button, so arriving there must leave the count at the 1 reached in
        // the ward.
        s.navigation.NavigationMovementStart(s.lobby, 0f);
        s.navigation.NavigationMovementEnd();
        s.StepUntilArrived(world);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Loose_objects_go_to_the_Interactables_child_or_to_the_location_when_it_is_missing()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        Assert.Equal("Interactables", s.lobby.interactablesGroup.gameObject.name);
        Assert.Same(s.lobby.transform, s.lobby.interactablesGroup.parent);

        // Unlike the scene's own locations, this one gets no Interactables child before the
        // component is added, so the group falls back to the location's own transform and a
        // warning names the object.
        var bare = new GameObject("Storeroom").AddComponent<LocationNavigationController>();
        Assert.Same(bare.transform, bare.interactablesGroup);
        Assert.Contains(world.log.warnings, w => w.Contains("Storeroom", StringComparison.Ordinal));
    }
}
