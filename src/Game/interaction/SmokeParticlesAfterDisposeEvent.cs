using Kidloom.Engine.Rendering;

/// <summary>A puff of smoke where the object was as it is used up.</summary>
public sealed class SmokeParticlesAfterDisposeEvent : MonoBehaviour, IDisposableEvent
{
    public void OnDisposeStart()
    {
        Camera? cam = Camera.main;
        if (cam is null || !EffectsController.exists) return;
        EffectsController.instance!.ShowSmokeParticles(cam.WorldToScreenPoint(transform.position), false);
    }

    public void OnDisposeEnd() { }
}
