using KidloomKit;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Particles;

/// <summary>
/// A captor's own sound for seating and letting go (a creaking bed, a hissing chair) and a burst of
/// particles on seating. Silent until the game is playing, so the scene's start-up seating is quiet.
/// </summary>
public sealed class PlayClipOnCharacterCaptured : MonoBehaviour, ICharacterCaptorEvents
{
    public AudioClip? onCharacterCapturedClip;
    public AudioClip? onCharacterReleasedClip;
    public ParticleSystem? onCharacterCapturedParticles;
    public bool allowSound { get; private set; }

    private readonly Action _onGameStateChanged;
    private GameManager? _subscribed;

    public PlayClipOnCharacterCaptured() => _onGameStateChanged = OnGameStateChanged;

    protected override void Start()
    {
        allowSound = false;
        _subscribed = GameManager.exists ? GameManager.instance : null;
        if (_subscribed is not null) _subscribed.gameStateChanged += _onGameStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.gameStateChanged -= _onGameStateChanged;
    }

    private void OnGameStateChanged()
    {
        if (_subscribed is { gameState: GameState.Playing }) allowSound = true;
    }

    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        if (onCharacterCapturedClip is not null && allowSound && playSound) SoundKit.Play(onCharacterCapturedClip);
        onCharacterCapturedParticles?.Play();
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound)
    {
        if (onCharacterReleasedClip is not null && allowSound && playSound) SoundKit.Play(onCharacterReleasedClip);
    }

    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
