namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// One wordless sound of a voice: a vowel gliding to another while the pitch glides, as a ratio of
/// the voice's own pitch (1.5 is a fifth up). "Hee" is a short I rising; a doubtful "hmm?" is an M
/// dipping then rising.
/// </summary>
public readonly record struct Syllable(
    float duration,
    Vowel from,
    Vowel to,
    float pitchFrom = 1f,
    float pitchTo = 1f,
    float loudness = 1f,
    float attack = 0.02f,
    float release = 0.06f,
    /// <summary>0 voiced .. 1 all breath (a whisper or a puff).</summary>
    float breath = 0.08f);
