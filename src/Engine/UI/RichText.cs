/*
 * Turns marked-up text into a flat list of code points, each paired with the colour in force at
 * that place. Parse walks the text once and hands whatever stands between a '<' and the next '>'
 * to TryApplyTag, which updates the current colour or refuses the tag. Refused tags come out as
 * ordinary characters. The colour stack lives in Parse's own frame, so nothing carries over from
 * one call to the next.
 */
namespace Kidloom.Engine.UI;

/// <summary>
/// Reads the colour markup of texts: "&lt;color=#9f6cfa&gt;…&lt;/color&gt;" or a colour name
/// ("&lt;color=green&gt;"), nested as deep as needed. Bold and italic tags are accepted and dropped
/// (the game's fonts have one weight). Anything that is not a well-formed tag stays as written.
/// </summary>
public static class RichText
{
    private const int MaxDepth = 16;

    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="output"/> with their colours.</summary>
    public static void Parse(ReadOnlySpan<char> text, Color baseColor, bool richText, List<StyledChar> output)
    {
        // Holds the colours to return to: with a white base, a red tag around a blue one pushes
        // white, then red, and the first closing tag brings red back.
        Span<Color32> stack = stackalloc Color32[MaxDepth];
        int depth = 0;
        Color32 current = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (richText && ch == '<')
            {
                int close = text[i..].IndexOf('>');
                if (close > 0)
                {
                    ReadOnlySpan<char> tag = text.Slice(i + 1, close - 1);
                    if (TryApplyTag(tag, ref current, stack, ref depth, baseColor))
                    {
                        // Steps over both brackets: for a bold tag close is 2, so i moves by 3.
                        // After a refused tag only the '<' is emitted and reading resumes right
                        // behind it, so a valid tag further on is still found.
                        i += close + 1;
                        continue;
                    }
                }
            }
            int codepoint = ch;
            // A surrogate pair becomes one entry and uses up two chars; an unpaired surrogate goes
            // through with its own value.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            // Dropping '\r' makes a "\r\n" pair count as a single line break.
            if (codepoint != '\r') output.Add(new StyledChar(codepoint, current));
            i++;
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, ref Color32 current, Span<Color32> stack, ref int depth, Color baseColor)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            ReadOnlySpan<char> value = tag[6..].Trim('"');
            // Refuses before the stack is touched, so a tag with an unknown colour shows as
            // written and changes nothing.
            if (!TryParseColor(value, out Color c)) return false;
            if (depth < MaxDepth) stack[depth++] = current;
            current = c;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open falls back to the base colour and is still
            // swallowed.
            current = depth > 0 ? stack[--depth] : (Color32)baseColor;
            return true;
        }
        return tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>"#rgb", "#rrggbb", "#rrggbbaa" or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHtml(value, out color);
        Color? named = NamedColor(value);
        // White is only a filler for the failed case; callers must look at the return value.
        color = named ?? Color.white;
        return named.HasValue;
    }

    private static Color? NamedColor(ReadOnlySpan<char> name)
    {
        // The buffer is capped at 16 before the length test, so a long name cannot grow the stack;
        // names over 16 characters match nothing. Lower-casing into it makes "Green" equal "green"
        // without allocating a string.
        Span<char> lower = stackalloc char[Math.Min(name.Length, 16)];
        if (name.Length > 16) return null;
        name.ToLowerInvariant(lower);
        return lower switch
        {
            "black" => new Color(0f, 0f, 0f),
            "white" => new Color(1f, 1f, 1f),
            "red" => new Color(1f, 0f, 0f),
            "green" => new Color(0f, 0.5f, 0f),
            "lime" => new Color(0f, 1f, 0f),
            "blue" => new Color(0f, 0f, 1f),
            "yellow" => new Color(1f, 1f, 0f),
            "cyan" or "aqua" => new Color(0f, 1f, 1f),
            "magenta" or "fuchsia" => new Color(1f, 0f, 1f),
            "orange" => new Color(1f, 0.647f, 0f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            "pink" => new Color(1f, 0.753f, 0.796f),
            "brown" => new Color(0.647f, 0.165f, 0.165f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "silver" => new Color(0.753f, 0.753f, 0.753f),
            "navy" => new Color(0f, 0f, 0.5f),
            "teal" => new Color(0f, 0.5f, 0.5f),
            "olive" => new Color(0.5f, 0.5f, 0f),
            "maroon" => new Color(0.5f, 0f, 0f),
            _ => null,
        };
    }
}
