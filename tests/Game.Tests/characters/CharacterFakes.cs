using Kidloom.Engine.Events;

namespace Kidloom.Game.Tests.characters;

/// <summary>The real wearable, remembering how it was taken off each time.</summary>
internal sealed class FakeWearable : WearableProperty
{
    public readonly List<bool> releases = new();

    public CharacterBodyPart[] parts { set => allowedBodyPart = value; }
    public CharacterProperty? wornBy => characterWearingThis;
    public Transform? pivot => characterWearingThis is null ? null : transform.parent;

    public FakeWearable() => allowedBodyPart = [CharacterBodyPart.Head];

    public override void ReleaseFromWearing(bool releaseWithForce)
    {
        releases.Add(releaseWithForce);
        base.ReleaseFromWearing(releaseWithForce);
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
    public bool outfit;
    public bool allowChangeOutfit => outfit;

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
