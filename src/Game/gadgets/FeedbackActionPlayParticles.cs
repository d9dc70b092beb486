using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;

/// <summary>Starts a particle system: water from a tap, steam from a kettle, bubbles.</summary>
public sealed class FeedbackActionPlayParticles : MonoBehaviour, IFeedbackAction
{
    public ParticleSystem? particles;

    public void PlayFeedbackAction(PointerEventData? eventData) => particles?.Play();
}
