namespace Kidloom.Hospital.Sounds;

/// <summary>
/// The hospital's three background tunes: cheerful, unhurried and in friendly major keys, with
/// the tune always on a chord tone where the bar starts so it is easy to hum along.
/// </summary>
public static class MusicTracks
{
    /// <summary>C major, I–V–vi–IV with a lifting middle part. About 52 s.</summary>
    public static readonly Song SunnyWard = new()
    {
        name = "music_sunny_ward",
        bpm = 110f,
        sections =
        [
            new("C G Am F",
                "E5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:1 | D5:0.5 D5:0.5 G5:1 B4:1 D5:1 | " +
                "C5:0.5 C5:0.5 E5:1 A5:1 G5:1 | F5:0.5 E5:0.5 D5:0.5 C5:0.5 D5:2"),
            new("C G Am F",
                "E5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:1 | D5:0.5 D5:0.5 G5:1 B4:1 D5:1 | " +
                "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 | F5:0.5 E5:0.5 D5:0.5 B4:0.5 C5:2"),
            new("F G Em Am F G C C",
                "A4:1 C5:1 F5:1 E5:1 | D5:1.5 B4:0.5 G4:2 | G4:0.5 B4:0.5 E5:1 D5:1 B4:1 | C5:1 A4:1 E5:2 | " +
                "F5:1 E5:1 D5:1 C5:1 | B4:1 D5:1 G5:2 | E5:1 G5:0.5 E5:0.5 C5:2 | r:2 G4:1 B4:1"),
        ],
        order = [0, 1, 2, 0, 1],
        bassBar = "R:1.5 R:0.5 5:1 8:1",
        drumBar = "khshkhsh",
        lead = "flute",
    };

    /// <summary>F major, I–vi–IV–V, a bouncing mallet tune with a shaker. About 48 s.</summary>
    public static readonly Song BouncyLift = new()
    {
        name = "music_bouncy_lift",
        bpm = 120f,
        sections =
        [
            new("F Dm Bb C",
                "C5:0.5 F5:0.5 A5:0.5 F5:0.5 G5:1 A5:1 | F5:0.5 D5:0.5 F5:0.5 A5:0.5 G5:2 | " +
                "F5:0.5 D5:0.5 Bb4:1 D5:0.5 F5:0.5 G5:1 | E5:1 G5:1 C5:2"),
            new("F Dm Bb C",
                "C5:0.5 F5:0.5 A5:0.5 F5:0.5 G5:1 A5:1 | Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:2 | " +
                "D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 | G5:1 E5:1 F5:2"),
            new("Bb C Am Dm Gm C F F",
                "D5:1 F5:1 Bb5:1.5 A5:0.5 | G5:1 E5:1 C5:2 | C5:0.5 E5:0.5 A5:1 G5:1 E5:1 | F5:1.5 E5:0.5 D5:2 | " +
                "D5:0.5 G5:0.5 Bb5:1 A5:1 G5:1 | E5:1 G5:1 Bb5:1 G5:1 | A5:1 F5:1 C5:1 F5:1 | r:3 C5:1"),
        ],
        order = [0, 1, 2, 0, 1],
        bassBar = "R:1 5:1 8:1 5:1",
        drumBar = "kcscxcsc",
        heldChords = false,
        lead = "marimba",
    };

    /// <summary>G major waltz, I–vi–IV–V, rocking like a cot. About 44 s.</summary>
    public static readonly Song TeddyWaltz = new()
    {
        name = "music_teddy_waltz",
        bpm = 132f,
        beatsPerBar = 3,
        sections =
        [
            new("G Em C D G Em Am D",
                "D5:1 G5:1 B5:1 | A5:2 G5:1 | E5:1 G5:1 E5:1 | D5:3 | D5:1 G5:1 B5:1 | D6:2 B5:1 | C6:1 B5:1 A5:1 | A5:3"),
            new("G Em C D G C D G",
                "D5:1 G5:1 B5:1 | A5:2 G5:1 | E5:1 G5:1 C6:1 | B5:2 A5:1 | G5:1 B5:1 D6:1 | E6:1 D6:1 C6:1 | B5:1 A5:1 F#5:1 | G5:3"),
            new("C D Bm Em Am D G G",
                "E5:1 G5:1 C6:1 | F#5:1 A5:1 D6:1 | D6:2 B5:1 | G5:3 | A5:1 C6:1 E6:1 | D6:1 C6:1 A5:1 | B5:3 | r:3"),
        ],
        order = [0, 1, 2, 1],
        bassBar = "R:1 5:1 5:1",
        drumBar = "k.h.h.",
        bellArpeggio = true,
        lead = "flute",
    };

    public static readonly Song[] All = [SunnyWard, BouncyLift, TeddyWaltz];
}
