namespace Kidloom.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). The gate is how long
/// the note is held; the release follows it.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A soft plucked note: quick rise, falls to nothing.</summary>
    public static Envelope Pluck => new(0.005f, 0.35f, 0f, 0.05f);
    /// <summary>A held note with soft edges.</summary>
    public static Envelope Pad => new(0.08f, 0.2f, 0.8f, 0.3f);
    /// <summary>A short beep with clean edges.</summary>
    public static Envelope Beep => new(0.004f, 0.02f, 0.85f, 0.03f);

    /// <summary>Level (0..1) at <paramref name="t"/> seconds after the note began, held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t <= gate) return Held(t);
        if (release <= 0f) return 0f;
        float k = (t - gate) / release;
        if (k >= 1f) return 0f;
        float fall = 1f - k;
        return Held(gate) * fall * fall;
    }

    /// <summary>Seconds from the start of a note held for <paramref name="gate"/> until it is silent.</summary>
    public float Length(float gate) => Math.Max(0f, gate) + Math.Max(0f, release);

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        return sustain;
    }
}
