using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A radio: musical notes float up while a short tune plays, for <see cref="kNotesSeconds"/>
/// seconds of real time. Tapped again it starts its tune over instead of playing two at once.
/// </summary>
public sealed class FeedbackActionRadio : MonoBehaviour, IFeedbackAction
{
    private const float kNotesSeconds = 9f;

    public ParticleSystem? musicalNotesParticles;
    public AudioClip? shortMusicClip;

    private SoundPlay m_tune;
    private Tween m_stopNotes;
    private Action? m_stop;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        musicalNotesParticles?.Play();
        if (shortMusicClip is not null)
        {
            m_tune.Stop();
            m_tune = new SoundPlay(SoundKit.Play(shortMusicClip));
        }
        if (m_stopNotes.isActive) m_stopNotes.Kill();
        m_stopNotes = Tweens.DelayedCall(kNotesSeconds, m_stop ??= StopNotes, ignoreTimeScale: true);
    }

    private void StopNotes() => musicalNotesParticles?.Stop();
}
