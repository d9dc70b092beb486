namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>Plays the notes of a chord one after another.</summary>
public static class Arpeggio
{
    /// <summary>Adds <paramref name="count"/> notes, one every <paramref name="stepSeconds"/>, each held <paramref name="gateFraction"/> of a step.</summary>
    public static void Add(SynthBuffer target, Tone instrument, ReadOnlySpan<int> notes, float at, float stepSeconds, int count,
        ArpeggioPattern pattern = ArpeggioPattern.Up, float gateFraction = 0.8f, float velocity = 1f)
    {
        if (notes.Length == 0) return;
        for (int i = 0; i < count; i++)
        {
            int note = notes[NoteIndex(i, notes.Length, pattern)];
            target.AddNote(instrument, Note.Hz(note), at + i * stepSeconds, stepSeconds * gateFraction, velocity);
        }
    }

    /// <summary>Which note of a chord of <paramref name="count"/> notes the arpeggio plays at <paramref name="step"/>.</summary>
    public static int NoteIndex(int step, int count, ArpeggioPattern pattern)
    {
        if (count == 1) return 0;
        switch (pattern)
        {
            case ArpeggioPattern.Down:
                return count - 1 - step % count;
            case ArpeggioPattern.UpDown:
                int period = 2 * count - 2;
                int k = step % period;
                return k < count ? k : period - k;
            default:
                return step % count;
        }
    }
}
