using Kidloom.Engine.Physics;

/// <summary>
/// A hat, pair of glasses, mask, toy or tool that hangs in one of a character's four slots (hands,
/// head, face). Worn, it is busy, kinematic and a trigger, hangs on the slot's pivot and leaves the
/// finger to the character's body region; released, it is a normal object of the current room again.
/// </summary>
public class WearableProperty : CharacterInteraction
{
    public CharacterProperty? characterWearingThis { get; private set; }

    /// <summary>The regions it may go to; the first is where it goes as a starting wearable.</summary>
    public CharacterBodyPart[] allowedBodyPart = Array.Empty<CharacterBodyPart>();

    /// <summary>Who may hold it in the hands: kids refuse adult and teen things, babies all but baby things.</summary>
    public CharacterAge allowedCharacterAge = CharacterAge.Adult;

    public Vector3 positionOnWearing;
    public Vector3 rotationOnWearing;
    public Vector3 scaleOnWearing = Vector3.One;

    /// <summary>Poses for particular ages, used instead of the three above for a wearer of that age.</summary>
    public WearingPose[] posesByAge = Array.Empty<WearingPose>();

    public bool hideHairOnWearing;
    public bool openMouthOnDrag;
    public IWearableEvents[] wearableEvents { get; private set; } = Array.Empty<IWearableEvents>();
    public CharacterBodyPart bodyPartWeared { get; private set; } = CharacterBodyPart.None;

    protected override void Awake()
    {
        base.Awake();
        wearableEvents = GetComponents<IWearableEvents>();
    }

    /// <summary>Again once the object is complete: listeners may be added after it woke.</summary>
    protected override void Start()
    {
        if (characterWearingThis is null) wearableEvents = GetComponents<IWearableEvents>();
    }

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        bool hand = receiverBodyPart is CharacterBodyPart.LeftArm or CharacterBodyPart.RightArm;
        if (hand && !FitsHands(character.characterAge)) return false;
        if (character.characterCaptor is { allowGrabInteractables: false } captor)
        {
            if (hand) return false;
            if (receiverBodyPart == CharacterBodyPart.Head && !captor.allowChangeOutfit) return false;
        }
        return Array.IndexOf(allowedBodyPart, receiverBodyPart) >= 0;
    }

    /// <summary>Whether a character of <paramref name="age"/> may hold this in its hands.</summary>
    public bool FitsHands(CharacterAge age) => age switch
    {
        CharacterAge.Kid => allowedCharacterAge is not (CharacterAge.Adult or CharacterAge.Teen),
        CharacterAge.Baby => allowedCharacterAge == CharacterAge.Baby,
        _ => true,
    };

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (receiverBodyPart != CharacterBodyPart.Face || !openMouthOnDrag) return;
        if (character.stateController is { isOpeningMouth: false } states) states.SetState(CharacterState.OpeningMouth);
    }

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart == CharacterBodyPart.Face && openMouthOnDrag) CloseMouth(character);
    }

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (openMouthOnDrag) CloseMouth(character);
        return interactable is not null && character.OnDropInteractable(interactable, receiverBodyPart);
    }

    /// <summary>The remembered posture put back, which closes an open mouth.</summary>
    private static void CloseMouth(CharacterProperty character)
    {
        if (character.stateController is { isOpeningMouth: true } states) states.SetState(states.characterState);
    }

    /// <summary>Hangs the object on <paramref name="bodyPivot"/>; the character has already put it in the slot of <paramref name="bodyPart"/>.</summary>
    public virtual void OnWearing(CharacterProperty character, Transform bodyPivot, CharacterBodyPart bodyPart)
    {
        Interactable? it = interactable;
        it?.SetBusy(true);
        it?.touchDetector?.SetActive(false);
        characterWearingThis = character;
        bodyPartWeared = bodyPart;
        for (int i = 0; i < wearableEvents.Length; i++) wearableEvents[i].OnWearing(character);

        PoseFor(character.characterAge, out Vector3 position, out Vector3 rotation, out Vector3 scale);
        transform.SetParent(bodyPivot, false);
        transform.localPosition = position;
        transform.localRotation = Quaternion.Identity;
        Transform? view = it?.view;
        if (view is not null)
        {
            view.localScale = scale;
            view.localRotation = Rotation.Euler(rotation);
        }
        if (it?.interactableRigidbody is { } body)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
        }
        it?.betweenInteractablesCollider?.gameObject.SetActive(false);
        if (it?.surfaceCollider is { } surface) surface.isTrigger = true;
        if (Trace.enabled)
            Trace.Emit("character", "name", Trace.PathOf(character.gameObject), "op", "wear", "item", Trace.PathOf(gameObject), "slot", bodyPart.ToString());
    }

    /// <summary>The pose for a wearer of <paramref name="age"/>: its own entry, else the general one.</summary>
    public void PoseFor(CharacterAge age, out Vector3 position, out Vector3 rotation, out Vector3 scale)
    {
        for (int i = 0; i < posesByAge.Length; i++)
        {
            if (posesByAge[i].age != age) continue;
            position = posesByAge[i].position;
            rotation = posesByAge[i].rotation;
            scale = posesByAge[i].scale;
            return;
        }
        position = positionOnWearing;
        rotation = rotationOnWearing;
        scale = scaleOnWearing;
    }

    /// <summary>
    /// Takes the object off into the current room: gently, for a finger to carry on, or with a
    /// throw when another object took its slot.
    /// </summary>
    public virtual void ReleaseFromWearing(bool releaseWithForce)
    {
        Interactable? it = interactable;
        it?.SetBusy(false);
        CharacterProperty? wearer = characterWearingThis;
        if (wearer is not null)
        {
            for (int i = 0; i < wearableEvents.Length; i++) wearableEvents[i].OnReleaseFromWearing(wearer);
            wearer.OnReleasedWearable(bodyPartWeared);
        }
        characterWearingThis = null;
        bodyPartWeared = CharacterBodyPart.None;

        transform.SetParent(ReleaseGroup(wearer), true);
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        Transform? view = it?.view;
        if (view is not null) view.localScale = Vector3.One;

        Rigidbody? body = it?.interactableRigidbody;
        if (body is not null) body.isKinematic = false;
        if (it?.surfaceCollider is { } surface) surface.isTrigger = false;
        it?.betweenInteractablesCollider?.gameObject.SetActive(true);
        if (releaseWithForce && it is not null)
        {
            if (view is not null)
            {
                view.localRotation = Rotation.Euler(it.rotationOnDrop);
                view.localScale = it.scaleOnDrop;
            }
            if (body is not null) ThrowOff.Throw(body, ThrowOff.RoomOf(wearer));
        }
        it?.touchDetector?.SetActive(true);
    }

    /// <summary>
    /// The interactables group of the room the child is in; without navigation (a test room), the
    /// wearer's own room, else where the wearer stands, so the object is never left inside a hidden
    /// character.
    /// </summary>
    public static Transform? ReleaseGroup(CharacterProperty? wearer) => ThrowOff.RoomOf(wearer)?.interactablesGroup ?? wearer?.transform.parent;
}
