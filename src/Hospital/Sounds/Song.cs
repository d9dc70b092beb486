namespace Kidloom.Hospital.Sounds;

/// <summary>
/// A background tune written as a lead sheet: tempo, metre, sections (chords and melody) and the
/// order they play in, plus how the band accompanies: a bass line as chord degrees, a drum bar and
/// whether chords are held (pad) or rippled (bells).
/// </summary>
public sealed class Song
{
    public required string name { get; init; }
    public required float bpm { get; init; }
    public int beatsPerBar { get; init; } = 4;
    public required SongSection[] sections { get; init; }
    /// <summary>Indices into <see cref="sections"/>, in playing order.</summary>
    public required int[] order { get; init; }
    /// <summary>One bar of bass: "R:1 5:1" plays the chord's root for a beat, then its fifth (R, 3, 5, 8 for the octave, r for a rest).</summary>
    public required string bassBar { get; init; }
    /// <summary>One bar of drums in eighth notes: k kick, s snare, h hat, c shaker, x kick and hat, . nothing.</summary>
    public required string drumBar { get; init; }
    public bool heldChords { get; init; } = true;
    public bool bellArpeggio { get; init; } = true;
    /// <summary>The lead: "flute" or "marimba".</summary>
    public string lead { get; init; } = "flute";
    /// <summary>Semitones added to every note (moves the whole song to another key).</summary>
    public int transpose { get; init; }

    public float secondsPerBeat => 60f / bpm;
}
