namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>Notes as MIDI numbers (60 is middle C, 69 the A of 440 Hz) and names like "C4", "F#3", "Bb5".</summary>
public static class Note
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Parse(name));

    /// <summary>A note name (letter, optional # or b, octave) to its MIDI number.</summary>
    public static int Parse(string name)
    {
        if (!TryParse(name, out int midi)) throw new FormatException($"'{name}' is not a note name like C4, F#3 or Bb5.");
        return midi;
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        int at = 0;
        if (!TryLetter(name[at++], out int semis)) return false;
        semis += Accidentals(name, ref at);
        if (!int.TryParse(name[at..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        midi = 12 * (octave + 1) + semis;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Semitones above C of a note letter.</summary>
    internal static bool TryLetter(char c, out int semis)
    {
        semis = char.ToUpperInvariant(c) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        return semis >= 0;
    }

    internal static int Accidentals(ReadOnlySpan<char> s, ref int at)
    {
        int shift = 0;
        while (at < s.Length && (s[at] == '#' || s[at] == 'b'))
        {
            shift += s[at] == '#' ? 1 : -1;
            at++;
        }
        return shift;
    }
}
