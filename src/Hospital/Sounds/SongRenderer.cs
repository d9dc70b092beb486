/*
 * Turns a Song into one stereo clip in three stages. Render first walks the sections in playing
 * order and writes each note down as an action with its absolute start time, without playing
 * anything. Parallel.Invoke then plays the lists, one action list per buffer, so no two threads
 * write to the same buffer. Once all have finished, the buffers are panned into a left and a right
 * channel and scaled to MusicPeak. A song whose melody and chords disagree in length is refused
 * during the first stage.
 */
using Kidloom.Engine.Audio;
using Kidloom.Engine.Audio.Synthesis;

namespace Kidloom.Hospital.Sounds;

/// <summary>
/// Plays a <see cref="Song"/> into a stereo clip. Every part is rendered into its own looping
/// buffer (so notes ringing past the end fall on the start, and the track loops without a seam),
/// then the parts are placed left and right and mixed to a comfortable level.
/// </summary>
public static class SongRenderer
{
    /// <summary>Music needs no more than this: the mixer raises it to its own rate, and it halves the making time.</summary>
    public const int MusicSampleRate = 32000;

    /// <summary>Loudest sample of a finished track; sound effects play on top of it.</summary>
    public const float MusicPeak = 0.6f;

    /// <summary>
    /// The length follows from the chords, not the melody. SunnyWard has sections of 4, 4 and 8
    /// bars in the order 0, 1, 2, 0, 1, so 24 bars of 4 beats at 110 bpm give about 52.4 s.
    /// </summary>
    public static AudioClip Render(Song song)
    {
        float spb = song.secondsPerBeat;
        float barSeconds = spb * song.beatsPerBar;
        int bars = 0;
        foreach (int s in song.order) bars += Bars(song.sections[s]);
        float seconds = bars * barSeconds;

        var lead = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        // Held chords are the slowest part to play, so each chord tone gets a buffer (and a core) of its own.
        SynthBuffer[] chords = [new(seconds, MusicSampleRate, true), new(seconds, MusicSampleRate, true), new(seconds, MusicSampleRate, true)];
        var bells = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        var bass = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        var drums = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        // Any value other than exactly "marimba" gives the flute.
        Instrument leadInstrument = song.lead == "marimba" ? Instrument.Marimba() : Instrument.Flute();
        Instrument pad = Instrument.Pad(), bell = Instrument.Bell(), bassInstrument = Instrument.Bass();
        (int tone, float start, float beats)[] bassBar = ParseBass(song.bassBar);
        // Notes are written down part by part first, then each part is played on its own core.
        List<Action> leadPart = new(), bellPart = new(), bassPart = new(), drumPart = new();
        List<Action>[] chordParts = [new(), new(), new()];

        // Runs on across sections and repeats, so it gives each bar its absolute place in the
        // track.
        int bar = 0;
        foreach (int index in song.order)
        {
            SongSection section = song.sections[index];
            string[] chordNames = section.chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Melody.Step[] tune = Melody.Parse(section.melody);
            float tuneBeats = Melody.Beats(tune);
            // Four chords in 4/4 need 16 beats of tune. A mismatch would push the melody into the
            // next section, so it throws; the small tolerance absorbs rounding in summed float
            // beats.
            if (Math.Abs(tuneBeats - chordNames.Length * song.beatsPerBar) > 1e-3f)
                throw new InvalidOperationException($"Song {song.name}: a section's tune lasts {tuneBeats} beats over {chordNames.Length} bars of {song.beatsPerBar}.");
            float sectionStart = bar * barSeconds;
            foreach (Melody.Step step in tune)
            {
                if (step.isRest) continue;
                // The gate is 88% of the written length, which leaves a short gap between notes.
                // These locals are new in each pass, so each stored action keeps its own values.
                float hz = Note.Hz(step.midi + song.transpose), at = sectionStart + step.startBeat * spb, gate = step.beats * spb * 0.88f;
                leadPart.Add(() => leadInstrument.Play(lead, hz, at, gate));
            }
            for (int c = 0; c < chordNames.Length; c++, bar++)
            {
                float at = bar * barSeconds;
                int[] notes = Chord.Parse(chordNames[c], 4);
                // Done before pad, bells and bass read the notes, so all three follow the
                // transposition; the lead adds it separately.
                for (int i = 0; i < notes.Length; i++) notes[i] += song.transpose;
                if (song.heldChords)
                {
                    // Keeps chords of different sizes about equally loud: three notes get 0.577
                    // each, four get 0.5.
                    float each = 1f / MathF.Sqrt(notes.Length);
                    for (int i = 0; i < notes.Length; i++)
                    {
                        // The action runs long after this loop has ended, when a captured i would
                        // already be past the end of notes.
                        int n = notes[i];
                        // A fourth note wraps round to buffer 0 and also to list 0, so each buffer
                        // still belongs to a single thread.
                        SynthBuffer into = chords[i % chords.Length];
                        chordParts[i % chords.Length].Add(() => pad.Play(into, Note.Hz(n), at, barSeconds * 0.92f, each));
                    }
                }
                if (song.bellArpeggio)
                {
                    // Eighth notes: 8 in a 4/4 bar, 6 in a waltz bar.
                    int steps = song.beatsPerBar * 2;
                    for (int k = 0; k < steps; k++)
                    {
                        float hz = Note.Hz(notes[Arpeggio.NoteIndex(k, notes.Length, ArpeggioPattern.UpDown)] + 12);
                        float when = at + k * spb * 0.5f, velocity = k % 2 == 0 ? 1f : 0.7f;
                        bellPart.Add(() => bell.Play(bells, hz, when, spb * 0.4f, velocity));
                    }
                }
                foreach ((int tone, float start, float beats) in bassBar)
                {
                    if (tone < 0) continue;
                    // The octave is built from the root, as it need not be among the chord's
                    // notes, and Min keeps the fifth in range for a two-note chord. With a root of
                    // 60, R gives 36 and 8 gives 48.
                    int note = (tone == 3 ? notes[0] + 12 : notes[Math.Min(tone, notes.Length - 1)]) - 24;
                    bassPart.Add(() => bassInstrument.Play(bass, Note.Hz(note), at + start * spb, beats * spb * 0.8f));
                }
                drumPart.Add(() => PlayDrums(drums, song.drumBar, at, spb * 0.5f));
            }
        }

        // Returns only when every part is done, so the mixing below reads finished buffers. Echo
        // is applied after all notes of its part are in.
        Parallel.Invoke(
            () => PlayAll(leadPart, lead).Echo(spb * 0.75f, 0.3f, 0.22f),
            () => PlayAll(chordParts[0], chords[0]),
            () => PlayAll(chordParts[1], chords[1]),
            () => PlayAll(chordParts[2], chords[2]),
            () => PlayAll(bellPart, bells).Echo(spb * 1.5f, 0.25f, 0.2f),
            () => PlayAll(bassPart, bass),
            () => PlayAll(drumPart, drums));
        var left = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        var right = new SynthBuffer(seconds, MusicSampleRate, looping: true);
        // A little width: tune a touch right, bells left, chords right, bass and drums in the middle.
        Place(left, right, lead, 0.5f, 0.1f);
        foreach (SynthBuffer c in chords) Place(left, right, c, 0.22f, 0.25f);
        Place(left, right, bells, 0.2f, -0.45f);
        Place(left, right, bass, 0.45f, 0f);
        Place(left, right, drums, 0.3f, 0f);
        // One peak for both sides, so scaling keeps the left and right balance.
        float peak = Math.Max(left.Peak(), right.Peak());
        // A silent song is left as it is, which avoids dividing by zero.
        if (peak > 1e-6f)
        {
            left.Scale(MusicPeak / peak);
            right.Scale(MusicPeak / peak);
        }
        return SynthBuffer.ToStereoClip(song.name, left, right);
    }

