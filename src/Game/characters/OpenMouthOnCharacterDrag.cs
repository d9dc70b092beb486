/// <summary>A toy (a spoon, a lollipop) that only makes a person open the mouth while it is held at the face.</summary>
public sealed class OpenMouthOnCharacterDrag : CharacterInteraction
{
    public CharacterAge[] supportedAges = Array.Empty<CharacterAge>();

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart) =>
        character.characterSpecies == CharacterSpecies.Human
        && Array.IndexOf(supportedAges, character.characterAge) >= 0
        && receiverBodyPart is CharacterBodyPart.Head or CharacterBodyPart.Face;

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable) =>
        CharacterMouth.OpenOnDragOver(character, receiverBodyPart);

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart) =>
        CharacterMouth.CloseOnDragExit(character, receiverBodyPart);
}
