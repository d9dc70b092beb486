/*
 * Tests the pre-transition components that sit beside a NavigationButton and act within its tap,
 * before the move opens. One closes a toilet door and hides the toilet's group, which returns when
 * a move ends in the toilet's location; the other selects an elevator floor and closes the doors
 * of the elevator being left. The helpers build door and exit separately, so a test can wire only
 * what it needs. A frame or more is stepped before the tap where a component has to start first.
 */
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

public class NavigationPreTransitionTests
{
    private sealed class FakeElevator : MonoBehaviour, IElevatorStop
    {
        /// <summary>
        /// Static, so the fakes on different floors write to one selection. It also outlives a
        /// test, which is why the elevator test sets it back to −1, a value no floor here has.
        /// </summary>
        public static int selectedFloorNum = -1;
        public int floor;
        public int doorsClosed;
        public int floorNum => floor;
        public void SelectAsDestinationFloor() => selectedFloorNum = floor;
        public void CloseDoors() => doorsClosed++;
    }

    /// <summary>A toilet door that slides open along x when tapped, as the toilet builds it.</summary>
    private static FeedbackActionMoveTransform ToiletDoor(bool open)
    {
        var door = new GameObject("WCDoor");
        FeedbackActionMoveTransform move = door.AddComponent<FeedbackActionMoveTransform>();
        // The open position is 1.2 along x and the closed one is 0, so the door's x tells its
        // state. Position and starting state are set before any frame runs, as the start reads
        // them.
        move.positionOnEnabled = new Vector3(1.2f, 0f, 0f);
        move.isEnabledOnStart = open;
        door.AddComponent<TapReaction>();
        return move;
    }

    private static (NavigationButton button, NavigationButtonPreTransitionCloseWC closeWC, GameObject group) ToiletExit(NavigationScene s)
    {
        var go = new GameObject("ToiletExit");
        NavigationButtonPreTransitionCloseWC closeWC = go.AddComponent<NavigationButtonPreTransitionCloseWC>();
        var group = new GameObject("WCGroup");
        closeWC.wcGroup = group;
        // The lobby stands for the location that holds the toilet, and the button leads away from
        // it to the office. The door is left unwired, for each test to add if it wants one.
        closeWC.locationNavigationController = s.lobby;
        NavigationButton button = go.AddComponent<NavigationButton>();
        button.buttonLocation = s.office;
        return (button, closeWC, group);
    }

    [Fact]
    public void Leaving_with_the_toilet_door_closed_hides_the_toilet_group_at_once()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var (button, closeWC, group) = ToiletExit(s);
        FeedbackActionMoveTransform door = ToiletDoor(open: false);
        closeWC.wcDoorMoveTransform = door;
        closeWC.wcDoorTapReaction = door.GetComponent<TapReaction>();
        world.Step();

