/// <summary>Who may be fed, and the open-mouth rule shared by food, cups and mouth-opening toys.</summary>
public static class CharacterMouth
{
    /// <summary>A person, free or held by a bed or chair that allows eating, of one of <paramref name="ages"/>.</summary>
    public static bool MayEatOrDrink(CharacterProperty character, CharacterBodyPart region, CharacterAge[] ages) =>
        region == CharacterBodyPart.Face
        && character.characterSpecies == CharacterSpecies.Human
        && (character.characterCaptor is null || character.characterCaptor.allowEdiblesAndDrinks)
        && Array.IndexOf(ages, character.characterAge) >= 0;

    /// <summary>Held at the face, the closed mouth opens.</summary>
    public static void OpenOnDragOver(CharacterProperty character, CharacterBodyPart region)
    {
        if (region != CharacterBodyPart.Face || character.stateController is not { } sc || sc.isOpeningMouth) return;
        sc.SetState(CharacterState.OpeningMouth);
    }

    /// <summary>Taken away from the face, the open mouth closes: the remembered posture comes back.</summary>
    public static void CloseOnDragExit(CharacterProperty character, CharacterBodyPart region)
    {
        if (region != CharacterBodyPart.Face || character.stateController is not { } sc || !sc.isOpeningMouth) return;
        sc.SetState(sc.characterState);
    }
}
