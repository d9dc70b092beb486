/*
 * Scans a message once from left to right and copies it, replacing colour tags with terminal
 * escape codes or dropping them. Strip and ToAnsi share the Render loop and differ only in whether
 * AnsiFor's codes are written. Text that is not a colour tag passes through unchanged.
 */
using System.Text;

namespace Kidloom.Engine.Diagnostics;

/// <summary>Turns "&lt;color=green&gt;…&lt;/color&gt;" markup in log lines into terminal colours or plain text.</summary>
public static class ColorMarkup
{
    public static string Strip(string message) => Render(message, ansi: false);

    public static string ToAnsi(string message) => Render(message, ansi: true);

    private static string Render(string message, bool ansi)
    {
        // Most work is avoided for plain lines: the same string comes back without a builder being
        // allocated.
        if (!message.Contains("<color", StringComparison.OrdinalIgnoreCase) && !message.Contains("</color>", StringComparison.OrdinalIgnoreCase))
            return message;
        var sb = new StringBuilder(message.Length);
        int i = 0;
        while (i < message.Length)
        {
            if (message[i] == '<')
            {
                int close = message.IndexOf('>', i);
                // Without a closing bracket IndexOf gives -1, and the '<' is copied as ordinary
                // text.
                if (close > i)
                {
                    ReadOnlySpan<char> tag = message.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                    {
                        // For "<color=red>" the tag is "color=red", and skipping 6 characters
                        // leaves "red". Quotes around the value are trimmed.
                        if (ansi) sb.Append(AnsiFor(tag[6..].Trim('"')));
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        // Resets to the terminal's default, so after a nested tag closes, the
                        // outer colour does not resume.
                        if (ansi) sb.Append("\u001b[0m");
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Advances by one character only, so in "<<color=red>" the first '<' is kept and the
            // tag after it is still recognised.
            sb.Append(message[i]);
            i++;
        }
        return sb.ToString();
    }

    private static string AnsiFor(ReadOnlySpan<char> colour)
    {
        if (colour.Equals("red", StringComparison.OrdinalIgnoreCase)) return "\u001b[31m";
        if (colour.Equals("green", StringComparison.OrdinalIgnoreCase)) return "\u001b[32m";
        if (colour.Equals("yellow", StringComparison.OrdinalIgnoreCase) || colour.Equals("orange", StringComparison.OrdinalIgnoreCase)) return "\u001b[33m";
        if (colour.Equals("blue", StringComparison.OrdinalIgnoreCase)) return "\u001b[34m";
        if (colour.Equals("magenta", StringComparison.OrdinalIgnoreCase) || colour.Equals("purple", StringComparison.OrdinalIgnoreCase)) return "\u001b[35m";
        if (colour.Equals("cyan", StringComparison.OrdinalIgnoreCase)) return "\u001b[36m";
        // Other values become a 24-bit colour code. One that cannot be parsed yields an empty
        // string, so its tag vanishes and the text stays uncoloured.
        if (Color.TryParseHtml(colour, out Color c))
        {
            Color32 c32 = c;
            return $"\u001b[38;2;{c32.r};{c32.g};{c32.b}m";
        }
        return "";
    }
}
