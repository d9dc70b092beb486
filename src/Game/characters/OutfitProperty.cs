using KidloomKit;
using Kidloom.Engine.Physics;

/// <summary>
/// A garment (shirt, trousers, dress, gown): a folded object on a shelf until dropped on a
/// character, when its parts are spread over the body's pivots and the folded object hides inside
/// the character. Thrown out again, the parts gather back into the hidden group.
/// </summary>
public sealed class OutfitProperty : CharacterInteraction
{
    /// <summary>Where a thrown-out garment appears, from the character: up and in front.</summary>
    public static readonly Vector3 ReleaseOffset = new(0f, 0.5f, -0.5f);

    /// <summary><see cref="CharacterAge.Baby"/> marks a baby's garment; anything else, everybody else's.</summary>
    public CharacterAge restrictCharacterAge = CharacterAge.Adult;

    /// <summary><see cref="CharacterBodyPart.WholeBody"/>, <see cref="CharacterBodyPart.BodyTop"/> or <see cref="CharacterBodyPart.BodyBottom"/>.</summary>
    public CharacterBodyPart bodyPart = CharacterBodyPart.BodyTop;

    /// <summary>Holds the parts while the garment is not worn; hidden.</summary>
    public Transform? outfitPartsGroup;

    public Transform? sleeveLeft;
    public Transform? sleeveRight;
    public Transform? sleeveLeftDw;
    public Transform? sleeveRightDw;
    public Transform? head;
    public Transform? bodyUp;
    public Transform? pelvis;
    public Transform? legUpLeft;
    public Transform? legUpRight;
    public Transform? legDownLeft;
    public Transform? legDownRight;

    /// <summary>Whether the bare torso stays visible under this garment (a vest, a bikini top).</summary>
    public bool showTorso;

    protected override void Start() => outfitPartsGroup?.gameObject.SetActive(false);

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart != CharacterBodyPart.WholeBody) return false;
        if (character.outfit is not { isAllowedToChangeOutfit: true }) return false;
        if (!FitsAge(character.characterAge)) return false;
        return character.characterCaptor is null || character.characterCaptor.allowChangeOutfit;
    }

    /// <summary>A baby takes only baby garments; everybody else only the others.</summary>
    public bool FitsAge(CharacterAge age) => (age == CharacterAge.Baby) == (restrictCharacterAge == CharacterAge.Baby);

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (character.outfit is not { } outfit) return false;
        outfit.ChangeOutfit(this, false);
        if (EffectsController.exists) EffectsController.instance!.ShowChangeClothesParticles(character.transform.position);
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.OnSuccess : null);
        return true;
    }

    /// <summary>Every part with the pivot it goes on, for dressing and for gathering back.</summary>
    public Transform?[] Parts() => [sleeveLeft, sleeveRight, sleeveLeftDw, sleeveRightDw, head, bodyUp, pelvis, legUpLeft, legUpRight, legDownLeft, legDownRight];

    /// <summary>Out of the character at <paramref name="position"/>, whole again, and pushed away when <paramref name="useForce"/>.</summary>
    public void ReleaseInteractable(Vector3 position, bool useForce)
    {
        CharacterProperty? wearer = GetComponentInParent<CharacterProperty>(includeInactive: true);
        gameObject.SetActive(true);
        transform.SetParent(WearableProperty.ReleaseGroup(wearer), true);
        if (outfitPartsGroup is not null)
        {
            foreach (Transform? part in Parts())
            {
                if (part is not null) part.SetParent(outfitPartsGroup, false);
            }
        }
        transform.position = ThrowOff.InsideFront(position + ReleaseOffset, ThrowOff.RoomOf(wearer));
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        Interactable? it = interactable;
        if (it?.surfaceCollider is { } surface) surface.enabled = true;
        if (it?.betweenInteractablesCollider is { } between) between.enabled = true;
        if (it?.interactableRigidbody is { } body)
        {
            body.velocity = Vector3.Zero;
            if (useForce) ThrowOff.Throw(body, ThrowOff.RoomOf(wearer));
        }
    }
}
