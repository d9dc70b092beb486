/*
 * Runs the demo room inside the booted game and checks its meshes, its two cameras, scripted input
 * and memory use. Every test creates a TestWorld and calls Boot, which goes through the boot scene
 * until the game scene is loaded. Tests that need input attach a ScriptRunner to the host's
 * session and step the world, then two of its outcomes matter: the exit code, or the bytes
 * allocated while it runs.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using Kidloom.Hospital.Scenes;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

public class DemoRoomTests
{
    /// <summary>
    /// Scenes must be registered before one can be loaded by name. The wait has a limit, so a boot
    /// that hangs fails the assertion instead of blocking the run.
    /// </summary>
    private static void Boot(TestWorld world)
    {
        HospitalScenes.Register();
        SceneManager.LoadScene(HospitalScenes.BootScene);
        // The boot scene loads the game scene, which holds the room, behind its splash.
        Assert.True(world.host.StepUntil(() => SceneManager.GetSceneByName(GameSceneBuilder.SceneName).isLoaded, 30));
        world.Step();
    }

    [Fact]
    public void The_room_has_about_300_valid_meshes_in_front_of_the_camera()
    {
        using var world = new TestWorld();
        Boot(world);

        MeshRenderer[] renderers = Object.FindObjectsByType<MeshRenderer>();
        // The range guards both ways: too few renderers means part of the room was not built, too
        // many means its drawing cost has grown.
        Assert.InRange(renderers.Length, 300, 360);
        foreach (MeshRenderer r in renderers)
        {
            Assert.True(r.hasContent, $"{r.name} has no mesh");
            Assert.True(r.mesh!.IsValid(out string problem), $"{r.name}: {problem}");
            // 65536 is the number of vertices a 16-bit index can address, 0 to 65535.
            Assert.True(r.mesh.vertexCount <= 65536, $"{r.name} has too many vertices for one draw");
            Assert.NotNull(r.sharedMaterial);
        }
        Assert.Empty(world.log.errors);
        Assert.Empty(world.log.warnings);
    }

    [Fact]
    public void The_held_toy_is_drawn_only_by_the_drag_camera_which_draws_last_over_the_picture()
    {
        using var world = new TestWorld();
        Boot(world);

        GameObject held = SceneManager.FindByPath("Room/Toys/HeldDuck", includeInactive: false)!;
        Assert.Equal(DemoRoomBuilder.DragLayer, held.layer);
        ReadOnlySpan<Camera> cameras = Camera.allCamerasByDepth;
        Assert.Equal(2, cameras.Length);
        Assert.Same(Camera.main, cameras[0]);
        // The two masks must not overlap: the main camera leaves the drag layer's bit out, and the
        // second camera has that bit alone. Otherwise the toy would be drawn twice or not at all.
        Assert.Equal(0, cameras[0].cullingMask & (1 << DemoRoomBuilder.DragLayer));
        // Clearing only depth keeps the picture already drawn and lets the held toy cover it,
        // however near the other objects are.
        Assert.Equal(CameraClearFlags.Depth, cameras[1].clearFlags);
        Assert.Equal(1 << DemoRoomBuilder.DragLayer, cameras[1].cullingMask);
    }

    /// <summary>
    /// Paths are accepted starting at Room as well as at Hospital/Room. A target that does not
    /// exist must end in the failure code, so a script with a stale path cannot pass.
    /// </summary>
    [Theory]
    [InlineData("drag @Room/Toys/Duck @Room/BallPit 0.5", 0)]
    [InlineData("tap @Hospital/Room/Shelves/Bear", 0)]
    [InlineData("drag @Room/Toys/Duck @Room/Toys/Unicorn", ScriptRunner.FailedExitCode)]
    public void Scripts_aim_at_room_objects_by_path(string line, int exitCode)
    {
        using var world = new TestWorld();
        Boot(world);
        var runner = new ScriptRunner([line, "quit"], "room", quitWhenDone: false);
        runner.Attach(world.host.session);
        Assert.True(world.host.StepUntil(() => runner.finished, 120));
        Assert.Equal(exitCode, world.host.session.End());
    }

    [Fact]
    public void Steady_frames_of_the_room_with_script_and_stats_allocate_nothing()
    {
        using var world = new TestWorld();
        Boot(world);
        new FrameStats(1000).Attach(world.host.session, TextWriter.Null);
        var runner = new ScriptRunner(["drag 100 600 1100 200 3", "wait 10"], "room", quitWhenDone: false);
        runner.Attach(world.host.session);
        // These frames run before counting starts, so that one-time allocations at the start of
        // the script stay out of the measurement.
        world.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(300);
        // The counter covers the current thread only. The difference is taken before the failure
        // message is formatted, so that string does not count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"300 frames allocated {allocated} bytes");
    }
}
