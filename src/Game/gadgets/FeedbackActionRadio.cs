using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A radio: musical notes float up while a short tune plays, for <see cref="NotesSeconds"/>
/// seconds of real time. Tapped again it starts its tune over instead of playing two at once.
/// </summary>
public sealed class FeedbackActionRadio : MonoBehaviour, IFeedbackAction
{
    private const float NotesSeconds = 9f;

    public ParticleSystem? musicalNotesParticles;
    public AudioClip? shortMusicClip;

    private SoundPlay _tune;
    private Tween _stopNotes;
    private Action? _stop;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        musicalNotesParticles?.Play();
        if (shortMusicClip is not null)
        {
            _tune.Stop();
            _tune = new SoundPlay(SoundKit.Play(shortMusicClip));
        }
        if (_stopNotes.isActive) _stopNotes.Kill();
        _stopNotes = Tweens.DelayedCall(NotesSeconds, _stop ??= StopNotes, ignoreTimeScale: true);
    }

    private void StopNotes() => musicalNotesParticles?.Stop();
}
