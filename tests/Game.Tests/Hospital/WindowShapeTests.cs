/*
 * Resizes a running game to several window shapes and measures where things land on the screen.
 * One test shows the title, the parental gate and the settings window in turn and hands each to
 * AssertWhole, which holds the corners of the active graphics to the window. The other puts the
 * camera at both scroll limits of each room and projects the side wall's front edge. The resize
 * comes after the start, so the layout has to follow a change.
 */
using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using Kidloom.Hospital.Building;
using Kidloom.Tests;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The title and the parents' windows show whole in windows of every shape, also after a resize.</summary>
public class WindowShapeTests
{
    /// <summary>
    /// From 16:9 through a very wide 5:1 to an upright 9:16.
    /// </summary>
    public static TheoryData<int, int> Shapes => new()
    {
        { 1280, 720 },
        { 2200, 900 },
        { 3600, 720 },
        { 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_title_the_gate_and_the_settings_window_fit_the_window(int width, int height)
    {
        using var world = new TestWorld();
        HospitalRooms.Boot(world);
        world.RunSeconds(3f);
        Screen.SetSize(width, height);
        world.Step(2);
        AssertWhole(Kidloom.Engine.Scenes.SceneManager.FindByPath("Hospital/GameTitle", includeInactive: false)!, "the title");

        UIController ui = UIController.instance!;
        GameUIManager.instance!.OnTapOnParentalControlButton();
        world.RunSeconds(1f);
        AssertWhole(ui.parentalGate!.gameObject, "the parental gate");

        // The gate is closed, not answered; the settings window is then opened by its own Show.
        ui.parentalGate.OnCloseButtonTap();
        world.RunSeconds(1f);
        ui.parentalControl!.Show();
        world.RunSeconds(1f);
        AssertWhole(ui.parentalControl.gameObject, "the settings window");
        Assert.Empty(world.log.errors);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void At_either_end_of_a_rooms_scroll_the_camera_does_not_look_past_its_side_wall(int width, int height)
    {
        // (Windows much wider than 16:9 show the whole room, walls and all, and do not scroll past them.)
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        Screen.SetSize(width, height);
        world.Step(2);
        Transform camera = h.navigation.cameraTransform!;
        var faults = new List<string>();
        foreach (LocationNavigationController room in Object.FindObjectsByType<LocationNavigationController>(includeInactive: true))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side < 0f ? room.locationMinScroll : room.locationMaxScroll;
                // Only X is replaced by the scroll limit; height and depth stay the room's own. No
                // step runs between this and the projection, so no update can move the camera in
                // between.
                camera.localPosition = room.locationCameraPosition with { X = x };
                camera.localEulerAngles = room.locationCameraRotation;
                // The inside face of the side wall where it meets the open front, at half its height.
                Vector3 edge = room.transform.position + new Vector3(side * (L.RoomWidth * 0.5f - RoomShell.SideWallThickness), L.WallHeight * 0.5f, L.RoomFront);
                Vector3 s = h.camera.WorldToScreenPoint(edge);
                // One pixel of slack: in a window 1280 wide the left edge must lie at x 1 or less,
                // the right one at 1279 or more.
                bool beyond = side < 0f ? s.X <= 1f : s.X >= width - 1f;
                if (!beyond) faults.Add($"{room.name}: the {(side < 0f ? "left" : "right")} wall's front edge shows at x {s.X:0} of {width}");
            }
        }
        // Faults are gathered first, so one failing run names every room and side at once.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Every picture and word shown under <paramref name="root"/> lies inside the window.</summary>
    private static void AssertWhole(GameObject root, string what)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        int seen = 0;
        foreach (Graphic g in root.GetComponentsInChildren<Graphic>())
        {
            if (!g.isActiveAndEnabled) continue;
            seen++;
            g.rectTransform.GetWorldCorners(c);
            for (int i = 0; i < 4; i++)
            {
                // World corners are compared with pixels directly, which holds only while a canvas
                // unit is a screen pixel. One pixel is allowed for rounding.
                Assert.True(c[i].X >= -1f && c[i].X <= Screen.width + 1f && c[i].Y >= -1f && c[i].Y <= Screen.height + 1f,
                    $"{what}: {g.name} reaches ({c[i].X:0}, {c[i].Y:0}) outside the {Screen.width}x{Screen.height} window");
            }
        }
        // Without this, a root with no active graphics would pass with nothing checked.
        Assert.True(seen > 0, what + " shows something");
    }
}
