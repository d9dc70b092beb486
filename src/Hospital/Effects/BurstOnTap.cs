using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;

namespace Kidloom.Hospital.Effects;

/// <summary>A tap on the toy plays its star burst (a little reward for touching things).</summary>
public sealed class BurstOnTap : TouchEvent
{
    public ParticleSystem? burst;

    public override bool OnTap(PointerEventData? eventData)
    {
        if (burst is null) return false;
        burst.transform.position = transform.position + new Vector3(0f, 0.3f, 0f);
        burst.Play();
        KidloomKit.SoundKit.Play(SceneSound.instance?.OnTapSound);
        return false;
    }
}
