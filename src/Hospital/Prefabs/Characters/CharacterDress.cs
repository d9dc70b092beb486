namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// The looks components of a character: appearance (its starting haircut, colours, beard and
/// skin, and every skin group of the rig), outfit (the bare torso) and disease (where the signs of
/// a virus show, sized to the head so one set of spots fits every face).
/// </summary>
public static class CharacterDress
{
    /// <summary>The node the spots of a virus hang on, in front of the face.</summary>
    public const string DiseasesContainer = "Diseases";

    public static void AddLooks(GameObject root, CharacterProperty character, CharacterFigure figure, CharacterDescription d)
    {
        CharacterAppearance looks = root.AddComponent<CharacterAppearance>();
        looks.startingHaircut = d.haircut;
        looks.startingHairColor = d.hairColor;
        looks.startingBeard = d.beard;
        looks.startingEyeColor = d.eyeColor;
        looks.startingSkinColor = Math.Clamp(d.skinTone, 0, 2);
        looks.skinGroups = SkinGroups(root.transform.Find(ChildNames.View)!);

        CharacterOutfit outfit = root.AddComponent<CharacterOutfit>();
        outfit.torsoGroup = character.containerBody?.Find(ChildNames.Torso);
        // Garments are cut for people: a pet has nowhere to put a sleeve.
        outfit.isAllowedToChangeOutfit = d.species is not (CharacterSpecies.Cat or CharacterSpecies.Dog or CharacterSpecies.Pig);

        CharacterDisease disease = root.AddComponent<CharacterDisease>();
        if (character.containerHead is { } head)
        {
            Transform spots = figure.Pivot(DiseasesContainer, head, Vector3.Zero);
            spots.position = figure.faceCentre;
            spots.localScale = new Vector3(figure.headRadius);
            disease.characterDiseasesContainer = spots;
        }
    }

    /// <summary>Every node of the rig whose children are the three skin tones.</summary>
    private static Transform[] SkinGroups(Transform view)
    {
        var found = new List<Transform>();
        void Walk(Transform t)
        {
            if (t.childCount > 0 && t.GetChild(0).name == "Tone0") found.Add(t);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(view);
        return found.ToArray();
    }
}
