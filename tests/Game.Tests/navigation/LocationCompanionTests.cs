/*
 * Covers small helpers that accompany a location: camera height along a slope, field of view by
 * screen shape, and an occupancy sign. The camera tests attach their component inside the
 * NavigationScene.Load callback, so it is present while the scene is being set up, and then drive
 * it by drags or by changing the screen size. The sign test needs no scene and only advances the
 * clock between captures and releases.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.Platform;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

public class LocationCompanionTests
{
    /// <summary>
    /// The slope falls from 2 to 1 over a width of 2, which is -0.5 per unit, so x 0 gives 2 - 0.5
    /// = 1.5. Outside the two points the height is held at the nearer end, not extrapolated.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2f)]   // left of the line: height on min
    [InlineData(-1f, 2f)]
    [InlineData(0f, 1.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]    // right of the line: height on max
    public void Camera_height_follows_a_straight_line_between_two_points(float x, float expectedHeight)
    {
        using var world = new TestWorld();
        var vertical = new GameObject("Slope").AddComponent<LocationCameraVerticalMovement>();
        vertical.minCameraHorizontalPosition = -1f;
        vertical.verticalPositionOnMin = 2f;
        vertical.maxCameraHorizontalPosition = 1f;
        vertical.verticalPositionOnMax = 1f;
        Assert.Equal(expectedHeight, vertical.HeightAt(x), 4);
    }

    [Fact]
    public void Scrolling_sets_the_height_from_the_x_before_the_step()
    {
        using var world = new TestWorld();
        Screen.SetSize(2160, 1000);
        LocationCameraVerticalMovement? vertical = null;
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            vertical = scene.lobby.gameObject.AddComponent<LocationCameraVerticalMovement>();
            vertical.minCameraHorizontalPosition = 0f;
            vertical.verticalPositionOnMin = 0f;
            vertical.maxCameraHorizontalPosition = 2f;
            vertical.verticalPositionOnMax = 4f;
        });
        // The test never assigns this reference; the component has to find the controller on its
        // own object.
        Assert.Same(s.lobby, vertical!.locationNavigationController);

        s.lobby.MoveOnDrag(new PointerEventData { delta = new Vector2(-100f, 0f) });
        // The drag moves x from 0 to 1, but the height is taken at the old x 0, which gives 0.
        Assert.Equal(new Vector3(1f, 0f, -10f), s.camera.localPosition);
        s.lobby.MoveOnDrag(new PointerEventData { delta = new Vector2(-100f, 0f) });
        // Now the old x is 1, halfway along the 0 to 2 line, so the height is 2 although x has
        // already reached 2. The height trails the scroll by one step.
        Assert.Equal(new Vector3(2f, 2f, -10f), s.camera.localPosition);
    }

    [Fact]
    public void A_level_slope_does_not_divide_by_zero()
    {
        using var world = new TestWorld();
        var vertical = new GameObject("Flat").AddComponent<LocationCameraVerticalMovement>();
        // Only the heights are set. With no horizontal distance to interpolate over, the height on
        // min wins and the warning names the object.
        vertical.verticalPositionOnMin = 3f;
        vertical.verticalPositionOnMax = 7f;
        Assert.Equal(3f, vertical.HeightAt(0f));
        Assert.Contains(world.log.warnings, w => w.Contains("Flat", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720, 60f)]    // 16:9: the scene's angle
    [InlineData(2000, 1000, 60f)]   // exactly 2:1 is not wider than the rule
    [InlineData(2400, 1000, 35f)]   // wider: the narrower angle
    public void Field_of_view_is_narrowed_only_on_screens_wider_than_the_ratio(int width, int height, float expected)
    {
        using var world = new TestWorld();
        // The size is set before loading so that the component meets this shape when it first
        // picks an angle.
        Screen.SetSize(width, height);
        NavigationScene s = NavigationScene.Load(world, scene => scene.cameraComponent.gameObject.AddComponent<CameraFieldOfView>());
        Assert.Equal(expected, s.cameraComponent.fieldOfView);
    }

    [Fact]
    public void Field_of_view_follows_the_window_when_it_is_resized()
    {
        using var world = new TestWorld();
        NavigationScene s = NavigationScene.Load(world, scene => scene.cameraComponent.gameObject.AddComponent<CameraFieldOfView>());
        Screen.SetSize(2600, 1000);
        // No frame is stepped after the resize, so the new angle must be applied within SetSize
        // itself.
        Assert.Equal(35f, s.cameraComponent.fieldOfView);
        Screen.SetSize(1024, 768);
        Assert.Equal(60f, s.cameraComponent.fieldOfView);
    }

    [Fact]
    public void The_toilet_sign_stays_busy_until_the_last_character_leaves()
    {
        using var world = new TestWorld();
        var sign = new GameObject("WCSign").AddComponent<HallwaySwitcher>();
        sign.switchTransform = new GameObject("Switch").transform;

        sign.OnCharacterCaptured();
        sign.OnCharacterCaptured();
        world.RunSeconds(0.35f);
        // X 0.18 is the busy end of the slide and -0.18 the free end; 0.35 s is enough for a full
        // slide.
        Assert.Equal(0.18f, sign.switchTransform.localPosition.X, 4);

        sign.OnCharacterReleased();
        world.RunSeconds(0.35f);
        // Two captures and one release leave a count of 1, so the sign must not move yet.
        Assert.Equal(0.18f, sign.switchTransform.localPosition.X, 4);
        Assert.Equal(1, sign.charactersCaptured);

        sign.OnCharacterReleased();
        world.RunSeconds(0.15f);
        float halfway = sign.switchTransform.localPosition.X;
        // After 0.15 s the switch must be strictly between its ends, which proves that it slides
        // and does not jump.
        Assert.InRange(halfway, -0.17f, 0.17f);
        world.RunSeconds(0.2f);
        Assert.Equal(-0.18f, sign.switchTransform.localPosition.X, 4);

        // This shows busy directly without counting a character, so the count stays 0 and no
        // release is owed.
        sign.ShowBusyWCSwitch();
        world.RunSeconds(0.35f);
        Assert.Equal(0.18f, sign.switchTransform.localPosition.X, 4);
        Assert.Equal(0, sign.charactersCaptured);
    }
}