        // No frame is stepped after the tap: with no door to wait for, the group has to be hidden
        // within the call.
        button.NavigationButtonTapped();
        Assert.False(group.activeSelf);
        Assert.False(door.isEnabled, "a closed door is left closed");
    }

    [Fact]
    public void Leaving_with_the_door_open_closes_it_first_and_hides_the_group_half_a_second_later()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var (button, closeWC, group) = ToiletExit(s);
        FeedbackActionMoveTransform door = ToiletDoor(open: true);
        TapReaction reaction = door.GetComponent<TapReaction>()!;
        closeWC.wcDoorMoveTransform = door;
        closeWC.wcDoorTapReaction = reaction;
        // Gives the door time to finish sliding to 1.2, so that the closing later starts from
        // fully open.
        world.RunSeconds(0.6f);
        Assert.Equal(1.2f, door.transform.localPosition.X, 3);
        reaction.OnPointerClick(new Kidloom.Engine.Events.PointerEventData()); // a child's tap just before: the cooldown does not stop the door
        reaction.OnPointerClick(new Kidloom.Engine.Events.PointerEventData());
        // Two taps in the same frame leave the door closed, so just one of them acted; had both
        // done so, it would be open again.
        Assert.False(door.isEnabled);
        // The direct trigger is not held back by the cooldown. It leaves the door open while taps
        // are still blocked, the hardest moment for the exit to close it.
        reaction.TriggerTapReaction(null);
        Assert.True(door.isEnabled, "open again, and cooling down");

        button.NavigationButtonTapped();
        Assert.False(door.isEnabled, "the door is closed before the move opens");
        // The two waits surround the half second: at 0.45 s the group is still there, so the
        // closing door can be seen, and at 0.55 s it is gone and the door is back at 0.
        world.RunSeconds(0.45f);
        Assert.True(group.activeSelf);
        world.RunSeconds(0.1f);
        Assert.False(group.activeSelf);
        Assert.Equal(0f, door.transform.localPosition.X, 3);
    }

    [Fact]
    public void The_toilet_group_comes_back_when_a_move_ends_in_the_toilets_location()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var (button, _, group) = ToiletExit(s);
        world.Step(); // start: subscribes to the end of moves
        button.NavigationButtonTapped();
        s.StepUntilArrived(world);
        Assert.False(group.activeSelf, "it stays hidden in another location");

        // Arrival in the lobby matches the location given to the closing component, and that match
        // brings the group back. The earlier arrival in the office did not.
        NavigationScene.MakeButton("BackToLobby", s.lobby).NavigationButtonTapped();
        s.StepUntilArrived(world);
        Assert.True(group.activeSelf);
    }

    [Fact]
    public void With_no_door_or_group_wired_leaving_the_toilet_is_harmless()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world);
        var go = new GameObject("BareExit");
        // None of the component's references are set, and the step below lets it start that way.
        // The move must still reach the office, with no error or warning logged.
        go.AddComponent<NavigationButtonPreTransitionCloseWC>();
        NavigationButton button = go.AddComponent<NavigationButton>();
        button.buttonLocation = s.office;
        world.Step();
        button.NavigationButtonTapped();
        s.StepUntilArrived(world);
        Assert.Same(s.office, s.navigation.actualLocation);
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void An_elevator_panel_selects_the_destination_floor_and_closes_the_current_elevators_doors()
    {
        using var world = new TestWorld();
        FakeElevator.selectedFloorNum = -1;
        FakeElevator? lobbyLift = null, wardLift = null;
        NavigationButton? up = null, toOffice = null;
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            // Each elevator sits on its location's own object, where the panel's component can
            // find it from the current location and from the destination. The office gets none,
            // for the second half of the test.
            lobbyLift = scene.lobby.gameObject.AddComponent<FakeElevator>();
            lobbyLift.floor = 0;
            wardLift = scene.ward.gameObject.AddComponent<FakeElevator>();
            wardLift.floor = 2;
            var panel = new GameObject("LiftPanelUp");
            panel.AddComponent<NavigationButtonPreTransitionSetElevatorFloor>();
            up = panel.AddComponent<NavigationButton>();
            up.buttonLocation = scene.ward;
            var panel2 = new GameObject("LiftPanelOffice");
            panel2.AddComponent<NavigationButtonPreTransitionSetElevatorFloor>();
            toOffice = panel2.AddComponent<NavigationButton>();
            toOffice.buttonLocation = scene.office;
        });

        up!.NavigationButtonTapped();
        // The floor comes from the ward's elevator, at the destination, while the doors that close
        // belong to the lobby's, the one being left. Both happen within the tap.
        Assert.Equal(2, FakeElevator.selectedFloorNum);
        Assert.Equal(1, lobbyLift!.doorsClosed);
        s.StepUntilArrived(world);

        // A destination without an elevator keeps the selected floor; the current one still closes.
        toOffice!.NavigationButtonTapped();
        Assert.Equal(2, FakeElevator.selectedFloorNum);
        // A count of 1 also shows that arriving in the ward did not close these doors; only
        // leaving it did.
        Assert.Equal(1, wardLift!.doorsClosed);
    }
}
