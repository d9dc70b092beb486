/// <summary>
/// How a character looks: haircut, hair colour, beard, eye colour and skin tone. Each is chosen by
/// showing one child of a rig node and hiding its siblings. A hat that hides hair either swaps the
/// haircut for the hat hair group, or (men) for the close crop, or (others) switches the haircut's
/// own "HideWithHat"/"VisibleWithoutHat"/"VisibleWithHat" parts.
/// </summary>
public sealed class CharacterAppearance : MonoBehaviour
{
    public const string HideWithHat = "HideWithHat";
    public const string VisibleWithoutHat = "VisibleWithoutHat";
    public const string VisibleWithHat = "VisibleWithHat";

    /// <summary>The cut a man shows under a hat that hides hair: short enough to fit under any.</summary>
    public const int MaleHatHaircut = 1;

    public int numBeard { get; private set; }
    public int hairNum { get; private set; }
    public int hairColorNum { get; private set; }
    public int skinColor { get; private set; }
    public int eyeColorNum { get; private set; }

    /// <summary>Hair shown instead of the haircut under a hair-hiding hat, one child per colour.</summary>
    public Transform? replaceWithHatHairGroup;

    /// <summary>Each has three children: the body part in skin tone 0, 1 and 2.</summary>
    public Transform[] skinGroups = Array.Empty<Transform>();

    public int startingHaircut;
    public int startingBeard;
    public int startingHairColor;
    public int startingEyeColor;
    public int startingSkinColor;

    public CharacterProperty? character { get; private set; }
    public int maxBeards { get; private set; } = 1;
    public int maxHairs { get; private set; }
    public int maxHairColors { get; private set; }

    protected override void Awake()
    {
        character = GetComponent<CharacterProperty>();
        Transform? hair = character?.containerHair;
        Transform? beard = character?.containerBeard;
        if (beard is not null) maxBeards = beard.childCount + 1;
        if (hair is not null)
        {
            maxHairs = hair.childCount;
            maxHairColors = hair.childCount > 0 ? hair.GetChild(0).childCount : 0;
        }
    }

    protected override void Start()
    {
        SetHaircut(startingHaircut);
        hairColorNum = startingHairColor;
        SetHaircut(hairNum);
        UpdateBeard();
        numBeard = startingBeard;
        UpdateBeard();
        SetEyeColor(startingEyeColor);
        SetSkinColor(startingSkinColor);
    }

    // ---- toggles (the grooming tools): each steps on and wraps to 0 ----------------------------

    public void ToggleHaircut()
    {
        hairNum = Wrap(hairNum + 1, maxHairs);
        SetHaircut(hairNum);
    }

    /// <summary>Beards follow the hair colour.</summary>
    public void ToggleHairColor()
    {
        hairColorNum = Wrap(hairColorNum + 1, maxHairColors);
        SetHaircut(hairNum);
        UpdateBeard();
    }

    /// <summary>No beard, beard 1, ..., the last beard, no beard again.</summary>
    public void ToggleBeard()
    {
        numBeard = Wrap(numBeard + 1, maxBeards);
        UpdateBeard();
    }

    public void ToggleSkinColor() => SetSkinColor(Wrap(skinColor + 1, 3));

    private static int Wrap(int value, int count) => value >= count ? 0 : value;

    // ---- setters ---------------------------------------------------------------------------------

    public void SetHaircut(int hairCutNum)
    {
        Transform? hair = character?.containerHair;
        if (hair is null) return;
        hairNum = hairCutNum;
        ShowHaircut(hair, hairNum);
        UpdateHairWithHat(false);
    }

    public void SetHairColor(int newHairColorNum)
    {
        hairColorNum = newHairColorNum;
        SetHaircut(hairNum);
        UpdateBeard();
    }

    public void SetBeard(int newBeard)
    {
        numBeard = newBeard;
        UpdateBeard();
    }

    public void SetEyeColor(int newEyeColor)
    {
        if (character?.containerEyesNormal is not { } normal) return;
        eyeColorNum = newEyeColor;
        ShowOnly(normal, newEyeColor);
        if (character.containerEyesSick is { } sick) ShowOnly(sick, newEyeColor);
    }

    public void SetSkinColor(int newSkinColor)
    {
        skinColor = newSkinColor;
        for (int i = 0; i < skinGroups.Length; i++)
        {
            if (skinGroups[i] is { } group) ShowOnly(group, newSkinColor);
        }
        if (character?.containerMouthSick is { } sickMouth) ShowOnly(sickMouth, newSkinColor);
    }

    /// <summary>
    /// Covers or uncovers the hair for the head slot's wearable. <paramref name="isReleasingHat"/>:
    /// the hat is coming off but still sits in the slot, so it must not count.
    /// </summary>
    public void UpdateHairWithHat(bool isReleasingHat)
    {
        Transform? hair = character?.containerHair;
        if (hair is null) return;
        bool hides = character!.headInteractable is { hideHairOnWearing: true };
        bool covered = hides && !isReleasingHat;
        if (replaceWithHatHairGroup is not null)
        {
            replaceWithHatHairGroup.gameObject.SetActive(covered);
            if (covered) ShowOnly(replaceWithHatHairGroup, hairColorNum);
            SetActiveChild(hair, hairNum, !covered);
            if (!covered) ShowHaircut(hair, hairNum);
            return;
        }
        if (character.characterGender == CharacterGender.Male)
        {
            ShowHaircut(hair, covered ? MaleHatHaircut : hairNum);
            return;
        }
        Transform? colour = ColourOf(hair, hairNum);
        if (colour is null) return;
        SetNamedChild(colour, HideWithHat, !covered);
        SetNamedChild(colour, VisibleWithoutHat, !covered);
        SetNamedChild(colour, VisibleWithHat, covered);
    }

    private void UpdateBeard()
    {
        Transform? beard = character?.containerBeard;
        if (beard is null) return;
        for (int i = 0; i < beard.childCount; i++)
        {
            Transform b = beard.GetChild(i);
            bool shown = numBeard == i + 1;
            b.gameObject.SetActive(shown);
            if (shown) ShowOnly(b, hairColorNum);
        }
    }

    /// <summary>Haircut <paramref name="cut"/> alone, in the current colour alone.</summary>
    private void ShowHaircut(Transform hair, int cut)
    {
        for (int i = 0; i < hair.childCount; i++)
        {
            Transform h = hair.GetChild(i);
            bool shown = i == cut;
            h.gameObject.SetActive(shown);
            if (shown) ShowOnly(h, hairColorNum);
        }
    }

    private Transform? ColourOf(Transform hair, int cut)
    {
        if (cut < 0 || cut >= hair.childCount) return null;
        Transform h = hair.GetChild(cut);
        return hairColorNum >= 0 && hairColorNum < h.childCount ? h.GetChild(hairColorNum) : null;
    }

    private static void SetActiveChild(Transform parent, int index, bool active)
    {
        if (index >= 0 && index < parent.childCount) parent.GetChild(index).gameObject.SetActive(active);
    }

    private static void SetNamedChild(Transform parent, string childName, bool active)
    {
        Transform? child = parent.Find(childName);
        if (child is not null) child.gameObject.SetActive(active);
    }

    /// <summary>Child <paramref name="index"/> shown, every other child hidden.</summary>
    private static void ShowOnly(Transform parent, int index)
    {
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(i == index);
    }
}
