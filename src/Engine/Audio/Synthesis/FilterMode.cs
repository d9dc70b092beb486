/*
 * Chooses the response a StateVariableFilter is built with.
 */
namespace Kidloom.Engine.Audio.Synthesis;

public enum FilterMode
{
    /// <summary>
    /// Zero, so an unset field holds this.
    /// </summary>
    None,
    LowPass,
    HighPass,
    BandPass,
}
