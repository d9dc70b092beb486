namespace Kidloom.Engine.Particles;

/// <summary>Multiplies each particle's start colour by a gradient over its life.</summary>
public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled;
    public ParticleGradient color = ParticleGradient.FadeInOut();
}
