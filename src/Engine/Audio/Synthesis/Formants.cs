namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>The three resonances (Hz) and their loudness that make a vowel heard as that vowel; values of an adult male voice.</summary>
public readonly record struct Formants(float f1, float f2, float f3, float g1, float g2, float g3)
{
    public static Formants Of(Vowel v) => v switch
    {
        Vowel.A => new(730f, 1090f, 2440f, 1f, 0.5f, 0.25f),
        Vowel.E => new(530f, 1840f, 2480f, 1f, 0.45f, 0.25f),
        Vowel.I => new(300f, 2250f, 3000f, 1f, 0.35f, 0.25f),
        Vowel.O => new(570f, 840f, 2410f, 1f, 0.55f, 0.15f),
        Vowel.U => new(320f, 870f, 2240f, 1f, 0.3f, 0.1f),
        Vowel.M => new(250f, 1100f, 2200f, 1f, 0.08f, 0.03f),
        _ => new(500f, 1500f, 2500f, 1f, 0.4f, 0.2f),
    };

    public static Formants Lerp(in Formants a, in Formants b, float k) => new(
        a.f1 + (b.f1 - a.f1) * k, a.f2 + (b.f2 - a.f2) * k, a.f3 + (b.f3 - a.f3) * k,
        a.g1 + (b.g1 - a.g1) * k, a.g2 + (b.g2 - a.g2) * k, a.g3 + (b.g3 - a.g3) * k);
}
