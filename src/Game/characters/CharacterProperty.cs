using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>
/// The hub of a character (a person, a baby, a pet, a droid), on its root next to its
/// <see cref="Interactable"/>. Every other character component reaches the character through it:
/// its age, gender and species, the pivots of its body rig on which held and worn things hang,
/// its four wear slots, the captor holding it, the location it belongs to and its dock button.
/// </summary>
public sealed class CharacterProperty : InteractableProperty
{
    /// <summary>Where a character sits inside its dock button's view.</summary>
    private static readonly Vector3 s_dockedLocalPosition = new(0f, -0.7f, 0f);

    // ---- found when created ---------------------------------------------------------------------
    public Transform? view { get; private set; }
    public CharacterStateController? stateController { get; private set; }
    public ICharacterVoices? voices { get; private set; }
    public CharacterAppearance? appearance { get; private set; }
    public CharacterOutfit? outfit { get; private set; }
    public CharacterDisease? disease { get; private set; }

    public bool isCharacterInDock { get; private set; }

    // ---- wear slots: at most one object each ----------------------------------------------------
    public WearableProperty? leftHandInteractable { get; private set; }
    public WearableProperty? rightHandInteractable { get; private set; }
    public WearableProperty? headInteractable { get; private set; }
    public WearableProperty? faceInteractable { get; private set; }

    // ---- set on the scene object ----------------------------------------------------------------
    public CharacterAge characterAge;
    public CharacterGender characterGender;
    public CharacterSpecies characterSpecies;

    public Transform? containerHip;
    public Transform? containerBody;
    public Transform? containerArmUpL;
    public Transform? containerArmDwL;
    public Transform? containerHandL;
    public Transform? containerArmUpR;
    public Transform? containerArmDwR;
    public Transform? containerHandR;
    public Transform? containerEyesNormal;
    public Transform? containerEyesSmile;
    public Transform? containerEyesSuprise;
    public Transform? containerEyesSick;
    public Transform? containerHair;
    public Transform? containerHead;
    public Transform? containerMouth;
    public Transform? containerMouthSick;
    public Transform? containerBeard;
    public Transform? containerLegUpL;
    public Transform? containerLegDwL;
    public Transform? containerLegUpR;
    public Transform? containerLegDwR;

    /// <summary>The captor holding the character; set on the scene, the character starts captured there.</summary>
    public ICharacterCaptor? characterCaptor;

    /// <summary>The location the character belongs to; set on the scene, the character joins it at start.</summary>
    public LocationNavigationController? characterLocation;

    /// <summary>The finger colliders of the body regions, switched on and off together.</summary>
    public Collider[] touchDetectors = Array.Empty<Collider>();

    public Transform? headReceiver;
    public Transform? bodyReceiver;
    public Transform? faceReceiver;
    public Transform? leftArmReceiver;
    public Transform? rightArmReceiver;

    /// <summary>The character's dock button; the button writes itself here when it is made.</summary>
    public ICharacterDockButton? selectionButton;

    // ---- the local placement saved when docked --------------------------------------------------
    public Vector3 characterPosition;
    public Vector3 characterRotation;
    public Vector3 characterScale = Vector3.One;

    protected override void Awake()
    {
        base.Awake();
        view = transform.Find(ChildNames.View);
        stateController = GetComponent<CharacterStateController>();
        voices = GetComponent<ICharacterVoices>();
        appearance = GetComponent<CharacterAppearance>();
        outfit = GetComponent<CharacterOutfit>();
        disease = GetComponent<CharacterDisease>();
    }

    /// <summary>
    /// Joins the location and the captor set on the scene. Every Awake of the scene has run before
    /// this, so both are ready. It runs here rather than at the end of the first frame: the
    /// locations hide themselves then, which would stop a waiting routine of ours with them.
    /// </summary>
    protected override void Start()
    {
        // A character of a room never shown wakes first in the dock: it stays in its button.
        if (characterLocation is not null) characterLocation.AddCharacterToLocation(this, isCharacterInDock);
        if (characterCaptor is not null && interactable is not null && !isCharacterInDock)
        {
            ICharacterCaptor captor = characterCaptor;
            captor.CheckReactionConditions(interactable);
            if (!captor.OnDropOver(interactable))
            {
                // A captor that refused must not be taken for the one holding the character.
                if (ReferenceEquals(characterCaptor, captor)) characterCaptor = null;
                Debug.LogError($"<color=red>Character {name} could not start in its captor {(captor as Component)?.name}: no free spot for its age</color>");
            }
        }
    }

