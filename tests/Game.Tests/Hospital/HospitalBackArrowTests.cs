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
        GameObject arrow = GameUIManager.instance!.backLocationButton!;

        foreach ((string room, string? back) in s_rooms)
        {
            h.GoTo(room);
            Assert.True(arrow.activeInHierarchy == back is not null, room + (back is null ? " offers no back arrow" : " offers the back arrow"));
            if (back is null) continue;

            world.RunSeconds(0.6f);
            Assert.True(Kidloom.Engine.Tools.ScreenPoints.TryGetScreenPoint(arrow, out Vector2 at), "the arrow is on screen in " + room);
            h.Tap(at);
            Assert.True(world.host.StepUntil(() => !h.navigation.isNavigating, 600), "the move out of " + room + " ends");
            Assert.Equal(back, h.here.gameObject.name);
        }
        Assert.Empty(world.log.errors);
    }
}
