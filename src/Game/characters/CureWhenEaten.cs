/// <summary>
/// Medicine: held over a sick character's head it is given, and the germ comes back out; over a
/// healthy one the character only looks surprised. Used, it goes back where medicine is kept.
/// </summary>
public sealed class CureWhenEaten : CharacterInteraction
{
    public CharacterProperty? characterToReact { get; private set; }
    public bool isCharacterHappy { get; private set; }

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart != CharacterBodyPart.Head || character.characterSpecies == CharacterSpecies.Android) return false;
        // Two heads under the medicine: the one it leaves gets its own eyes back.
        if (characterToReact is { } previous && previous != character) RestoreEyes(previous, isCharacterHappy);
        characterToReact = character;
        isCharacterHappy = CharacterEyes.IsSmiling(character);
        return true;
    }

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (character == characterToReact && character.disease is not { isInfected: true }) character.stateController?.ShowEyesSurprise();
    }

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (character != characterToReact) return;
        RestoreEyes(character, isCharacterHappy);
        characterToReact = null;
    }

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart != CharacterBodyPart.Head || character.disease is not { isInfected: true } disease) return false;
        if (characterToReact == character) characterToReact = null;
        disease.CureInfection();
        if (EffectsController.exists) EffectsController.instance!.ShowCureParticles(character.transform.position);
        GetComponent<DisposableProperty>()?.Dispose(character.gameObject);
        return true;
    }

    private static void RestoreEyes(CharacterProperty character, bool smiling)
    {
        if (smiling) character.stateController?.ShowEyesSmile();
        else character.stateController?.ShowEyesNormal();
    }
}
