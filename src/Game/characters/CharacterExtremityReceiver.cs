/// <summary>
/// A touchable region of a character's body (head, body, face, a hand), on a receiver collider.
/// An object dragged over it acts on the character through the first of its
/// <see cref="CharacterInteraction"/> capabilities that accepts the region; that choice stays
/// fixed while the object stays over the region.
/// </summary>
public sealed class CharacterExtremityReceiver : ReceiverReaction
{
    public CharacterBodyPart receiverBodyPart;

    public CharacterProperty? character { get; private set; }
    public CharacterInteraction? actualCharacterInteraction { get; private set; }

    /// <summary>
    /// Searches up the hierarchy, inactive objects included. With no character found, the checks
    /// and handlers below refuse or do nothing.
    /// </summary>
    protected override void Awake() => character = GetComponentInParent<CharacterProperty>(includeInactive: true);

    public override bool CheckReactionConditions(Interactable interactable)
    {
        CharacterProperty? c = character;
        // A character dragged over its own body is refused, and so is one in the dock. While
        // interactableToReact is set, any further candidate is refused too, which keeps the chosen
        // capability from being replaced mid-drag.
        if (c is null || ReferenceEquals(interactable.gameObject, c.gameObject) || c.isCharacterInDock || interactableToReact is not null) return false;
        CharacterInteraction[] capabilities = interactable.characterInteractions;
        // Array order is the priority: if entry 0 rejects this region and entries 1 and 2 would
        // accept it, entry 1 is kept and entry 2 is not asked.
        for (int i = 0; i < capabilities.Length; i++)
        {
            if (!capabilities[i].CheckReactionConditions(c, receiverBodyPart)) continue;
            actualCharacterInteraction = capabilities[i];
            return true;
        }
        return false;
    }

    public override bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver)
    {
        CharacterProperty? c = character;
        if (c is null || !ReferenceEquals(interactable, interactableToReact) || actualCharacterInteraction is null) return false;
        // The character looks at its hand only for a wearable over a bare arm that no other
        // receiver has claimed. The "or" joins the two arm patterns, so the earlier conditions
        // hold for both arms.
        if (!isCapturedByOtherReceiver && interactable.wearable is not null && c.WornOn(receiverBodyPart) is null
            && receiverBodyPart is CharacterBodyPart.LeftArm or CharacterBodyPart.RightArm)
        {
            c.stateController?.LookAtHand(receiverBodyPart);
        }
        actualCharacterInteraction.OnDragOverCharacter(c, receiverBodyPart, isCapturedByOtherReceiver);
        return true;
    }

    public override void OnDragExit(Interactable interactable)
    {
        CharacterProperty? c = character;
        if (c is null || !ReferenceEquals(interactable, interactableToReact)) return;
        c.stateController?.StopLookingHand();
        // Must run before Forget, which clears the capability being told.
        actualCharacterInteraction?.OnDragExitCharacter(c, receiverBodyPart);
        Forget();
    }

    public override bool OnDropOver(Interactable interactable)
    {
        CharacterProperty? c = character;
        if (c is null || !ReferenceEquals(interactable, interactableToReact) || actualCharacterInteraction is null) return false;
        c.stateController?.StopLookingHand();
        // A refused drop keeps the object and its capability, so a later OnDragExit still passes
        // its check and can notify that capability.
        if (!actualCharacterInteraction.OnDropOverCharacter(c, receiverBodyPart)) return false;
        Forget();
        return true;
    }

    private void Forget()
    {
        interactableToReact = null;
        actualCharacterInteraction = null;
    }
}
