/*
 * Moves the camera between the locations of a test scene and checks timing, input locking,
 * notifications and the go-back detector. A move takes two calls: NavigationMovementStart chooses
 * the destination and blocks touch and drag, then NavigationMovementEnd lets the camera glide.
 * StepUntilArrived runs frames until the move is complete, and that is when the current, previous
 * and next locations are settled. Calling End without a Start is refused.
 */
using Kidloom.Game.Tests.navigation;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

public class SceneNavigationControllerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Keeps the kind and the first key and value of each entry and drops the other two pairs,
    /// which is enough to recognise the location report.
    /// </summary>
    private sealed class TraceRecorder : ITraceSink
    {
        public readonly List<(string kind, string? key, string? value)> events = new();
        public void Write(string kind, string? key1, string? value1, string? key2, string? value2, string? key3, string? value3) =>
            events.Add((kind, key1, value1));
    }

    /// <summary>
    /// Has no behaviour of its own; it marks the object that the navigation should treat as the
    /// go-back detector.
    /// </summary>
    private sealed class BackDetector : MonoBehaviour, ILocationBackDetector
    {
    }

    public static TheoryData<string, float> Glides => new()
    {
        { "Office", 1f },   // same height, only x changes
        { "Ward", 0.9f },   // height 0 -> 10
    };

    [Theory]
    [MemberData(nameof(Glides))]
    public void The_glide_takes_one_second_when_level_and_longer_the_further_it_climbs(string destinationName, float expectedSeconds)
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        LocationNavigationController destination = destinationName == "Office" ? s.office : s.ward;

        s.navigation.NavigationMovementStart(destination, 0f);
        s.navigation.NavigationMovementEnd();
        // The clock starts after End, since the glide does not run before it. Arrival can only be
        // seen on a frame boundary, hence the tolerance of one frame either way.
        float started = Time.time;
        float arrived = s.StepUntilArrived(world);

        Assert.InRange(arrived - started, expectedSeconds - Frame, expectedSeconds + Frame);
        Assert.Same(destination, s.navigation.actualLocation);
        Assert.Same(s.lobby, s.navigation.previousLocation);
        Assert.Null(s.navigation.nextLocation);
        Vector3 end = s.camera.localPosition;
        Assert.Equal(0f, end.X, 3);
        Assert.Equal(destination.locationCameraPosition.Y, end.Y, 3);
        Assert.Equal(destination.locationCameraPosition.Z, end.Z, 3);
        Assert.Equal(destination.locationCameraRotation.X, s.camera.localEulerAngles.X, 2);
    }

    /// <summary>
    /// The climbing cases fit 0.3 s plus 0.06 s per unit of height: 10 units give 0.3 + 0.6 = 0.9
    /// and 5 units give 0.3 + 0.3 = 0.6. Going down costs the same as going up. A level move is a
    /// case of its own, because the same sum would give 0.3 and not 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.9f)]
    [InlineData(10f, 0f, 0.9f)]
    [InlineData(3f, 3f, 1f)]
    [InlineData(0f, 5f, 0.6f)]
    public void Glide_duration_rule(float from, float to, float expected) =>
        Assert.Equal(expected, SceneNavigationController.GlideDuration(from, to), 4);

    [Theory]
    [InlineData(GameState.Playing, true)]
    [InlineData(GameState.Intro, false)]
    [InlineData(GameState.GameTitle, false)]
    public void Touch_and_drag_are_off_during_a_move_and_touch_returns_only_in_play(GameState stateAtArrival, bool touchAfter)
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        Assert.True(s.touchOn);

        s.navigation.NavigationMovementStart(s.ward, 0f);
        Assert.True(s.navigation.isNavigating);
        Assert.False(s.touchOn);
        Assert.False(s.gameDelegate.allowDrag);
        s.navigation.NavigationMovementEnd();
        // Ten frames are about 0.17 s, far short of the 0.9 s this climb takes, so the camera is
        // still on its way.
        world.Step(10);
        Assert.False(s.touchOn, "touch stays off while the camera glides");
        Assert.False(s.gameDelegate.allowDrag);

        // e.g. the back key returned to the title during the move; the state handler switched touch off.
        if (stateAtArrival != GameState.Playing) s.manager.SetGameState(stateAtArrival);
        // The state is changed before this point, so arrival has to look at the state as it is
        // then, not as it was when the move began. Turning touch on regardless would make the
        // rooms react behind the title.
        s.StepUntilArrived(world);

        Assert.Equal(touchAfter, s.touchOn);
        Assert.True(s.gameDelegate.allowDrag, "dragging is restored whatever the state");
    }

    [Fact]
    public void A_horizontal_destination_is_used_by_the_next_move_only()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);

        s.navigation.UseHorizontalDestinationOnNextMovement(5f);
        s.navigation.NavigationMovementStart(s.office, 0f);
        s.navigation.NavigationMovementEnd();
        s.StepUntilArrived(world);
        Assert.Equal(5f, s.camera.localPosition.X, 3);
        // Arrival has used up the request, so the flag must be down before another move starts.
        Assert.False(s.navigation.useHorizontalDestination);

        s.navigation.NavigationMovementStart(s.ward, 0f);
        s.navigation.NavigationMovementEnd();
        s.StepUntilArrived(world);
        // The second move asks for no horizontal position, so the camera keeps the X of 5 that the
        // first one left.
        Assert.Equal(5f, s.camera.localPosition.X, 3);
    }

    [Fact]
    public void Arriving_reports_the_location_to_the_trace_and_notifies_in_order()
    {
        using var world = new TestWorld();
        var trace = new TraceRecorder();
        // The sink is static and shared by the whole process. The finally block clears it even
        // when an assertion fails, or later tests would go on writing into this recorder.
        Trace.sink = trace;
        try
        {
            NavigationScene s = NavigationScene.Load(world);
            var order = new List<string>();
            s.navigation.navigationMovementStarted += d => order.Add("started " + d);
            s.navigation.navigationMovementCameraMoving += () => order.Add("camera");
            s.navigation.navigationMovementEnded += () => order.Add("ended");
            s.lobby.locationExited += () => order.Add("lobby exited");
            s.ward.locationBecameVisible += () => order.Add("ward visible");
            s.ward.locationEntered += () => order.Add("ward entered");

            // The destination is shown by a transition step (or by listing itself among its visible locations).
            s.navigation.NavigationMovementStart(s.ward, 1.5f);
            s.navigation.SetNextLocationVisible();
            s.navigation.NavigationMovementEnd();
            s.StepUntilArrived(world);

            // The order is a contract for listeners: the old room is left before the start is
            // announced, the new room is visible before the camera moves, and it has been entered
            // before the end is announced. The 1.5 is the value given to Start, passed through
            // unchanged.
            Assert.Equal(new[] { "lobby exited", "started 1.5", "ward visible", "camera", "ward entered", "ended" }, order);
            Assert.Contains(("location", "name", "Ward"), trace.events);
        }
        finally
        {
            Trace.sink = null;
        }
    }

    [Fact]
    public void Overlay_hooks_hide_the_back_arrow_and_close_the_dock_when_a_move_starts()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        int hidden = 0, docks = 0;
        s.navigation.hideBackLocationButton += () => hidden++;
        s.navigation.closeDock += () => docks++;
        s.navigation.NavigationMovementStart(s.office, 0f);
        // Hiding the arrow again does no harm, so a minimum is enough here, while the dock must be
        // told to close exactly once.
        Assert.True(hidden >= 1);
        Assert.Equal(1, docks);
    }

    [Fact]
    public void The_go_back_detector_follows_the_camera_while_its_location_is_current_and_returns_when_leaving()
    {
        using var world = new TestWorld();
        Transform? group = null, global = null, detector = null;
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            global = new GameObject("BackGlobal").transform;
            global.SetParent(scene.camera, false);
            scene.navigation.backToLocationGlobalDetector = global;
            group = new GameObject("TransferBack").transform;
            group.SetParent(scene.ward.transform, false);
            // An offset from the room's origin, so that returning to the group differs from
            // returning to the room.
            group.localPosition = new Vector3(3f, 1f, 0f);
            var d = new GameObject("BackDetector");
            d.transform.SetParent(group, false);
            d.AddComponent<BackDetector>();
            detector = d.transform;
            scene.ward.transferCharacterBackGroup = group;
        });

        s.navigation.NavigationMovementStart(s.ward, 0f);
        s.navigation.NavigationMovementEnd();
        // No frame has been stepped yet: the detector changes parent within the two calls, before
        // the glide.
        Assert.Same(global, detector!.parent);
        Assert.Same(detector, s.navigation.backToLocationDetector);
        s.StepUntilArrived(world);

        // Start alone must hand the detector back, as the room is being left from that moment.
        s.navigation.NavigationMovementStart(s.lobby, 0f);
        Assert.Same(group, detector.parent);
        // The local position is reset too, otherwise the detector would keep an offset picked up
        // while it rode with the camera.
        Assert.Equal(Vector3.Zero, detector.localPosition);
        Assert.Null(s.navigation.backToLocationDetector);
    }

    [Fact]
    public void Ending_a_move_that_never_started_is_refused_with_a_warning()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        s.navigation.NavigationMovementEnd();
        s.navigation.NavigationMovementStart(null, 0f);
        Assert.Same(s.lobby, s.navigation.actualLocation);
        Assert.False(s.navigation.isNavigating);
        Assert.True(s.touchOn);
        // One warning for the End without a Start and one for the null destination; neither may
        // change the location or lock touch.
        Assert.Equal(2, world.log.warnings.Count());
    }
}
