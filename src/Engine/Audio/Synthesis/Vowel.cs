namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>Mouth shapes the formant voice can make.</summary>
public enum Vowel
{
    /// <summary>"aah": mouth wide open.</summary>
    A,
    /// <summary>"eh".</summary>
    E,
    /// <summary>"ee": a smile, the giggle vowel.</summary>
    I,
    /// <summary>"oh".</summary>
    O,
    /// <summary>"oo".</summary>
    U,
    /// <summary>A closed-mouth hum, "mmm".</summary>
    M,
    /// <summary>"uh": the relaxed vowel.</summary>
    Schwa,
}
