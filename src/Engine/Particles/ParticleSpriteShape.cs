namespace Kidloom.Engine.Particles;

/// <summary>The soft pictures made for particles (white, tinted by each particle's colour).</summary>
public enum ParticleSpriteShape
{
    Dot,
    Star,
    Heart,
    Bubble,
    Sparkle,
    Smoke,
    Confetti,
}