    private static SynthBuffer PlayAll(List<Action> notes, SynthBuffer into)
    {
        foreach (Action play in notes) play();
        return into;
    }

    private static int Bars(SongSection s) => s.chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>
    /// Panning only turns the far side down: the bells at gain 0.2 and pan -0.45 get 0.2 on the
    /// left and 0.11 on the right.
    /// </summary>
    private static void Place(SynthBuffer left, SynthBuffer right, SynthBuffer part, float gain, float pan)
    {
        left.Mix(part, 0f, gain * (pan > 0f ? 1f - pan : 1f));
        right.Mix(part, 0f, gain * (pan < 0f ? 1f + pan : 1f));
    }

    /// <summary>"R:1 5:1" as (chord tone: 0 root, 1 third, 2 fifth, 3 octave, -1 rest; start beat; beats).</summary>
    private static (int tone, float start, float beats)[] ParseBass(string bassBar)
    {
        var parts = bassBar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var steps = new (int, float, float)[parts.Length];
        float beat = 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            int colon = parts[i].IndexOf(':');
            string degree = colon < 0 ? parts[i] : parts[i][..colon];
            // A degree without a colon lasts one beat. The invariant culture makes "1.5" read the
            // same on every system.
            float beats = colon < 0 ? 1f : float.Parse(parts[i].AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            int tone = degree switch
            {
                "R" => 0, "3" => 1, "5" => 2, "8" => 3, "r" => -1,
                _ => throw new FormatException($"'{degree}' is not a bass degree (R, 3, 5, 8 or r)."),
            };
            // Rests are kept as steps and move the beat on: "R:1.5 R:0.5 5:1 8:1" starts at 0,
            // 1.5, 2 and 3.
            steps[i] = (tone, beat, beats);
            beat += beats;
        }
        return steps;
    }

    /// <summary>
    /// Each character takes one step, so "k.h.h." fills three beats. Characters without a case,
    /// such as the dot, pass in silence.
    /// </summary>
    private static void PlayDrums(SynthBuffer drums, string pattern, float at, float stepSeconds)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            float t = at + i * stepSeconds;
            switch (pattern[i])
            {
                case 'k': Percussion.Kick(drums, t); break;
                case 's': Percussion.Snare(drums, t, 0.8f); break;
                case 'h': Percussion.Hat(drums, t, i % 2 == 0 ? 0.9f : 0.6f); break;
                case 'c': Percussion.Shaker(drums, t); break;
                case 'x':
                    Percussion.Kick(drums, t);
                    Percussion.Hat(drums, t, 0.7f);
                    break;
            }
        }
    }
}
