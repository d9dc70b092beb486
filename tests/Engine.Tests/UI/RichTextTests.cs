/*
 * Checks how RichText.Parse turns colour tags into coloured characters and which tags it leaves as
 * text. Runs parses a string and folds the styled characters into one line, a hex colour before
 * each run, which the theory compares with the expected text. Alpha is missing from that line, so
 * a separate test reads it from the parsed output.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.UI;

namespace Kidloom.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Prints as 0a141e, the colour expected wherever no tag applies.
    /// </summary>
    private static readonly Color32 s_base = new(10, 20, 30, 255);

    /// <summary>Renders parsed text as "chars|colour" runs, colour as rrggbb, so cases read as one line.</summary>
    private static string Runs(string text, bool rich = true)
    {
        var output = new List<StyledChar>();
        RichText.Parse(text, s_base, rich, output);
        var sb = new System.Text.StringBuilder();
        Color32? current = null;
        foreach (StyledChar c in output)
        {
            // The comparison uses the whole colour, so a change of alpha alone starts a new run
            // even though the printed hex stays the same.
            if (current is null || current.Value != c.color)
            {
                // This separator comes on top of any space in the text, which is why "Tap the " is
                // followed by two spaces in the expected line.
                if (current is not null) sb.Append(' ');
                current = c.color;
                sb.Append($"{c.color.r:x2}{c.color.g:x2}{c.color.b:x2}:");
            }
            sb.Append(char.ConvertFromUtf32(c.codepoint));
        }
        return sb.ToString();
    }

    /// <summary>
    /// A closing tag returns to the enclosing colour, or to the base one when nothing is open. An
    /// opening tag with an unknown colour stays as text, yet its closing tag still disappears, as
    /// does a stray one.
    /// </summary>
    [Theory]
    [InlineData("plain", "0a141e:plain")]
    [InlineData("Tap the <color=#9f6cfa>pink lock 4 times</color> to continue", "0a141e:Tap the  9f6cfa:pink lock 4 times 0a141e: to continue")]
    [InlineData("点击 <color=#9f6cfa>粉色 锁 3 次</color> 继续", "0a141e:点击  9f6cfa:粉色 锁 3 次 0a141e: 继续")]
    [InlineData("<color=green>ok</color>", "008000:ok")]
    [InlineData("<color=RED>a<color=#00f>b</color>c</color>d", "ff0000:a 0000ff:b ff0000:c 0a141e:d")]
    [InlineData("<color=#9f6cfa80>half</color>", "9f6cfa:half")]
    [InlineData("<b>bold</b> <i>it</i>", "0a141e:bold it")]
    [InlineData("a < b > c", "0a141e:a < b > c")]
    [InlineData("<color=nocolour>x</color>", "0a141e:<color=nocolour>x")]
    [InlineData("<size=40>big", "0a141e:<size=40>big")]
    [InlineData("open <color=#fff", "0a141e:open <color=#fff")]
    [InlineData("</color>extra close", "0a141e:extra close")]
    [InlineData("line\r\nbreak", "0a141e:line\nbreak")]
    public void Colour_tags_tint_their_runs_and_anything_else_stays_as_written(string text, string expected) =>
        Assert.Equal(expected, Runs(text));

    [Fact]
    public void Without_rich_text_tags_are_plain_characters() =>
        Assert.Equal("0a141e:<color=red>x</color>", Runs("<color=red>x</color>", rich: false));

    [Fact]
    public void Alpha_of_a_tag_is_kept()
    {
        var output = new List<StyledChar>();
        RichText.Parse("<color=#9f6cfa80>h</color>", s_base, true, output);
        Assert.Equal(0x80, output[0].color.a);
    }
}
