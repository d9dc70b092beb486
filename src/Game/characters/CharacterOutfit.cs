/// <summary>
/// A character's clothes: default underclothes (shirt, sleeves, briefs) where no garment covers the
/// body, a top (<see cref="CharacterBodyPart.BodyTop"/> or <see cref="CharacterBodyPart.WholeBody"/>)
/// and a bottom. A garment put on spreads its parts over the body pivots and hides inside the
/// character; the garment it replaces is thrown back out whole.
/// </summary>
public sealed class CharacterOutfit : MonoBehaviour
{
    /// <summary>
    /// Holds a body-top or whole-body garment. While it is a whole-body one, characterOutfitBottom
    /// is null, since that garment fills both places.
    /// </summary>
    public OutfitProperty? characterOutfitTop { get; private set; }
    public OutfitProperty? characterOutfitBottom { get; private set; }

    public OutfitProperty[] startingOutfit = Array.Empty<OutfitProperty>();
    public WearableProperty[] startingWearables = Array.Empty<WearableProperty>();

    public Interactable? interactable { get; private set; }
    public CharacterProperty? character { get; private set; }

    public Transform? defaultLeftSleeve { get; private set; }
    public Transform? defaultRightSleeve { get; private set; }
    public Transform? defaultShirt { get; private set; }
    public Transform? defaultBriefs { get; private set; }

    /// <summary>The bare torso, shown or hidden by top garments.</summary>
    public Transform? torsoGroup;

    public bool isAllowedToChangeOutfit = true;

    /// <summary>
    /// The shirt alone decides: a rig with briefs but no default shirt counts as having no default
    /// clothes, and ChangeOutfit then leaves its briefs as they are.
    /// </summary>
    private bool hasDefaultClothes => defaultShirt is not null;

    /// <summary>
    /// Looks the default pieces up under the body pivots. A missing pivot or child leaves its field
    /// null, which SetActive later skips; without a CharacterProperty nothing is looked up and
    /// ChangeOutfit returns at once.
    /// </summary>
    protected override void Awake()
    {
        interactable = GetComponent<Interactable>();
        character = GetComponent<CharacterProperty>();
        if (character is null) return;
        defaultLeftSleeve = character.containerArmUpL?.Find(ChildNames.DefaultSleeveLeft);
        defaultRightSleeve = character.containerArmUpR?.Find(ChildNames.DefaultSleeveRight);
        defaultShirt = character.containerBody?.Find(ChildNames.DefaultShirt);
        defaultBriefs = character.containerHip?.Find(ChildNames.DefaultBriefs);
    }

    protected override void Start()
    {
        // Garments go on in array order, so a later one for the same region throws the earlier one
        // off.
        for (int i = 0; i < startingOutfit.Length; i++)
        {
            if (startingOutfit[i] is { } o) ChangeOutfit(o, true);
        }
        if (character is null) return;
        for (int i = 0; i < startingWearables.Length; i++)
        {
            WearableProperty? w = startingWearables[i];
            // Only the first allowed region is tried. An empty entry, or one without an
            // interactable or an allowed region, is passed over without the error below.
            if (w?.interactable is null || w.allowedBodyPart.Length == 0) continue;
            if (!character.OnDropInteractable(w.interactable, w.allowedBodyPart[0]))
                Debug.LogError($"<color=red>Character {name} could not start wearing {w.name} on {w.allowedBodyPart[0]}</color>");
        }
    }

    /// <summary>Puts <paramref name="outfit"/> on, throwing off what it replaces; <paramref name="isStart"/> skips the dressing reaction.</summary>
    public void ChangeOutfit(OutfitProperty outfit, bool isStart)
    {
        CharacterProperty? c = character;
        if (c is null) return;
        if (!isStart) c.stateController?.SetState(CharacterState.ChangingClothes);
        CharacterBodyPart part = outfit.bodyPart;
        // Read before the slots change, because the cases below need to know what was worn until
        // now.
        bool topIsWhole = characterOutfitTop is { bodyPart: CharacterBodyPart.WholeBody };
        // Babies skip this whole block, so their torso and default clothes stay as they are.
        if (c.characterAge != CharacterAge.Baby)
        {
            if (part is CharacterBodyPart.WholeBody or CharacterBodyPart.BodyTop) torsoGroup?.gameObject.SetActive(outfit.showTorso);
            if (hasDefaultClothes)
            {
                switch (part)
                {
                    case CharacterBodyPart.WholeBody:
                        SetShirt(false);
                        SetActive(defaultBriefs, false);
                        break;
                    case CharacterBodyPart.BodyTop:
                        SetShirt(false);
                        // Going from a dress to a T-shirt uncovers the hips, so the briefs the
                        // dress had hidden come back. Over an ordinary top they are left alone, as
                        // a bottom may be covering them.
                        if (topIsWhole) SetActive(defaultBriefs, true);
                        break;
                    case CharacterBodyPart.BodyBottom:
                        // Going from a dress to trousers bares the upper body, so the shirt and
                        // sleeves return. An ordinary top stays on, and the shirt stays hidden
                        // under it.
                        if (topIsWhole) SetShirt(true);
                        SetActive(defaultBriefs, false);
                        break;
                }
            }
        }

        // Must run before the slots are reassigned below, since it finds the old garments through
        // them.
        ThrowOffReplaced(outfit);
        Dress(c, outfit);

        switch (part)
        {
            case CharacterBodyPart.WholeBody:
            case CharacterBodyPart.BodyTop:
                characterOutfitTop = outfit;
                if (part == CharacterBodyPart.WholeBody)
                {
                    characterOutfitBottom = null;
                    if (hasDefaultClothes && c.characterAge != CharacterAge.Baby) SetActive(defaultBriefs, false);
                }
                Stow(outfit);
                break;
            case CharacterBodyPart.BodyBottom:
                // The whole-body garment was just thrown off, so its slot is emptied; an ordinary
                // top keeps its place.
                if (characterOutfitTop is { bodyPart: CharacterBodyPart.WholeBody }) characterOutfitTop = null;
                characterOutfitBottom = outfit;
                Stow(outfit);
                break;
            default:
                return;
        }
        if (Trace.enabled)
            Trace.Emit("character", "name", Trace.PathOf(c.gameObject), "op", "outfit", "item", Trace.PathOf(outfit.gameObject), "bodyPart", part.ToString());
    }

