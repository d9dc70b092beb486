/*
 * Turns a hold over the door into a trip through it. The first drag-over by the object in
 * interactableToReact starts a delayed call, and leaving or dropping before it fires kills it. If
 * it does fire, Transfer puts the object in the common group and then taps the navigation button.
 * The flag and the tween are set and cleared together, so one hold has at most one call pending.
 */
using Kidloom.Engine.Tweening;

/// <summary>
/// A receiver on a door: a character held over it for a second travels along with the camera to
/// the door's location, which the door then starts moving to.
/// </summary>
public sealed class TransferCharacterToLocation : ReceiverReaction
{
    private const float HoldSeconds = 1f;

    public NavigationButton? navigationButton;
    public bool isBackMovement;

    public bool isTransferringCharacter { get; private set; }

    private Tween? _delayedTransferCharacter;
    private readonly Action _transfer;

    /// <summary>
    /// The delegate is made once here, so starting a hold does not allocate a new one.
    /// </summary>
    public TransferCharacterToLocation() => _transfer = Transfer;

    public override bool CheckReactionConditions(Interactable interactable) =>
        interactable.character is not null || interactable.GetComponent<AllowInteractableTransfer>() is not null;

    public override bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver)
    {
        // The flag keeps repeated drag-over calls from restarting the countdown, which runs in
        // unscaled time.
        if (ReferenceEquals(interactable, interactableToReact) && !isTransferringCharacter)
        {
            isTransferringCharacter = true;
            _delayedTransferCharacter = Tweens.DelayedCall(HoldSeconds, _transfer, ignoreTimeScale: true);
        }
        return false;
    }

    public override void OnDragExit(Interactable interactable) => CancelPending(interactable);

    public override bool OnDropOver(Interactable interactable)
    {
        CancelPending(interactable);
        return false;
    }

    public override void OnDropWithoutReaction(Interactable interactable) => CancelPending(interactable);

    private void CancelPending(Interactable interactable)
    {
        // Another object leaving or dropping must not cancel the hold of the one being tracked.
        if (!ReferenceEquals(interactable, interactableToReact) || !isTransferringCharacter) return;
        _delayedTransferCharacter?.Kill();
        _delayedTransferCharacter = null;
        isTransferringCharacter = false;
    }

    private void Transfer()
    {
        // Cleared before the checks below, so an early return still leaves the door ready for
        // another hold.
        _delayedTransferCharacter = null;
        isTransferringCharacter = false;
        Interactable? target = interactableToReact;
        SceneCommonGroup? group = SceneNavigationController.instance?.sceneCommonGroup;
        if (target is null || group is null || navigationButton is null) return;
        group.AddInteractableToCommonGroup(target, isBackMovement);
        navigationButton.NavigationButtonTapped();
    }
}
