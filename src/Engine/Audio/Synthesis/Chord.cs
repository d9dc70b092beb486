namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>Chords by name ("C", "Am", "G7", "Fmaj7", "Dm7", "Esus4", "Bdim", "Cadd9") as MIDI notes, root position.</summary>
public static class Chord
{
    public static int[] Major(int root) => [root, root + 4, root + 7];
    public static int[] Minor(int root) => [root, root + 3, root + 7];

    /// <summary>The chord named <paramref name="name"/> with its root in <paramref name="octave"/>.</summary>
    public static int[] Parse(string name, int octave = 4)
    {
        ReadOnlySpan<char> s = name;
        if (s.Length == 0 || !Note.TryLetter(s[0], out int semis)) throw new FormatException($"'{name}' is not a chord name like C, Am or G7.");
        int at = 1;
        semis += Note.Accidentals(s, ref at);
        int root = 12 * (octave + 1) + semis;
        int[] intervals = s[at..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "add9" => [0, 4, 7, 14],
            "6" => [0, 4, 7, 9],
            _ => throw new FormatException($"'{name}': unknown chord quality '{s[at..].ToString()}'."),
        };
        for (int i = 0; i < intervals.Length; i++) intervals[i] += root;
        return intervals;
    }

    /// <summary>The root of a chord name as a MIDI note in <paramref name="octave"/> (for bass lines).</summary>
    public static int Root(string name, int octave) => Parse(name, octave)[0];
}
