/*
 * Feeds script lines to a ScriptRunner attached to a host session and judges them by what a
 * component reads from Input. The Start helper attaches the runner and then adds a PointerLog;
 * from there each stepped frame adds one entry, and the tests search the entries for the press and
 * release. Script points count y from the top and Input counts it from the bottom, so positions
 * are expected flipped. Failed lines are logged and counted, and they change the exit code that
 * ending the session returns.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Devices;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tools;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tools;

/// <summary>Plays scripts in the headless host and watches what the frames see through Input.</summary>
public class ScriptRunnerTests
{
    /// <summary>Notes the pointer and button state every frame, as a game script would see them.</summary>
    private sealed class PointerLog : MonoBehaviour
    {
        /// <summary>
        /// One entry per Update. The tests find the press first and count from there, so they do
        /// not depend on the frame in which a script starts.
        /// </summary>
        public readonly List<(Vector2 position, bool down, bool pressed, bool released)> frames = new();
        public readonly List<bool> escape = new();

        protected override void Update()
        {
            frames.Add((Input.mousePosition, Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)));
            escape.Add(Input.GetKeyDown(KeyCode.Escape));
        }
    }

    private static (ScriptRunner runner, PointerLog log) Start(TestWorld world, params string[] lines)
    {
        // With quitWhenDone off the run stays open after the last line, so a test can go on
        // stepping and a quit request must come from the script itself.
        var runner = new ScriptRunner(lines, "test", quitWhenDone: false);
        runner.Attach(world.host.session);
        PointerLog log = new GameObject("Log").AddComponent<PointerLog>();
        return (runner, log);
    }

    /// <summary>
    /// Paths are aimed by projecting through the main camera, so it needs the tag that Camera.main
    /// looks for. It stands ten units back from the z = 0 plane where the objects are.
    /// </summary>
    private static void PlaceCamera()
    {
        var cam = new GameObject("Camera") { tag = Camera.MainCameraTag };
        cam.transform.localPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
    }

    [Fact]
    public void A_tap_presses_in_one_frame_and_releases_in_the_next_at_the_flipped_point()
    {
        using var world = new TestWorld();
        (ScriptRunner runner, PointerLog log) = Start(world, "tap 100 20", "tap 300 700");
        world.Step(6);

        var expected = new Vector2(100f, Screen.height - 20f);
        int press = log.frames.FindIndex(f => f.pressed);
        // FindIndex gives -1 when nothing matches, which would make the indexing below fail with
        // an unhelpful error.
        Assert.True(press >= 0, "the tap never pressed");
        Assert.Equal(expected, log.frames[press].position);
        Assert.True(log.frames[press + 1].released, "the release should follow the press in the next frame");
        Assert.True(log.frames[press + 2].pressed, "the second tap should press right after the first released");
        Assert.Equal(new Vector2(300f, Screen.height - 700f), log.frames[press + 2].position);
        Assert.True(runner.finished);
        Assert.Equal(0, runner.errorCount);
    }

    [Fact]
    public void A_drag_in_parts_keeps_the_button_down_through_waits_and_moves_from_where_it_is()
    {
        using var world = new TestWorld();
        (ScriptRunner runner, PointerLog log) = Start(world, "press 0 720", "wait 0.05", "move 60 720 0.1", "wait 0.05", "release");
        // At 60 frames a second the waits take three frames each and the move six, so 24 steps
        // leave plenty of room.
        world.Step(24);

        int press = log.frames.FindIndex(f => f.pressed);
        int release = log.frames.FindIndex(f => f.released);
        Assert.True(press >= 0 && release > press + 6, "the button stays down from press to release");
        Assert.All(log.frames.Skip(press).Take(release - press), f => Assert.True(f.down));
        int firstMove = log.frames.FindIndex(f => f.position.X > 0f);
        // 60 pixels over six frames is 10 a frame. A first moved position of 10 shows that the
        // move starts from the pressed point and does not jump to its target.
        Assert.Equal(10f, log.frames[firstMove].position.X, 3);
        Assert.Equal(60f, log.frames[release].position.X, 3);
        Assert.True(runner.finished);
        Assert.Equal(0, runner.errorCount);
    }

    [Fact]
    public void A_drag_holds_the_button_and_moves_in_even_steps_one_frame_each()
    {
        using var world = new TestWorld();
        // 0.1 s of script time is six steps.
        (_, PointerLog log) = Start(world, "drag 0 720 60 720 0.1");
        world.Step(12);

        int press = log.frames.FindIndex(f => f.pressed);
        int release = log.frames.FindIndex(f => f.released);
        // The press has a frame of its own at the start point, six moves follow, and the release
        // comes in the frame after the last move.
        Assert.Equal(press + 7, release);
        for (int i = 1; i <= 6; i++)
        {
            Assert.True(log.frames[press + i].down);
            Assert.Equal(10f * i, log.frames[press + i].position.X, 3);
            // The script's y of 720 is the bottom edge of the test screen, which Input reports as
            // 0.
            Assert.Equal(0f, log.frames[press + i].position.Y, 3);
        }
        Assert.Equal(60f, log.frames[release].position.X, 3);
    }

    [Fact]
    public void A_path_aims_at_the_projected_centre_of_the_object()
    {
        using var world = new TestWorld();
        PlaceCamera();
        var toy = new GameObject("Toy");
        // The mesh gives the object renderer bounds to aim at. Their centre is expected at the
        // object's own position, so that point is what gets projected below.
        toy.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube();
        toy.AddComponent<MeshRenderer>();
        toy.transform.localPosition = new Vector3(2f, 1f, 0f);
        (_, PointerLog log) = Start(world, "tap @Toy");
        world.Step(3);

        Vector3 expected = Camera.main!.WorldToScreenPoint(new Vector3(2f, 1f, 0f));
        (Vector2 position, _, _, _) = log.frames.Find(f => f.pressed);
        Assert.Equal(expected.X, position.X, 2);
        Assert.Equal(expected.Y, position.Y, 2);
    }

    [Fact]
    public void A_plugged_in_resolver_is_asked_before_the_renderer_bounds()
    {
        using var world = new TestWorld();
        PlaceCamera();
        // This object has no renderer and so no bounds to aim at; only the resolver can supply its
        // point.
        new GameObject("Panel");
        // The return value says whether the resolver knows the object. The point it gives is
        // already in Input coordinates: (12, 34) arrives without being flipped.
        static bool Panel(GameObject go, out Vector2 p)
        {
            p = new Vector2(12f, 34f);
            return go.name == "Panel";
        }
        ScreenPoints.AddResolver(Panel, 0);
        try
        {
            (_, PointerLog log) = Start(world, "tap @Panel");
            world.Step(3);
            Assert.Equal(new Vector2(12f, 34f), log.frames.Find(f => f.pressed).position);
        }
        finally
        {
            // Resolvers are registered statically and would still answer in later tests if this
            // one stayed.
            ScreenPoints.RemoveResolver(Panel);
        }
    }

    [Fact]
    public void A_missing_object_is_logged_with_its_line_the_rest_runs_and_the_run_ends_with_code_3()
    {
        using var world = new TestWorld();
        PlaceCamera();
        (ScriptRunner runner, PointerLog log) = Start(world, "# start", "tap @Nowhere/Thing", "key escape");
        world.Step(4);

        Assert.Contains(world.log.errors, e => e.Contains("line 2") && e.Contains("@Nowhere/Thing"));
        Assert.Contains(true, log.escape);
        Assert.Equal(1, runner.errorCount);
        Assert.Equal(ScriptRunner.FailedExitCode, world.host.session.End());
    }

    [Fact]
    public void Syntax_errors_fail_the_run_too()
    {
        using var world = new TestWorld();
        // "tap 1" lacks a coordinate and is rejected by the parser, yet it must lead to the same
        // exit code as a line that fails while running.
        Start(world, "tap 1", "log fine");
        world.Step(2);
        Assert.Contains(world.log.errors, e => e.Contains("line 1"));
        Assert.Equal(ScriptRunner.FailedExitCode, world.host.session.End());
    }

    [Fact]
    public void Wait_counts_seconds_and_quit_ends_the_run()
    {
        using var world = new TestWorld();
        (ScriptRunner runner, _) = Start(world, "wait 0.5", "quit");
        // Half a second is 30 frames, so after 29 the wait must still hold. The two further steps
        // let it end and the quit line run.
        world.Step(29);
        Assert.False(Application.quitRequested);
        world.Step(2);
        Assert.True(Application.quitRequested);
        Assert.True(runner.finished);
        Assert.Equal(0, world.host.session.End());
    }

    [Fact]
    public void A_headless_screenshot_says_there_is_nothing_to_capture_and_carries_on()
    {
        using var world = new TestWorld();
        (ScriptRunner runner, _) = Start(world, "screenshot shot.png", "log after");
        world.Step(2);
        Assert.Contains(world.log.lines, l => l.message.Contains("nothing to capture"));
        Assert.Contains(world.log.lines, l => l.message == "after");
        // Having nothing to capture is only a log message and not a failure, so the error count
        // stays at 0 and the next line still runs.
        Assert.Equal(0, runner.errorCount);
        Assert.False(File.Exists("shot.png"));
    }
}
