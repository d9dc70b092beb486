using Kidloom.Engine.Events;

namespace Kidloom.Game.Tests.characters;

/// <summary>A hat, toy or pair of glasses as small as the character model needs: it hangs where it is put and remembers how it was taken off.</summary>
internal sealed class FakeWearable : MonoBehaviour, IWearable
{
    public CharacterBodyPart[] parts = [CharacterBodyPart.Head];
    public CharacterProperty? wornBy;
    public CharacterBodyPart wornOn;
    public Transform? pivot;
    public readonly List<bool> releases = new();

    public Interactable? interactable => GetComponent<Interactable>();
    public CharacterBodyPart[] allowedBodyPart => parts;

    public void OnWearing(CharacterProperty character, Transform bodyPivot, CharacterBodyPart bodyPart)
    {
        wornBy = character;
        wornOn = bodyPart;
        pivot = bodyPivot;
        transform.SetParent(bodyPivot, false);
        // Worn, it is reached through the character's region, not its own detector.
        interactable?.touchDetector?.SetActive(false);
    }

    public void ReleaseFromWearing(bool releaseWithForce)
    {
        releases.Add(releaseWithForce);
        CharacterProperty? c = wornBy;
        wornBy = null;
        pivot = null;
        c?.OnReleasedWearable(wornOn);
        interactable?.touchDetector?.SetActive(true);
        transform.SetParent(c?.characterLocation?.interactablesGroup, true);
    }
}

/// <summary>A bed that holds one character: it may refuse it, allow or forbid grabbing, and remembers being asked to let go.</summary>
internal sealed class FakeCaptor : MonoBehaviour, ICharacterCaptor
{
    public bool grab;
    public bool accepts = true;
    public readonly List<PointerEventData?> released = new();
    public int captures;

    public bool allowGrabInteractables => grab;
    public bool allowEdiblesAndDrinks { get; set; } = true;

    public bool CheckReactionConditions(Interactable interactable) => accepts;

    public CharacterProperty? held;

    public bool OnDropOver(Interactable interactable)
    {
        if (!accepts) return false;
        captures++;
        held = interactable.character;
        return true;
    }

    public void CaptureCharacter(Interactable interactable, bool playSound) => captures++;

    public void ReleaseCapturedCharacter(PointerEventData? eventData)
    {
        released.Add(eventData);
        held?.SetCaptor(null);
        held = null;
    }
}

/// <summary>A dock button: a character docked here hangs under its view.</summary>
internal sealed class FakeDockButton : MonoBehaviour, ICharacterDockButton
{
    public Transform view => transform;
}

/// <summary>A capability that accepts the regions it is told to and remembers what the receiver forwarded.</summary>
internal sealed class FakeInteraction : CharacterInteraction
{
    public CharacterBodyPart[] accepts = [];
    public bool takesDrop = true;
    public readonly List<string> calls = new();

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart) => accepts.Contains(receiverBodyPart);

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable) =>
        calls.Add($"over {receiverBodyPart} {isCapturedByOtherInteractable}");

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart) => calls.Add($"exit {receiverBodyPart}");

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        calls.Add($"drop {receiverBodyPart}");
        return takesDrop;
    }
}
