using Kidloom.Engine.Events;

/// <summary>
/// What a character asks of the bed, chair or machine that holds it. The captor component
/// implements it; until then a character is simply never captured.
/// </summary>
public interface ICharacterCaptor
{
    /// <summary>Whether a held character may take objects in its hands.</summary>
    bool allowGrabInteractables { get; }

    /// <summary>Whether a held character may change clothes and, when it may not grab either, hats.</summary>
    bool allowChangeOutfit { get; }

    /// <summary>Whether a held character may be fed and given drinks.</summary>
    bool allowEdiblesAndDrinks { get; }

    /// <summary>Picks the spot for the character's age and marks it as the target.</summary>
    bool CheckReactionConditions(Interactable interactable);

    /// <summary>Captures the marked character; false when it has no spot for it.</summary>
    bool OnDropOver(Interactable interactable);

    /// <summary>Puts the character back into its spot, with or without the capture sound.</summary>
    void CaptureCharacter(Interactable interactable, bool playSound);

    /// <summary>Lets the character go and hands <paramref name="eventData"/>'s finger to it when given.</summary>
    void ReleaseCapturedCharacter(PointerEventData? eventData);
}
