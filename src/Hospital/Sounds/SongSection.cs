namespace Kidloom.Hospital.Sounds;

/// <summary>A part of a song: one chord name per bar and the tune over those bars (see <see cref="Kidloom.Engine.Audio.Synthesis.Melody"/>).</summary>
public sealed record SongSection(string chords, string melody);
