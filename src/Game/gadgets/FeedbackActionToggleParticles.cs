using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;

/// <summary>Turns a particle system on and off: a running tap, a bubbling tank. Shown again, it resumes as it was left.</summary>
public sealed class FeedbackActionToggleParticles : MonoBehaviour, IFeedbackAction
{
    public ParticleSystem? particles;
    public bool isEnabledOnStart;

    public bool isEnabled { get; private set; }

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) Apply();
    }

    protected override void Start()
    {
        _started = true;
        isEnabled = isEnabledOnStart;
        Apply();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isEnabled = !isEnabled;
        Apply();
    }

    private void Apply()
    {
        if (particles is null) return;
        if (isEnabled) particles.Play();
        else particles.Stop();
    }
}
