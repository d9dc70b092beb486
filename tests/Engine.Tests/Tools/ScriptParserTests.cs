/*
 * Checks how lines of an input script become commands and how faulty lines are reported. Parse
 * takes the lines and a list that it fills with errors; it returns the commands it understood and
 * does not throw on a bad line. Valid lines must give one command and no error, faulty ones no
 * command and one error. The last test looks at the values inside a command.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Tools;

namespace Kidloom.Engine.Tests.Tools;

public class ScriptParserTests
{
    /// <summary>
    /// Besides the plain forms, the rows fix that command and key names ignore case, that a path or
    /// message may contain spaces, and that leading blanks and a trailing # comment are dropped.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ScriptOp.Wait)]
    [InlineData("release 10 20.5", ScriptOp.Release)]
    [InlineData("release @Room/Toy", ScriptOp.Release)]
    [InlineData("tap 10 20", ScriptOp.Tap)]
    [InlineData("tap @Room/Toys/Duck", ScriptOp.Tap)]
    [InlineData("drag 1 2 3 4", ScriptOp.Drag)]
    [InlineData("drag @A 3 4 0.25", ScriptOp.Drag)]
    [InlineData("drag 1 2 @Scene/B", ScriptOp.Drag)]
    [InlineData("press @Room/Book", ScriptOp.Press)]
    [InlineData("move 300 200 0.5", ScriptOp.Move)]
    [InlineData("release", ScriptOp.Release)]
    [InlineData("key escape", ScriptOp.Key)]
    [InlineData("KEY Esc", ScriptOp.Key)]
    [InlineData("screenshot out/shot one.png", ScriptOp.Screenshot)]
    [InlineData("log hello there", ScriptOp.Log)]
    [InlineData("quit", ScriptOp.Quit)]
    [InlineData("  tap 1 2   # a comment after the command", ScriptOp.Tap)]
    public void Reads_every_command(string line, ScriptOp op)
    {
        var errors = new List<string>();
        List<ScriptCommand> commands = ScriptParser.Parse([line], errors);
        Assert.Empty(errors);
        Assert.Equal(op, Assert.Single(commands).op);
    }

    /// <summary>
    /// Each fragment pins which check answers. A negative wait fails as a malformed one, while
    /// 86401 and 1e30 get the message about length; an overlong drag or move falls under its
    /// general "needs" message. NaN counts as no coordinate, although float parsing can accept it.
    /// </summary>
    [Theory]
    [InlineData("wait", "wait needs")]
    [InlineData("wait -1", "wait needs")]
    [InlineData("wait soon", "wait needs")]
    [InlineData("wait 1e30", "longer than a run can use")]
    [InlineData("wait 86401", "longer than a run can use")]
    [InlineData("drag 1 2 3 4 1e30", "drag needs")]
    [InlineData("move 1 2 1e9", "move needs")]
    [InlineData("tap 10", "tap needs")]
    [InlineData("tap 1 2 3", "tap needs")]
    [InlineData("tap @", "tap needs")]
    [InlineData("drag 1 2", "drag needs")]
    [InlineData("drag 1 2 3 4 fast", "drag needs")]
    [InlineData("press", "press needs")]
    [InlineData("move 1 2 slowly", "move needs")]
    [InlineData("release now", "release takes")]
    [InlineData("key", "key needs")]
    [InlineData("key hyperspace", "key needs")]
    [InlineData("screenshot", "screenshot needs")]
    [InlineData("quit now", "quit takes")]
    [InlineData("jump 1 2", "unknown command 'jump'")]
    [InlineData("tap NaN 2", "tap needs")]
    public void Reports_bad_lines_with_their_number(string line, string why)
    {
        var errors = new List<string>();
        List<ScriptCommand> commands = ScriptParser.Parse(["# header", "", line], errors);
        Assert.Empty(commands);
        string error = Assert.Single(errors);
        Assert.StartsWith("line 3: ", error);
        Assert.Contains(why, error);
    }

    [Fact]
    public void Keeps_the_details_of_a_drag()
    {
        // Mixes both kinds of end: the start is a point and has a null path, the target is a path
        // stored without its @, and the trailing 2 is the duration.
        ScriptCommand c = ScriptParser.Parse(["drag 10 20 @Room/Ball 2"], new List<string>())[0];
        Assert.Equal(new Vector2(10f, 20f), c.from.pixelsFromTopLeft);
        Assert.Null(c.from.path);
        Assert.Equal("Room/Ball", c.to.path);
        Assert.Equal(2f, c.seconds);
        Assert.Equal(KeyCode.Escape, ScriptParser.Parse(["key back"], new List<string>())[0].key);
        // Without a fifth number the duration is the parser's default, not zero.
        Assert.Equal(ScriptParser.DefaultDragSeconds, ScriptParser.Parse(["drag 1 2 3 4"], new List<string>())[0].seconds);
    }
}
