/*
 * Works the elevator and the toilet door by taps and checks where the doors end up. The first test
 * watches two halls at once: the doors left behind must close and those at the destination must
 * open by their offset. The second is about order: the raised toilet door is told to close before
 * the move, the inside is hidden once the move is over, and it is shown again on return. Both wait
 * for navigation to end before they read the final state.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Hospital.Building;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The hospital's own doors: the elevator's answer its floor buttons, the toilet's is shut before leaving.</summary>
public class HospitalDoorTests
{
    private static ElevatorHallDoors Doors(int floor) => HospitalRooms.Location(HospitalPlan.ElevatorHall(floor)).GetComponent<ElevatorHallDoors>()!;

    [Fact]
    public void A_floor_button_shuts_this_halls_elevator_doors_and_the_ride_ends_with_the_others_open()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, HospitalPlan.ElevatorHall(0));
        ElevatorHallDoors here = Doors(0), there = Doors(2);
        Transform leftHere = here.leftDoor!, leftThere = there.leftDoor!;
        // Taken while the far doors are still closed, this is the reference for both halls: the
        // open left door must end openOffset less than it on X, the closed one exactly on it.
        float shut = leftThere.localPosition.X;
        Assert.False(there.isOpen);

        h.Tap(h.ScreenOf("Hospital/ElevatorHall0/Doors/ElevatorPanel/ToElevatorHall2"));
        // The tap alone sets the chosen floor, before the ride has ended. The field is static, so
        // both halls see the same value.
        Assert.Equal(2, ElevatorHallDoors.selectedFloorNum);
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600), "the ride ends");
        // Gives the door movement time to finish before positions are compared to three decimals.
        world.RunSeconds(0.6f);
        Assert.Same(HospitalRooms.Location(HospitalPlan.ElevatorHall(2)), h.here);
        Assert.False(here.isOpen);
        Assert.True(there.isOpen);
        Assert.Equal(shut - there.openOffset, leftThere.localPosition.X, 3);
        Assert.Equal(shut, leftHere.localPosition.X, 3);
        // Open, the doors stay clear of the floor buttons beside them.
        Bounds rightOpen = there.rightDoor!.GetComponentInChildren<Renderer>()!.bounds;
        Bounds panel = SceneManager.FindByPath("Hospital/ElevatorHall2/Doors/ElevatorPanel", includeInactive: false)!.GetComponent<Renderer>()!.bounds;
        // The right door opens towards the panel, so its right edge has to stop short of the
        // panel's left edge.
        Assert.True(rightOpen.max.X < panel.min.X, $"the open door ends at {rightOpen.max.X}, the panel starts at {panel.min.X}");
        // Any channel may have played the bell, so the clip is looked for on all of them.
        Assert.True(GameManager.instance!.soundKit!.sfxChannels.Any(s => s!.clip == SceneSound.instance!.elevatorOnFloor), "the floor bell rang");

        // Walking out through a door leaves the elevator as it was.
        h.Tap(h.ScreenOf("Hospital/ElevatorHall2/Doors/ToPatientRooms"));
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600));
        // Only a ride shuts the doors: leaving the hall through an ordinary door must not.
        Assert.True(there.isOpen);
        Assert.Empty(world.log.errors);
    }

    [Fact]
    public void Leaving_the_toilet_with_its_door_up_shuts_the_door_first_and_the_inside_comes_back_on_return()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world, "Toilet");
        FeedbackActionMoveTransform door = SceneManager.FindByPath("Hospital/Toilet/WC/WCDoor", includeInactive: false)!.GetComponent<FeedbackActionMoveTransform>()!;
        GameObject inside = SceneManager.FindByPath("Hospital/Toilet/WC/Inside", includeInactive: true)!;
        // The disabled position is the shut one. Its height is noted now, to be compared with the
        // raised door and with the door after leaving.
        float shutY = door.positionOnDisabled.Y;

        h.Tap(h.ScreenOf("Hospital/Toilet/WC/WCDoor/TapTouch"));
        Assert.True(door.isEnabled, "the door rolls up");
        world.RunSeconds(0.7f);
        Assert.True(door.transform.localPosition.Y > shutY + 2f);

        h.Tap(h.ScreenOf("Hospital/Toilet/Doors/ToElevatorHall3"));
        // Read straight after the tap, before the move has been waited for: the door has already
        // been told to close, while the inside is still shown because the room is still in view.
        Assert.False(door.isEnabled, "the door comes down before the camera leaves");
        Assert.True(inside.activeSelf);
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600));
        // Hidden only when the move is over, by which time the door must also be fully down.
        Assert.False(inside.activeSelf);
        Assert.Equal(shutY, door.transform.localPosition.Y, 3);

        h.Tap(h.ScreenOf("Hospital/ElevatorHall3/Doors/ToToilet"));
        Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600));
        // Coming back must undo the hiding, or the door would open on an empty toilet.
        Assert.True(inside.activeSelf);
        Assert.Empty(world.log.errors);
    }
}
