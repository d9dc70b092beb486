/*
 * Tests the recording that HostTools turns on and off during a run, by feeding input, stepping
 * frames and reading the text file it leaves. ToggleRecording is called twice: the first call
 * starts a recorder, and after the second the file must be complete. The file goes to the working
 * folder, so both tests run inside InFreshFolder, which swaps that folder for an empty one.
 * Exactly one recording file is expected per test.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Tools;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Tools;

/// <summary>F9's recording: started and stopped mid-run, with a line in the log each time, keeping what happened between.</summary>
public class RecordingToggleTests
{
    [Fact]
    public void A_recording_started_mid_run_holds_what_happened_until_it_was_stopped()
    {
        InFreshFolder(folder =>
        {
            using var world = new TestWorld();
            HostTools tools = HostTools.Attach(world.host.session);
            world.Step(10);
            tools.ToggleRecording();
            // Fed y counts from the bottom and the script's y from the top: 620 here becomes 100
            // in the file, which fits a height of 720.
            Input.FeedPointer(new Vector2(100, 620));
            Input.FeedButton(0, true);
            world.Step(3);
            Input.FeedButton(0, false);
            Input.FeedKey(KeyCode.Space, true);
            // Down and up arrive within one frame and still have to be recorded, as the single
            // line "key space".
            Input.FeedKey(KeyCode.Space, false);
            world.Step(3);
            tools.ToggleRecording();
            // Fed after the recording was stopped, so it must not appear in the file.
            Input.FeedKey(KeyCode.Escape, true);
            world.Step(3);

            string file = Assert.Single(Directory.GetFiles(folder, "recording-*.txt"));
            string[] lines = File.ReadAllLines(file);
            Assert.Contains(lines, l => l.StartsWith("# started at frame 10", StringComparison.Ordinal));
            Assert.Equal(["press 100 100", "wait 0.016667", "release 100 100", "key space"], lines.Where(l => !l.StartsWith('#')).Take(4));
            Assert.DoesNotContain("key escape", lines);
            Assert.Contains(world.log.lines, l => l.message.StartsWith("Recording the pointer and keys to recording-", StringComparison.Ordinal));
            Assert.Contains(world.log.lines, l => l.message.StartsWith("Recording saved to recording-", StringComparison.Ordinal));
            Assert.Null(tools.recorder);
        });
    }

    [Fact]
    public void A_window_run_started_without_a_seed_gets_one_so_an_F9_recording_says_how_to_replay_it()
    {
        InFreshFolder(folder =>
        {
            using var world = new TestWorld();
            // Has to be set before Attach, since it is Attach that fills in a missing seed for a
            // run with a window.
            world.host.session.options.headless = false;
            HostTools tools = HostTools.Attach(world.host.session);
            int? seed = world.host.session.options.seed;
            Assert.NotNull(seed);
            tools.ToggleRecording();
            world.Step(2);
            tools.ToggleRecording();

            string[] lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(folder, "recording-*.txt")));
            Assert.Contains(lines, l => l.StartsWith("# replay: ", StringComparison.Ordinal) && l.Contains($" --seed {seed} "));
            Assert.DoesNotContain(lines, l => l.Contains("had no --seed"));
        });
    }

    /// <summary>Runs <paramref name="body"/> with a new empty working folder, where F9 writes its files.</summary>
    private static void InFreshFolder(Action<string> body)
    {
        string folder = Path.Combine(Path.GetTempPath(), "kidloom-tests", "f9-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string previous = Directory.GetCurrentDirectory();
        // The working folder is shared by the whole process, so code running at the same time sees
        // the change too.
        Directory.SetCurrentDirectory(folder);
        try
        {
            body(folder);
        }
        finally
        {
            // Leaves the folder before deleting it, because Windows refuses to delete a process's
            // current folder.
            Directory.SetCurrentDirectory(previous);
            Directory.Delete(folder, recursive: true);
        }
    }
}
