namespace Kidloom.Engine.Particles;

public enum ParticleBlendMode
{
    /// <summary>Ordinary transparency (smoke, confetti, bubbles).</summary>
    Alpha,
    /// <summary>Light added to what is behind (sparkles, glows).</summary>
    Additive,
}
