namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// A line of notes written as text, one token per note: "E5:1" (note, beats), "r:0.5" (a rest),
/// "G4" (one beat). Beats run on from the previous token. Tunes read like a score this way.
/// </summary>
public static class Melody
{
    public readonly record struct Step(int midi, float startBeat, float beats)
    {
        public bool isRest => midi < 0;
    }

    public static Step[] Parse(string text)
    {
        var steps = new List<Step>();
        float beat = 0f;
        foreach (string token in text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string name = colon < 0 ? token : token[..colon];
            float beats = 1f;
            if (colon >= 0 && !float.TryParse(token.AsSpan(colon + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats))
                throw new FormatException($"'{token}': the length after ':' is not a number of beats.");
            int midi = name is "r" or "R" ? -1 : Note.Parse(name);
            steps.Add(new Step(midi, beat, beats));
            beat += beats;
        }
        return steps.ToArray();
    }

    /// <summary>Total beats of a line.</summary>
    public static float Beats(ReadOnlySpan<Step> steps) => steps.Length == 0 ? 0f : steps[^1].startBeat + steps[^1].beats;

    /// <summary>Plays the line from <paramref name="at"/> seconds; notes are held <paramref name="legato"/> of their length.</summary>
    public static void Add(SynthBuffer target, Tone instrument, ReadOnlySpan<Step> steps, float at, float secondsPerBeat,
        float legato = 0.9f, float velocity = 1f, int transpose = 0)
    {
        foreach (Step s in steps)
        {
            if (s.isRest) continue;
            target.AddNote(instrument, Note.Hz(s.midi + transpose), at + s.startBeat * secondsPerBeat, s.beats * secondsPerBeat * legato, velocity);
        }
    }
}
