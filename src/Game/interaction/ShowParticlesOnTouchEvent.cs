using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;

/// <summary>Particles (a trail of bubbles, sparkles) that play only while the object is held.</summary>
public sealed class ShowParticlesOnTouchEvent : TouchEvent
{
    public ParticleSystem? particles;

    protected override void Start() => particles?.Stop();

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        particles?.Play();
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        particles?.Stop();
        return false;
    }
}
