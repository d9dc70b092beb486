namespace Kidloom.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    /// <summary>Pulse with <see cref="Oscillator.pulseWidth"/>; hollow and bright, best kept quiet.</summary>
    Square,
    Saw,
    /// <summary>Soft and round: odd harmonics falling fast.</summary>
    Triangle,
    /// <summary>White noise, for hisses, splashes and drums.</summary>
    Noise,
}
