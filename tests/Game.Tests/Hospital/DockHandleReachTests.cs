using Kidloom.Engine.Platform;
using Kidloom.Hospital.Building;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The dock's handle, at the bottom right, is never under a character or a prop: a tap anywhere on its tab opens the drawer in every room.</summary>
public class DockHandleReachTests
{
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 2400, 900 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_tap_on_the_handle_opens_the_dock_in_every_room(int width, int height)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Screen.SetSize(width, height);
        world.Step(2);
        CharacterSelectionDockSlider slider = Object.FindObjectsByType<CharacterSelectionDockSlider>(includeInactive: false).Single();
        var faults = new List<string>();
        // The tab's corners and middle, a little inside its edges.
        Vector3[] spots = [new(0f, 0f, 0f), new(-0.3f, -0.12f, 0f), new(0.3f, -0.12f, 0f), new(-0.3f, 0.12f, 0f), new(0.3f, 0.12f, 0f)];
        foreach (RoomPlan room in HospitalPlan.Rooms())
        {
            h.GoTo(room.name);
            foreach (Vector3 spot in spots)
            {
                h.Tap(h.ScreenOf(slider.transform.TransformPoint(spot)));
                world.Step(40);
                if (!slider.dockOpened) faults.Add($"{room.name} at {spot}");
                else slider.CloseDock(false);
                world.Step(40);
            }
        }
        Assert.True(faults.Count == 0, "the handle is covered in " + string.Join(", ", faults));
    }
}