    public void SetCaptor(ICharacterCaptor? newCharacterCaptor) => characterCaptor = newCharacterCaptor;

    /// <summary>The pivot a slot hangs its object on; null for regions without a slot.</summary>
    public Transform? PivotOf(CharacterBodyPart bodyPart) => bodyPart switch
    {
        CharacterBodyPart.LeftArm => containerHandL,
        CharacterBodyPart.RightArm => containerHandR,
        CharacterBodyPart.Head or CharacterBodyPart.Face => containerHead,
        _ => null,
    };

    /// <summary>The object in the slot of <paramref name="bodyPart"/>; null when empty or without a slot.</summary>
    public WearableProperty? WornOn(CharacterBodyPart bodyPart) => bodyPart switch
    {
        CharacterBodyPart.LeftArm => leftHandInteractable,
        CharacterBodyPart.RightArm => rightHandInteractable,
        CharacterBodyPart.Head => headInteractable,
        CharacterBodyPart.Face => faceInteractable,
        _ => null,
    };

    private void SetSlot(CharacterBodyPart bodyPart, WearableProperty? wearable)
    {
        switch (bodyPart)
        {
            case CharacterBodyPart.LeftArm: leftHandInteractable = wearable; break;
            case CharacterBodyPart.RightArm: rightHandInteractable = wearable; break;
            case CharacterBodyPart.Head: headInteractable = wearable; break;
            case CharacterBodyPart.Face: faceInteractable = wearable; break;
        }
    }

    /// <summary>
    /// Puts a wearable into the slot of <paramref name="bodyPart"/> and hangs it on the slot's
    /// pivot, throwing the slot's old object off first. Regions without a slot refuse: an object
    /// worn there would hang on nothing and be lost.
    /// </summary>
    public bool OnDropInteractable(Interactable interactable, CharacterBodyPart bodyPart)
    {
        WearableProperty? wearable = interactable.GetComponent<WearableProperty>();
        if (wearable is null) return false;
        if (characterCaptor is { } captor)
        {
            bool hand = bodyPart is CharacterBodyPart.LeftArm or CharacterBodyPart.RightArm;
            if (hand && !captor.allowGrabInteractables) return false;
            if (hand && WornOn(bodyPart) is not null) return false;
        }
        Transform? pivot = PivotOf(bodyPart);
        if (!CharacterWearSlots.HasSlot(bodyPart) || pivot is null) return false;

        WearableProperty? old = WornOn(bodyPart);
        if (old is not null && !ReferenceEquals(old, wearable))
        {
            SetSlot(bodyPart, null);
            old.ReleaseFromWearing(true);
        }
        SetSlot(bodyPart, wearable);
        wearable.OnWearing(this, pivot, bodyPart);
        return true;
    }

    /// <summary>Empties the slot of <paramref name="bodyPart"/>; regions without a slot change nothing.</summary>
    public void OnReleasedWearable(CharacterBodyPart bodyPart) => SetSlot(bodyPart, null);

    /// <summary>
    /// A finger began to drag on a body region: a captured character is let out to the finger; a
    /// region holding something gives that up to the finger; otherwise the finger takes the character.
    /// </summary>
    public void OnExtremityDrag(CharacterBodyPart bodyPart, PointerEventData eventData)
    {
        if (characterCaptor is not null)
        {
            characterCaptor.ReleaseCapturedCharacter(eventData);
            return;
        }
        WearableProperty? worn = WornOn(bodyPart);
        if (worn?.interactable is { } held)
        {
            worn.ReleaseFromWearing(false);
            Interactable.TransferTouch(eventData, held.gameObject);
            return;
        }
        Interactable.TransferTouch(eventData, gameObject);
    }

