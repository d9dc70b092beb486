/*
 * Checks that the Time properties stay finite when odd values are set, and that the level clock
 * restarts on a scene load while the frame count and the startup clock run on.
 */
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Timing;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Timing;

public class TimeTests
{
    [Fact]
    public void Odd_time_scales_are_clamped_or_ignored_so_game_time_never_becomes_nan()
    {
        using var world = new TestWorld();
        Time.timeScale = -2f;
        Assert.Equal(0f, Time.timeScale);
        Time.timeScale = 0.5f;
        Time.timeScale = float.NaN;
        Assert.Equal(0.5f, Time.timeScale);
        Time.timeScale = float.PositiveInfinity;
        Assert.True(float.IsFinite(Time.timeScale));
        Time.fixedDeltaTime = float.NaN;
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        world.Step(3);
        Assert.True(float.IsFinite(Time.time));
        // Four odd values were set but two warnings are expected, so not every correction is
        // logged.
        Assert.Equal(2, world.log.warnings.Count());
    }

    [Fact]
    public void Time_since_level_load_restarts_when_a_scene_finishes_loading()
    {
        using var world = new TestWorld();
        SceneManager.RegisterScene("Later", () => { });
        world.Step(30);
        Assert.Equal(0.5f, Time.timeSinceLevelLoad, 3);
        SceneManager.LoadSceneAsync("Later", LoadSceneMode.Additive);
        // The load completes within these two steps. The six after it give 6/60 = 0.1 s since the
        // load, while the frame count reaches 30 + 2 + 6 = 38.
        world.Step(2);
        world.Step(6);
        Assert.Equal(0.1f, Time.timeSinceLevelLoad, 3);
        Assert.Equal(38, Time.frameCount);
        Assert.Equal(38f / 60f, Time.realtimeSinceStartup, 3);
    }
}
