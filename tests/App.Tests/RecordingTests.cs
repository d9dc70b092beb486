/*
 * Plays a script through the program's entry point while recording it, then plays the recording
 * back and compares the two end scenes and traces. Run returns the exit code with the console
 * silenced, and the tests learn the rest from files that In places in the test's folder. The
 * second run depends on the first: it takes the seed from the recording's "# replay:" line and the
 * recording itself as its script.
 */
using System.Reflection;

namespace Kidloom.App.Tests;

/// <summary>A recorded run replays exactly: same scene at the end, same trace, at the size it was recorded in.</summary>
public sealed class RecordingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both sizes of the theory get a folder of
    /// their own; the constructor creates it and Dispose deletes it with its contents.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "kidloom-tests", "rec-" + Guid.NewGuid().ToString("N"));

    public RecordingTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Both writers are put back even when the invoked program throws, as the console is shared by
    /// the whole test process.
    /// </summary>
    private static int Run(params string[] args)
    {
        MethodInfo entry = typeof(CommandLine).Assembly.EntryPoint!;
        TextWriter output = Console.Out, errors = Console.Error;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            return (int)entry.Invoke(null, new object[] { args })!;
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }
    }

    private string In(string name) => Path.Combine(_dir, name);

    // Drags, a tap, a hold and a key, on things and beside them.
    private static readonly string[] s_play =
    [
        "wait 0.5",
        "drag @PlayCorner/PlayRoom/Interactables/Duck 300 420 0.4",
        "tap @PlayCorner/PlayRoom/Interactables/Ball",
        "press @PlayCorner/PlayRoom/Interactables/Bear",
        "wait 0.6",
        "move 500 300 0.3",
        "wait 0.2",
        "release",
        "key space",
        "tap 20 20",
        "drag 100 600 900 500 0.2",
        "wait 0.5",
    ];

    [Theory]
    [InlineData("1280x720")]
    [InlineData("900x700")]
    public void A_recorded_run_replays_to_the_same_scene_and_trace(string size)
    {
        // No seed is passed to this first run, so the replay can match it reliably just when the
        // recording has noted the seed in use.
        File.WriteAllLines(In("play.txt"), s_play);
        Assert.Equal(0, Run("--headless", "--scene", "PlayCorner", "--size", size, "--prefs", In("p1"),
            "--script", In("play.txt"), "--record", In("rec.txt"), "--dump", In("d1.json"), "--trace", In("t1.jsonl")));
        string[] recording = File.ReadAllLines(In("rec.txt"));
        // Assert.Single fails on no match or on two, and otherwise returns the line that matched.
        string replay = Assert.Single(recording, l => l.StartsWith("# replay:", StringComparison.Ordinal));
        Assert.Contains("--size " + size, replay, StringComparison.Ordinal);
        // Takes the word after "--seed": a line with "--seed 42" splits into "--seed" and "42",
        // and Skip(1) leaves "42" first. If the option is missing, First throws and the test
        // fails.
        string seed = replay.Split(' ').SkipWhile(w => w != "--seed").Skip(1).First();
        Assert.Contains(recording, l => l.StartsWith("press ", StringComparison.Ordinal));
        Assert.Contains("key space", recording);

        // The replay has its own preferences folder, p2, so settings saved by the first run cannot
        // influence it.
        Assert.Equal(0, Run("--headless", "--scene", "PlayCorner", "--size", size, "--seed", seed, "--prefs", In("p2"),
            "--script", In("rec.txt"), "--dump", In("d2.json"), "--trace", In("t2.jsonl")));
        Assert.Equal(File.ReadAllText(In("d1.json")), File.ReadAllText(In("d2.json")));
        Assert.Equal(File.ReadAllLines(In("t1.jsonl")), File.ReadAllLines(In("t2.jsonl")));
        // Shows that the script really did start a drag; without this, two runs in which nothing
        // was hit could pass as equal.
        Assert.Contains(File.ReadAllLines(In("t1.jsonl")), l => l.Contains("\"begin-drag\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_said_once_and_play_goes_on()
    {
        // An ordinary file stands where the recording's path needs a folder, so opening the
        // recording beneath it has to fail.
        File.WriteAllText(In("blocker"), "");
        File.WriteAllLines(In("play.txt"), ["wait 0.2", "tap 100 100", "wait 0.2"]);
        Assert.Equal(0, Run("--headless", "--scene", "PlayCorner", "--prefs", In("p"), "--script", In("play.txt"),
            "--record", Path.Combine(In("blocker"), "rec.txt"), "--log", In("run.log")));
        // The script goes on with a tap and waits after the failure, so a message repeated for
        // later input would break Assert.Single.
        Assert.Single(File.ReadAllLines(In("run.log")), l => l.Contains("Cannot record", StringComparison.Ordinal));
    }
}
