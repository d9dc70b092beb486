/*
 * Deals with one jug at a time through a check, a hover and a delayed pour.
 * CheckReactionConditions claims the jug in interactableToReact and dispenser, OnDragOver starts
 * the delay once, and Pour fills the cup when it runs out. Pour, OnDragExit and OnDropOver all
 * finish in EndReaction, which frees the cup for another jug.
 */
using Kidloom.Engine.Tweening;

/// <summary>
/// The spot on a cup a jug pours into: held over a cup that can take its drink and is no more than
/// 60 full, after half a second the jug pours and the cup is full of that drink.
/// </summary>
public sealed class DrinkablePropertyReceiver : ReceiverReaction
{
    public const float MaxLevelToRefill = 60f;
    private const float PourDelay = 0.5f;

    public DrinkableProperty? drinkableProperty { get; private set; }
    public DrinkDispenser? dispenser { get; private set; }
    public Tween waitForDispense { get; private set; }
    public bool isWaitingForDispense { get; private set; }
    public Interactable? interactable { get; private set; }

    private readonly Action _pour;

    public DrinkablePropertyReceiver() => _pour = Pour;

    protected override void Awake()
    {
        drinkableProperty = GetComponentInParent<DrinkableProperty>(includeInactive: true);
        interactable = GetComponentInParent<Interactable>(includeInactive: true);
    }

    public override bool CheckReactionConditions(Interactable candidate)
    {
        // A level of 60 still passes, 61 does not. Refill sets the level to 100, so a cup just
        // filled refuses jugs until it is down to 60 again.
        if (drinkableProperty is not { drinkContent: { } content } cup || cup.drinkAmount > MaxLevelToRefill || interactableToReact != null) return false;
        if (interactable?.storable is { isStored: true }) return false;
        DrinkDispenser? jug = candidate.GetComponent<DrinkDispenser>();
        if (jug is null || !content.CheckContent(jug.dispenserDrinkType)) return false;
        dispenser = jug;
        interactableToReact = candidate;
        return true;
    }

    public override bool OnDragOver(Interactable candidate, bool isCapturedByOtherReceiver)
    {
        // An empty jug can claim the cup but starts no pour; if it gains content while still held
        // there, a later call starts one.
        if (candidate != interactableToReact || isWaitingForDispense || dispenser is not { hasContent: true }) return false;
        isWaitingForDispense = true;
        waitForDispense = Tweens.DelayedCall(PourDelay, _pour);
        return true;
    }

    private void Pour()
    {
        DrinkDispenser? jug = dispenser;
        if (jug is not null && drinkableProperty is { } cup)
        {
            jug.ShowServingTransition();
            cup.drinkContent?.SetContent(jug.dispenserDrinkType);
            cup.Refill();
        }
        EndReaction();
    }

    public override void OnDragExit(Interactable candidate) => EndReaction();

    public override bool OnDropOver(Interactable candidate)
    {
        EndReaction();
        return false;
    }

    /// <summary>Cancels a pending pour and forgets the jug.</summary>
    public void EndReaction()
    {
        // The flag must go with the tween: left set, it would keep OnDragOver from starting
        // another pour.
        waitForDispense.Kill();
        waitForDispense = default;
        isWaitingForDispense = false;
        interactableToReact = null;
        dispenser = null;
    }
}
