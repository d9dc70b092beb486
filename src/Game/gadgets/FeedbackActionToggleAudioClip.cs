using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using KidloomKit;

/// <summary>
/// A switch with a sound for each side: a tap plays the clip of the new state (on, off), or keeps
/// one looping (a fan's hum). Nothing plays until the game has first reached play, so setting the
/// scene up is silent. A looping clip stops while the object is hidden and starts again when shown.
/// </summary>
public sealed class FeedbackActionToggleAudioClip : MonoBehaviour, IFeedbackAction
{
    public AudioClip? activeClip;
    public AudioClip? inactiveClip;
    public bool activeOnStart;
    public bool playInLoop;
    public float volume = 1f;

    /// <summary>The source last played on; the kit may have lent it to another sound since.</summary>
    public AudioSource? source => _play.source;
    public bool isActive { get; private set; }
    public bool isGameStarted { get; private set; }

    private SoundPlay _play;
    private Action? _onStateChanged;

    protected override void Start()
    {
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += _onStateChanged ??= OnGameStateChanged;
        isActive = activeOnStart;
    }

    private void OnGameStateChanged()
    {
        if (GameManager.instance?.gameState == GameState.Playing) isGameStarted = true;
    }

    protected override void OnEnable()
    {
        OnGameStateChanged();
        if (playInLoop) PlayCurrentClip();
    }

    protected override void OnDisable()
    {
        if (playInLoop) _play.Stop();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isActive = !isActive;
        PlayCurrentClip();
    }

    private void PlayCurrentClip()
    {
        // The running pass finishes on its own; only our own sound's looping is ours to end.
        _play.SetLoop(false);
        AudioClip? clip = isActive ? activeClip : inactiveClip;
        if (clip is null || !isGameStarted) return;
        AudioSource? played = SoundKit.Play(clip);
        _play = new SoundPlay(played);
        if (played is null) return;
        played.volume = volume;
        played.loop = playInLoop;
    }
}