    /// <summary>Default shirt, sleeves and briefs back; the garments are the caller's to deal with.</summary>
    public void SetDefaultClothes()
    {
        // Both slots are emptied below without releasing anything, so a caller that needs the
        // garments has to read them beforehand.
        SetShirt(true);
        SetActive(defaultBriefs, true);
        characterOutfitTop = null;
        characterOutfitBottom = null;
    }

    /// <summary>
    /// Releases the garments that cannot stay on beside the new one, at the character's position.
    /// If either the new garment or the worn top is whole-body, both slots are cleared out;
    /// otherwise only the slot of the same region is. Trousers over a T-shirt release just the old
    /// bottom, while trousers over a dress release the dress. The comparisons with the new garment
    /// keep it from being thrown off when it is put on again.
    /// </summary>
    private void ThrowOffReplaced(OutfitProperty outfit)
    {
        Vector3 at = transform.position;
        OutfitProperty? top = characterOutfitTop, bottom = characterOutfitBottom;
        if (outfit.bodyPart == CharacterBodyPart.WholeBody || top is { bodyPart: CharacterBodyPart.WholeBody })
        {
            if (top is not null && top != outfit) top.ReleaseInteractable(at, true);
            if (bottom is not null && bottom != top && bottom != outfit) bottom.ReleaseInteractable(at, true);
        }
        else if (outfit.bodyPart == CharacterBodyPart.BodyBottom)
        {
            if (bottom is not null && bottom != outfit) bottom.ReleaseInteractable(at, true);
        }
        else if (outfit.bodyPart == CharacterBodyPart.BodyTop)
        {
            if (top is not null && top != outfit) top.ReleaseInteractable(at, true);
        }
    }

    /// <summary>
    /// Moves each garment part from the garment to its own pivot, so it follows that limb. This has
    /// to precede Stow, which deactivates the garment's root and would hide parts still under it.
    /// </summary>
    private static void Dress(CharacterProperty c, OutfitProperty o)
    {
        CharacterAge age = c.characterAge;
        Put(o.sleeveLeft, c.containerArmUpL, age);
        Put(o.sleeveRight, c.containerArmUpR, age);
        Put(o.sleeveLeftDw, c.containerArmDwL, age);
        Put(o.sleeveRightDw, c.containerArmDwR, age);
        Put(o.pelvis, c.containerHip, age);
        Put(o.bodyUp, c.containerBody, age);
        Put(o.legUpLeft, c.containerLegUpL, age);
        Put(o.legDownLeft, c.containerLegDwL, age);
        Put(o.legUpRight, c.containerLegUpR, age);
        Put(o.legDownRight, c.containerLegDwR, age);
    }

    private static void Put(Transform? part, Transform? pivot, CharacterAge age)
    {
        // A part whose pivot is missing stays on the garment and is hidden along with it.
        if (part is null || pivot is null) return;
        part.SetParent(pivot, false);
        part.localPosition = Vector3.Zero;
        part.localRotation = Quaternion.Identity;
        part.localScale = Vector3.One;
        // Fitting comes after the placement reset, which would otherwise overwrite any size or
        // offset it sets.
        part.GetComponent<SizedOutfitPart>()?.Fit(age);
    }

    /// <summary>The folded garment hides inside the character, out of the physics.</summary>
    private void Stow(OutfitProperty outfit)
    {
        Interactable? it = outfit.interactable;
        if (it?.surfaceCollider is { } surface) surface.enabled = false;
        if (it?.betweenInteractablesCollider is { } between) between.enabled = false;
        // Parented under the character, the folded garment travels with it; its world placement is
        // kept at this moment.
        outfit.transform.SetParent(transform, true);
        outfit.gameObject.SetActive(false);
    }

    private void SetShirt(bool shown)
    {
        SetActive(defaultShirt, shown);
        SetActive(defaultLeftSleeve, shown);
        SetActive(defaultRightSleeve, shown);
    }

    /// <summary>
    /// A piece the rig lacks is null and is skipped, so callers need no check.
    /// </summary>
    private static void SetActive(Transform? t, bool active) => t?.gameObject.SetActive(active);
}
