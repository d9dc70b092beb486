/*
 * Pins down how the static message tables dispatch, for the forms with no, one and two payload
 * arguments: the order of calls, repeated adds, changes during a post and separation by type. The
 * tables are static and outlive a test, so each test clears the ones it uses before adding
 * handlers.
 */
using KidloomKit;

namespace Kidloom.Game.Tests.core;

public class MessageKitTests
{
    private const int Id = 777;

    [Fact]
    public void Posts_run_newest_first_once_each_and_a_handler_is_never_held_twice()
    {
        MessageKit.ClearMessageTable();
        var calls = new List<string>();
        Action a = () => calls.Add("A"), b = () => calls.Add("B"), c = () => calls.Add("C");
        MessageKit.AddObserver(Id, a);
        MessageKit.AddObserver(Id, b);
        // The second add of b must be ignored. Were it kept, the post would give C, B, B, A, and
        // the single removal below would leave one B behind.
        MessageKit.AddObserver(Id, b);
        MessageKit.AddObserver(Id, c);
        MessageKit.Post(Id);
        Assert.Equal(new[] { "C", "B", "A" }, calls);

        MessageKit.RemoveObserver(Id, b);
        calls.Clear();
        MessageKit.Post(Id);
        Assert.Equal(new[] { "C", "A" }, calls);
        MessageKit.Post(Id + 1); // nobody listens: nothing happens
    }

    [Fact]
    public void A_handler_removing_itself_or_clearing_the_table_mid_post_skips_nobody_and_never_overruns()
    {
        MessageKit<int>.ClearMessageTable();
        var calls = new List<string>();
        Action<int> a = v => calls.Add("A" + v), b = v => calls.Add("B" + v);
        // Declared before it is assigned because the lambda has to refer to itself.
        Action<int>? self = null;
        self = v =>
        {
            calls.Add("S" + v);
            MessageKit<int>.RemoveObserver(Id, self!);
        };
        MessageKit<int>.AddObserver(Id, a);
        MessageKit<int>.AddObserver(Id, b);
        MessageKit<int>.AddObserver(Id, self);
        MessageKit<int>.Post(Id, 1);
        Assert.Equal(new[] { "S1", "B1", "A1" }, calls);

        // The newest handler removes every other one: the walk must not run past the end.
        calls.Clear();
        Action<int> wipe = v =>
        {
            calls.Add("W" + v);
            MessageKit<int>.RemoveObserver(Id, a);
            MessageKit<int>.RemoveObserver(Id, b);
        };
        // self removed itself in the first post, so the walk now meets wipe, then b, then a, and
        // wipe removes both handlers still ahead of it.
        MessageKit<int>.AddObserver(Id, wipe);
        MessageKit<int>.Post(Id, 2);
        // Whether b still runs in this post is left open; a must not.
        Assert.Equal("W2", calls[0]);
        Assert.DoesNotContain("A2", calls);
    }

    [Fact]
    public void Forms_with_different_argument_types_keep_separate_tables()
    {
        MessageKit<int, string>.ClearMessageTable();
        MessageKit<string, string>.ClearMessageTable();
        string got = "";
        MessageKit<int, string>.AddObserver(Id, (n, s) => got += n + s);
        MessageKit<string, string>.Post(Id, "x", "y");
        Assert.Equal("", got);
        MessageKit<int, string>.Post(Id, 4, "z");
        Assert.Equal("4z", got);
    }
}
