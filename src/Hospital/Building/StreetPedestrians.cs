using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Hospital.Building;

/// <summary>
/// People walking past the hospital on the title, along the pavement before the front. Each is a
/// figure of the character builder (without the parts that make a character playable) whose
/// haircut, colours, eyes, beard and outfit change at every walk.
/// </summary>
public static class StreetPedestrians
{
    // Along the pavement, from well beyond the left of the title's view to beyond its right (metres either side of the lobby).
    private const float WalkFrom = -15f;
    private const float WalkTo = 23f;
    private const float FigureScale = 1.4f;

    // Lanes across the pavement (metres towards the road), a figure's width and a little apart: the
    // walkers pass each other both ways and at their own paces, and never through each other.
    private static readonly (CharacterAge age, float lane, float seconds)[] s_walkers =
    [
        (CharacterAge.Adult, -1.2f, 17f),
        (CharacterAge.Kid, 0.2f, 21f),
        (CharacterAge.Adult, 1.6f, 19f),
        (CharacterAge.Teen, -0.5f, 18f),
        (CharacterAge.Adult, 0.9f, 23f),
    ];

    private static readonly Color[] s_shirts = [Palette.Coral, Palette.Sky, Palette.Mint, Palette.Sunny, Palette.Lilac, Palette.Hex(0xFF9ED2)];

    private static readonly string[] s_skinParts = ["ThighL", "ShinL", "ThighR", "ShinR", ChildNames.Torso, "ForearmL", "HandL", "ForearmR", "HandR", "HeadSkin"];

    /// <summary>The walkers under a group at the pavement in front of the lobby, turned so they walk along the street.</summary>
    public static GameObject Build(Transform street, float lobbyX, float pavementZ)
    {
        GameObject group = Parts.Group("Pedestrians", street, new Vector3(lobbyX, 0f, pavementZ), 90f);
        for (int i = 0; i < s_walkers.Length; i++)
        {
            (CharacterAge age, float lane, float seconds) = s_walkers[i];
            Walker("Pedestrian" + i, group.transform, age, lane, seconds);
        }
        return group;
    }

    private static void Walker(string name, Transform parent, CharacterAge age, float lane, float seconds)
    {
        GameObject root = Parts.Group(name, parent, new Vector3(lane, 0f, WalkFrom));
        GameObject view = Parts.Group(ChildNames.View, root.transform, Vector3.Zero);
        view.transform.localScale = new Vector3(FigureScale);
        var look = new CharacterDescription(age, CharacterGender.Male) { shirt = Palette.White };
        CharacterFigure figure = HumanoidLook.Build(view.transform, look);

        PedestrianIntro walker = AddOutfits(root, view.transform);
        walker.figure = view;
        walker.hairGroup = figure["containerHair"];
        walker.eyesGroup = figure["containerEyesNormal"];
        walker.beardGroup = figure["containerBeard"];
        if (walker.beardGroup is not null)
        {
            // The look without a beard comes first.
            var none = new GameObject("NoBeard");
            none.transform.SetParent(walker.beardGroup, false);
            none.transform.SetAsFirstSibling();
        }
        walker.skinGroups = s_skinParts.Select(part => FindDeep(view.transform, part)).OfType<Transform>().ToArray();
        walker.timeTravel = seconds;
        walker.maxDelay = 3f;
        walker.minZ = WalkFrom;
        walker.maxZ = WalkTo;
        // Our darkest hair goes with the darkest skin.
        walker.darkSkinHairColor = 0;

        PedestrianStride stride = root.AddComponent<PedestrianStride>();
        stride.legs = [figure["containerLegUpL"]!, figure["containerLegUpR"]!];
        stride.arms = [figure["containerArmUpL"]!, figure["containerArmUpR"]!];
        stride.body = figure["containerHip"];
        stride.stepsPerSecond = age == CharacterAge.Kid ? 2.6f : 1.8f;
    }

    /// <summary>Six shirts in different colours, for anyone; the walker is added after them so it finds them.</summary>
    private static PedestrianIntro AddOutfits(GameObject root, Transform view)
    {
        GameObject[] garments = new[] { ChildNames.DefaultShirt, ChildNames.DefaultSleeveLeft, ChildNames.DefaultSleeveRight }
            .Select(n => FindDeep(view, n)?.gameObject).OfType<GameObject>().ToArray();
        for (int i = 0; i < s_shirts.Length; i++)
        {
            IntroClothes clothes = root.AddComponent<IntroClothes>();
            clothes.outfitName = "Shirt" + i;
            clothes.clothesObjects = garments;
            clothes.isManClothes = clothes.isWomanClothes = true;
            clothes.dyed = true;
            clothes.color = s_shirts[i];
        }
        return root.AddComponent<PedestrianIntro>();
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            if (FindDeep(t.GetChild(i), name) is Transform found) return found;
        }
        return null;
    }
}