    /// <summary>Hangs the character in its dock button, still and untouchable; a second call does nothing.</summary>
    public void SetCharacterInSelectionBar()
    {
        if (isCharacterInDock) return;
        isCharacterInDock = true;
        SaveCharacterTransformValues();
        // Hung in the button first: a character of a room never shown wakes only now, and its
        // body and colliders exist only once it has woken.
        if (selectionButton is not null)
        {
            transform.SetParent(selectionButton.view, false);
            transform.localPosition = s_dockedLocalPosition;
            transform.localRotation = Quaternion.Identity;
            transform.localScale = Vector3.One;
        }
        Interactable? it = interactable;
        if (it?.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            // Kinematic while docked: the dock rides with the camera through the rooms, and a free
            // body there would be pushed about by their floors and furniture.
            body.isKinematic = true;
        }
        if (it?.surfaceCollider is not null) it.surfaceCollider.enabled = false;
        if (it?.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = false;
        SetTouchDetectorsState(false);
        // After the move: a state asked of an inactive character is ignored, leaving it in its last posture.
        stateController?.SetState(CharacterState.InSelectionBar);
    }

    /// <summary>Takes the character out of its dock button into play; the drag that follows restores gravity.</summary>
    public void PullCharacterFromSelectionBar()
    {
        transform.localScale = characterScale;
        transform.localRotation = Quaternion.Identity;
        Interactable? it = interactable;
        if (it?.surfaceCollider is not null) it.surfaceCollider.enabled = true;
        SetTouchDetectorsState(true);
        if (it?.interactableRigidbody is { } body) body.isKinematic = false;
        isCharacterInDock = false;
    }

    /// <summary>
    /// When its location shows again: a docked character comes back to where it was put in the
    /// dock (into its captor, silently, when it had one); any other just re-applies its pose.
    /// </summary>
    public void RestoreCharacterFromDock()
    {
        if (!isCharacterInDock)
        {
            stateController?.SetState(stateController.characterState);
            return;
        }
        if (characterLocation is null)
        {
            // Nowhere to go back to: it stays in the dock rather than appear at a stale place.
            Debug.LogError($"<color=red>Character {name} is in the dock without a location; it stays there</color>");
            return;
        }
        SetTouchDetectorsState(true);
        transform.SetParent(characterLocation.transform, false);
        transform.localPosition = characterPosition;
        transform.localRotation = Rotation.Euler(characterRotation);
        transform.localScale = characterScale;
        Interactable? it = interactable;
        if (it?.surfaceCollider is not null) it.surfaceCollider.enabled = true;
        if (it?.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = true;
        if (it?.interactableRigidbody is { } body)
        {
            body.useGravity = true;
            body.isKinematic = false;
        }
        if (characterCaptor is not null && it is not null) characterCaptor.CaptureCharacter(it, false);
        else stateController?.SetState(stateController.characterState);
        isCharacterInDock = false;
    }

    public void SaveCharacterTransformValues()
    {
        characterPosition = transform.localPosition;
        characterRotation = transform.localEulerAngles;
        characterScale = transform.localScale;
    }

    /// <summary>Makes the character belong to <paramref name="newLocation"/>, letting it out of its captor first.</summary>
    public void MoveToNewLocation(LocationNavigationController newLocation)
    {
        characterCaptor?.ReleaseCapturedCharacter(null);
        if (newLocation != characterLocation)
        {
            characterLocation?.RemoveCharacterFromLocation(this, false);
            newLocation.AddCharacterToLocation(this, false);
        }
        characterLocation = newLocation;
    }

    /// <summary>Switches the character's own finger detector and every body-region detector on or off.</summary>
    public void SetTouchDetectorsState(bool isEnabled)
    {
        interactable?.touchDetector?.SetActive(isEnabled);
        for (int i = 0; i < touchDetectors.Length; i++)
        {
            if (touchDetectors[i] is { } c) c.enabled = isEnabled;
        }
    }
}
