/*
 * Takes disposable objects through a claim held in interactableToReact. CheckReactionConditions
 * sets the claim, and the drag and drop handlers ignore an object that does not hold it, so the
 * check has to pass first. Leaving or dropping closes the lid and clears the claim, which frees
 * the bin for another object. The lid state in isBinOpen keeps repeated calls from replaying the
 * motion or sound.
 */
using KidloomKit;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Particles;
using Kidloom.Engine.Tweening;

/// <summary>
/// A bin: held over it, rubbish lifts the lid; let go, the bin swallows it with a puff and a
/// squash, and the lid swings shut. Only objects that may be disposed of now are taken.
/// </summary>
public sealed class TrashBin : ReceiverReaction
{
    private static readonly Vector3 s_squash = new(0.8f, 1.3f, 0.8f);

    public Transform? binCover;
    public Transform? binView;
    public Vector3 particlesPosDelta;
    public ParticleSystem? customParticles;
    public Vector3 binCoverRotationOpened;
    public Vector3 binCoverRoationClosed;
    public AudioClip? onOpenedCoverClip;
    public AudioClip? onClosedCoverClip;
    public AudioClip? onDisposeClip;
    public bool isBinOpen { get; private set; }

    private Tween _cover;

    public override bool CheckReactionConditions(Interactable interactable)
    {
        // One object at a time: while one holds the claim, a second is refused, but the same one
        // may be checked again.
        if (interactableToReact != null && interactableToReact != interactable) return false;
        DisposableProperty? d = interactable.GetComponent<DisposableProperty>();
        if (d is null || !d.isAllowedToDispose) return false;
        interactableToReact = interactable;
        return true;
    }

    public override bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver)
    {
        if (interactable != interactableToReact) return false;
        Open();
        return true;
    }

    public override void OnDragExit(Interactable interactable)
    {
        if (interactable != interactableToReact) return;
        Close();
        interactableToReact = null;
    }

    public override bool OnDropOver(Interactable interactable)
    {
        if (interactable != interactableToReact) return false;
        if (customParticles is not null) customParticles.Play();
        else if (EffectsController.exists) EffectsController.instance!.ShowSmokeParticles(transform.position + particlesPosDelta, true);
        if (onDisposeClip is not null) SoundKit.Play(onDisposeClip);
        if (binView is not null)
        {
            // A second drop within the 0.7 s spring-back would otherwise leave two tweens driving
            // the scale. The view ends at scale 1, whatever it had before.
            Tweens.Kill(binView);
            binView.localScale = s_squash;
            binView.TweenScale(1f, 0.7f).SetEase(Ease.OutElastic);
        }
        interactable.GetComponent<DisposableProperty>()?.Dispose(gameObject);
        Close();
        interactableToReact = null;
        return true;
    }

    private void Open()
    {
        // Without a cover isBinOpen stays false, so neither lid sound plays, though the bin still
        // swallows objects.
        if (isBinOpen || binCover is null) return;
        isBinOpen = true;
        _cover.Kill();
        _cover = binCover.TweenLocalRotate(binCoverRotationOpened, 0.3f).SetEase(Ease.OutExpo);
        if (onOpenedCoverClip is not null) SoundKit.Play(onOpenedCoverClip);
    }

    private void Close()
    {
        if (!isBinOpen || binCover is null) return;
        isBinOpen = false;
        // Closing lasts 1 s, so rubbish may return mid-swing; killing the running tween leaves
        // just one turning the cover.
        _cover.Kill();
        _cover = binCover.TweenLocalRotate(binCoverRoationClosed, 1f).SetEase(Ease.OutElastic);
        if (onClosedCoverClip is not null) SoundKit.Play(onClosedCoverClip);
    }
}
