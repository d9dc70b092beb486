/*
 * Feeds mouse and key events to WindowInput as a window would, then reads the engine's Input after
 * each frame. A frame has a fixed order: events first, then one Deliver with the pointer's place
 * and scale, then one world.Step, after which Input is read. Changes that arrive together are
 * spread over later frames, so a sequence needs enough empty frames to drain. The table-driven
 * test writes events as short codes, which Send turns into calls and State turns back into
 * letters.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Raylib.Hosting;
using Kidloom.Tests;

namespace Kidloom.Engine.Raylib.Tests.Hosting;

/// <summary>
/// What the window reports between two frames, fed to the window input layer, and what the
/// engine's input then sees frame by frame: no press is lost however short, none is merged.
/// </summary>
public class WindowInputTests
{
    // Per frame, the window's events in order: "d0@X,Y" button 0 pressed at a window point, "u0"
    // released, "kE" Escape from the key queue, "xE" Escape found up after the events ("S" is Space).
    // Expected per frame: D down this frame, H held, U up this frame, - up.
    public static TheoryData<string, string[], string, string> Sequences => new()
    {
        { "press and release in one frame", ["d0@10,10 u0", "", ""], "D U -", "- - -" },
        { "two clicks in one frame", ["d0@10,10 u0 d0@10,10 u0", "", "", "", ""], "D U D U -", "- - - - -" },
        { "a press held over several frames", ["d0@10,10", "", "", "u0", ""], "D H H U -", "- - - - -" },
        { "a release with no press", ["u0", "u0", ""], "- - -", "- - -" },
        { "a release and a new press while held", ["d0@10,10", "u0 d0@10,10", "", "u0"], "D U D U", "- - - -" },
        { "a key pressed and released in one frame", ["kE xE", "xE", "xE"], "- - -", "D U -" },
        { "a key pressed twice in one frame", ["kE kE xE", "xE", "xE", "xE"], "- - - -", "D U D U" },
        { "a key held over frames", ["kE", "", "", "xE"], "- - - -", "D H H U" },
        { "a click and a key tap in one frame", ["d0@10,10 kE u0 xE", "xE", ""], "D U -", "D U -" },
        { "another key between", ["kS kE xE", "xE", ""], "- - -", "D U -" },
    };

    /// <summary>
    /// Two clicks in one frame are four changes, so they read D U D U over four steps and "-" on
    /// the fifth. In the key rows "xE" comes again in later frames, as a key found up is reported
    /// while it stays up; those repeats must add no further change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_change_reaches_the_engine_one_frame_at_a_time(string name, string[] frames, string button, string escape)
    {
        using var world = new TestWorld();
        var seenButton = new List<string>();
        var seenEscape = new List<string>();
        foreach (string frame in frames)
        {
            // An empty frame gives no events, because the empty piece is dropped; Send would
            // otherwise index into an empty string.
            foreach (string e in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Send(e);
            // The pointer rests where the table's events happen and the scale is one, so this test
            // turns on the order of changes and not on position.
            WindowInput.Deliver(new Vector2(10, 10), Vector2.One, feedPointer: true);
            world.Step();
            seenButton.Add(State(Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)));
            seenEscape.Add(State(Input.GetKey(KeyCode.Escape), Input.GetKeyDown(KeyCode.Escape), Input.GetKeyUp(KeyCode.Escape)));
        }
        // Assert.True with a message is used so that a failure names the row and shows the whole
        // sequence seen.
        Assert.True(button == string.Join(' ', seenButton), $"{name}: button {string.Join(' ', seenButton)}, expected {button}");
        Assert.True(escape == string.Join(' ', seenEscape), $"{name}: Escape {string.Join(' ', seenEscape)}, expected {escape}");
    }

    [Fact]
    public void A_quick_press_is_seen_where_it_happened_and_the_release_where_the_pointer_went()
    {
        using var world = new TestWorld();
        WindowInput.OnMouseButton(0, true, new Vector2(100, 50));
        WindowInput.OnMouseButton(0, false, new Vector2(300, 60));
        // The scale of 2 applies to the stored event points as well as to the current pointer. The
        // press at 100,50 becomes 200,100, and since the engine counts y from the bottom it is
        // read as Screen.height - 100.
        WindowInput.Deliver(new Vector2(320, 70), new Vector2(2f, 2f), feedPointer: true);
        world.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(200, Screen.height - 100), Input.mousePosition);
        // The release waits for this second step and brings its own point: 300,60 becomes 600,120.
        world.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(new Vector2(600, Screen.height - 120), Input.mousePosition);
        // With both changes handed out, the pointer's current place shows at last: 320,70 becomes
        // 640,140.
        world.Step();
        Assert.Equal(new Vector2(640, Screen.height - 140), Input.mousePosition);
    }

    [Fact]
    public void While_a_script_drives_the_pointer_the_mouse_is_not_heard_then_or_later()
    {
        using var world = new TestWorld();
        WindowInput.OnMouseButton(0, true, new Vector2(100, 50));
        // With feedPointer false the waiting press must be dropped and not kept back for later.
        WindowInput.Deliver(new Vector2(100, 50), Vector2.One, feedPointer: false);
        world.Step();
        // The pointer is fed again from here on; a press that had been kept would show up in this
        // step or still count in pendingChanges.
        WindowInput.Deliver(new Vector2(100, 50), Vector2.One, feedPointer: true);
        world.Step();
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(0, Input.pendingChanges);
    }

    /// <summary>
    /// Reads one code by position: in "d0@10,20" e[1] is the button digit, so '0' - '0' gives 0,
    /// and the text from index 3 on, "10,20", splits into x and y. A button is therefore a single
    /// digit.
    /// </summary>
    private static void Send(string e)
    {
        switch (e[0])
        {
            case 'd':
                string[] at = e[3..].Split(',');
                WindowInput.OnMouseButton(e[1] - '0', true, new Vector2(float.Parse(at[0]), float.Parse(at[1])));
                break;
            case 'u':
                // A release code carries no point, so it uses the 10,10 that the test also passes
                // to Deliver.
                WindowInput.OnMouseButton(e[1] - '0', false, new Vector2(10, 10));
                break;
            case 'k':
                WindowInput.KeyPressed(Key(e[1]));
                break;
            case 'x':
                WindowInput.KeyUp(Key(e[1]));
                break;
            default:
                throw new ArgumentException($"unknown event {e}");
        }
    }

    /// <summary>
    /// Any letter other than 'E' becomes Space, so a new key in the table needs a case here.
    /// </summary>
    private static KeyCode Key(char c) => c == 'E' ? KeyCode.Escape : KeyCode.Space;

    /// <summary>
    /// Down is tested before held, so a frame in which both are true reads "D"; a frame with both
    /// down and up would read "D" too.
    /// </summary>
    private static string State(bool held, bool down, bool up) => down ? "D" : up ? "U" : held ? "H" : "-";
}
