using KidloomKit;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Particles;

/// <summary>
/// A germ that makes a character sick when dropped on its head. It then hides inside the
/// character (its infection effect showing on the face) until a cure lets it back out.
/// </summary>
public class Virus : CharacterInteraction
{
    /// <summary>Where the sick burst plays, from the head.</summary>
    public static readonly Vector3 SickBurstOffset = new(0f, 0.65f, -0.4f);

    /// <summary>The effect shown on an infected character (spots, a green glow); hidden while free.</summary>
    public GameObject? infectionParticles;

    /// <summary>The burst played at infection.</summary>
    public ParticleSystem? sickParticles;

    public CharacterProperty? characterToReact { get; private set; }
    public bool isCharacterHappy { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        infectionParticles?.SetActive(false);
    }

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart != CharacterBodyPart.Head || character.characterSpecies == CharacterSpecies.Android) return false;
        if (character.disease is null or { isInfected: true }) return false;
        // Two heads under the germ: the one it leaves gets its own eyes back, not a surprised stare.
        if (characterToReact is { } previous && previous != character)
        {
            if (isCharacterHappy) previous.stateController?.ShowEyesSmile();
            else previous.stateController?.ShowEyesNormal();
        }
        characterToReact = character;
        isCharacterHappy = CharacterEyes.IsSmiling(character);
        return true;
    }

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (character == characterToReact) character.stateController?.ShowEyesSurprise();
    }

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (character != characterToReact) return;
        if (isCharacterHappy) character.stateController?.ShowEyesSmile();
        else character.stateController?.ShowEyesNormal();
        characterToReact = null;
    }

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        characterToReact = null;
        if (receiverBodyPart != CharacterBodyPart.Head || character.disease is null or { isInfected: true }) return false;
        InfectCharacter(character);
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.characterInfected : null);
        return true;
    }

    /// <summary>Makes <paramref name="character"/> sick and goes into it, hidden.</summary>
    public void InfectCharacter(CharacterProperty character)
    {
        CharacterDisease? disease = character.disease;
        if (disease is null) return;
        disease.SetVirus(this);
        Interactable? it = interactable;
        it?.SetBusy(true);
        if (it?.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
        if (it?.surfaceCollider is { } surface) surface.enabled = false;
        it?.touchDetector?.SetActive(false);
        transform.SetParent(character.transform, true);
        if (sickParticles is not null && character.containerHead is { } head)
        {
            sickParticles.transform.position = head.position + SickBurstOffset;
            sickParticles.Play();
        }
        if (infectionParticles is not null)
        {
            Transform? container = disease.characterDiseasesContainer;
            if (container is not null) infectionParticles.transform.SetParent(container, false);
            infectionParticles.transform.localPosition = Vector3.Zero;
            infectionParticles.transform.localRotation = Quaternion.Identity;
            infectionParticles.transform.localScale = Vector3.One;
            infectionParticles.SetActive(true);
        }
        gameObject.SetActive(false);
    }

    /// <summary>Comes back out of the cured character into the current room, thrown when <paramref name="useForce"/>.</summary>
    public void ReleaseInfection(bool useForce)
    {
        Interactable? it = interactable;
        CharacterProperty? host = GetComponentInParent<CharacterProperty>(includeInactive: true);
        Rigidbody? body = it?.interactableRigidbody;
        if (body is not null)
        {
            body.useGravity = true;
            body.velocity = Vector3.Zero;
            body.isKinematic = false;
        }
        if (it?.surfaceCollider is { } surface) surface.enabled = true;
        it?.touchDetector?.SetActive(true);
        if (it?.view is { } view)
        {
            view.localPosition = Vector3.Zero;
            view.localScale = Vector3.One;
        }
        transform.SetParent(WearableProperty.ReleaseGroup(host), true);
        if (infectionParticles is not null)
        {
            infectionParticles.transform.SetParent(it?.view ?? transform, false);
            infectionParticles.transform.localPosition = Vector3.Zero;
            infectionParticles.SetActive(false);
        }
        it?.SetBusy(false);
        gameObject.SetActive(true);
        if (useForce && body is not null) ThrowOff.Throw(body, ThrowOff.RoomOf(host));
    }

    /// <summary>A machine's cure: the virus appears at <paramref name="position"/> with a puff of smoke.</summary>
    public void ReleaseInfectionAtPosition(Vector3 position)
    {
        ReleaseInfection(false);
        if (EffectsController.exists) EffectsController.instance!.ShowSmokeParticles(position, true);
        transform.position = position;
    }
}
