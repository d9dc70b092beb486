using Kidloom.Engine.Events;
using KidloomKit;

/// <summary>A tap on a plain prop answers with the stock tap sparkles where the finger touched it, and a pop.</summary>
public sealed class TapParticlesOnTap : TouchEvent
{
    public override bool OnTap(PointerEventData? eventData)
    {
        EffectsController? effects = EffectsController.exists ? EffectsController.instance : null;
        if (effects is not null)
        {
            // Where the finger met the prop's touch box, just in front of it: 12 units down the ray could lie behind the prop.
            bool hit = eventData is { pointerPressRaycast.isValid: true };
            effects.ShowTapParticles(hit ? eventData!.pointerPressRaycast.worldPosition : transform.position, absolute: true);
        }
        SoundKit.Play(SceneSound.instance?.OnTapSound);
        return false;
    }
}
