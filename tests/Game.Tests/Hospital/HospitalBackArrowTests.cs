/*
 * Goes through a table of rooms and checks that the overlay's back arrow is offered just where the
 * table gives a destination, and that a tap on it leads there. Each row begins with GoTo, so it
 * does not depend on where the previous tap ended. OnScreen finds the arrow's screen point and
 * fails if it lies outside the window; it serves the taps and also the last check, which repeats
 * the placement in a portrait and a very wide window.
 */
using Kidloom.Engine.Platform;
using Kidloom.Hospital.Building;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The overlay's back arrow: offered in the rooms reached through a door, it leads towards the floor's elevator hall.</summary>
public class HospitalBackArrowTests
{
    /// <summary>A room, and where its back arrow leads (null: no arrow).</summary>
    private static readonly (string room, string? back)[] s_rooms =
    [
        ("AmbulanceBay", HospitalPlan.Lobby),
        (HospitalPlan.Lobby, null),
        (HospitalPlan.ElevatorHall(0), null),
        ("Shops", "Restaurant"),
        ("Restaurant", HospitalPlan.ElevatorHall(0)),
        ("Laboratory", "DoctorsOffice"),
        (HospitalPlan.ElevatorHall(2), null),
        ("PatientRooms", HospitalPlan.ElevatorHall(2)),
        ("Bathroom", "Toilet"),
        ("PlayRoom", "HotelRoom"),
    ];

    [Fact]
    public void The_back_arrow_shows_in_rooms_reached_through_a_door_and_a_tap_on_it_walks_towards_the_hall()
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        // The overlay has one arrow for all rooms, so it is looked up once and only its visibility
        // and target change.
        GameObject arrow = GameUIManager.instance!.backLocationButton!;

        foreach ((string room, string? back) in s_rooms)
        {
            h.GoTo(room);
            // The null test binds tighter than ==, so this compares the arrow's visibility with
            // "has a destination" and catches both a missing arrow and an unwanted one.
            Assert.True(arrow.activeInHierarchy == back is not null, room + (back is null ? " offers no back arrow" : " offers the back arrow"));
            if (back is null) continue;

            world.RunSeconds(0.6f);
            h.Tap(OnScreen(arrow, room));
            // The room is read only after the move has ended; a move that never ends fails by its
            // own message.
            Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600), "the move out of " + room + " ends");
            Assert.Equal(back, h.here.gameObject.name);
        }

        // Under the home button in a portrait and a very wide window too.
        h.GoTo("AmbulanceBay");
        foreach ((int width, int height) in new[] { (720, 1280), (3600, 720) })
        {
            Screen.SetSize(width, height);
            // Lets the overlay follow the new window size before the arrow is measured.
            world.Step(2);
            Vector2 at = OnScreen(arrow, $"{width}x{height}");
            // The arrow must stay in the left quarter: at most 180 across in the 720 wide window
            // and 900 in the 3600 wide one.
            Assert.InRange(at.X, 0f, width * 0.25f);
        }
        Assert.Empty(world.log.errors);
    }

    private static Vector2 OnScreen(GameObject arrow, string where)
    {
        Assert.True(Kidloom.Engine.Tools.ScreenPoints.TryGetScreenPoint(arrow, out Vector2 at), "the arrow has a place in " + where);
        Assert.True(at.X > 0f && at.X < Screen.width && at.Y > 0f && at.Y < Screen.height, $"the arrow at {at} is inside the {Screen.width}x{Screen.height} window in {where}");
        return at;
    }
}
