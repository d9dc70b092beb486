using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Particles;

/// <summary>How the particles look: a camera-facing sprite, blended over or added to the scene.</summary>
public sealed class ParticleRendererModule
{
    public bool enabled = true;

    /// <summary>The picture of each particle; a soft dot when empty.</summary>
    public Sprite? sprite;

    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;
}
