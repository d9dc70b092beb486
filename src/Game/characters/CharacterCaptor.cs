using KidloomKit;
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;

/// <summary>
/// A bed, chair, stretcher or machine that holds one character: a character dropped on it (or set
/// on it in the scene) takes the first spot for its age, in that spot's posture, still and without
/// physics, until a finger pulls it out or it moves to another room. Machines listen through
/// <see cref="ICharacterCaptorEvents"/> on the same object. While free, its touch detector is off.
/// </summary>
public sealed class CharacterCaptor : ReceiverReaction, ICharacterCaptor
{
    public Interactable? characterCaptured { get; private set; }

    public CharacterCaptorSpot[] characterSpots = Array.Empty<CharacterCaptorSpot>();
    public Transform? transformParentWhenCaptured;
    public bool allowGrabInteractables;
    public bool allowChangeOutfit = true;
    public bool allowEdiblesAndDrinks = true;
    public Vector3 deltaOnReleasing;

    /// <summary>
    /// Takes only a character whose feet are over its receiver, as they are once the finger's line
    /// of sight brings it to the seat: for seats near the camera, whose receiver the camera's line
    /// to a character standing behind them also crosses.
    /// </summary>
    public bool onlyWhenOver;

    public ICharacterCaptorEvents[] captureCharacterEvents { get; private set; } = Array.Empty<ICharacterCaptorEvents>();
    public CharacterCaptorSpot? capturedCharacterSpot { get; private set; }
    public LogicLockerCollider? characterCaptorTouchLogicLocker { get; private set; }
    public CharacterCaptorTouchDetector? characterCaptorTouchDetector { get; private set; }
    public bool isGameStarted { get; private set; }

    bool ICharacterCaptor.allowGrabInteractables => allowGrabInteractables;
    bool ICharacterCaptor.allowChangeOutfit => allowChangeOutfit;
    bool ICharacterCaptor.allowEdiblesAndDrinks => allowEdiblesAndDrinks;

    // Whether the touch detector is on; kept so a repeated capture or release does not take or
    // give back a second lock.
    private bool _touchable = true;
    private BoxCollider? _receiver;
    private readonly Action _onGameStateChanged;
    private GameManager? _subscribed;

    public CharacterCaptor() => _onGameStateChanged = OnGameStateChanged;

    protected override void Awake()
    {
        captureCharacterEvents = GetComponents<ICharacterCaptorEvents>();
        _receiver = GetComponent<BoxCollider>();
        characterCaptorTouchDetector = GetComponentInChildren<CharacterCaptorTouchDetector>(includeInactive: true);
        characterCaptorTouchLogicLocker = characterCaptorTouchDetector?.GetComponent<LogicLockerCollider>();
    }

    protected override void OnEnable() => OnGameStateChanged();

    protected override void Start()
    {
        if (characterCaptured is null) SetTouchable(false);
        _subscribed = GameManager.exists ? GameManager.instance : null;
        if (_subscribed is not null) _subscribed.gameStateChanged += _onGameStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.gameStateChanged -= _onGameStateChanged;
    }

    private void OnGameStateChanged()
    {
        if (GameManager.exists && GameManager.instance!.gameState == GameState.Playing) isGameStarted = true;
    }

    public override bool CheckReactionConditions(Interactable interactable)
    {
        CharacterProperty? c = interactable.character;
        if (c is null || characterCaptured is not null || c.isCharacterInDock) return false;
        CharacterCaptorSpot? spot = SpotFor(c.characterAge);
        if (spot is null) return false;
        if (onlyWhenOver && !IsOver(interactable.transform.position))
        {
            // It was over it at the last look and has moved on behind: not to be dropped here.
            if (ReferenceEquals(interactableToReact, interactable)) OnDragExit(interactable);
            return false;
        }
        capturedCharacterSpot = spot;
        interactableToReact = interactable;
        return true;
    }

    /// <summary>Whether <paramref name="feet"/> lie within the receiver box's footprint, seen from above.</summary>
    private bool IsOver(Vector3 feet)
    {
        if (_receiver is not { } receiver) return true;
        Vector3 local = transform.InverseTransformPoint(feet);
        return MathF.Abs(local.X) <= receiver.size.X * 0.5f && MathF.Abs(local.Z) <= receiver.size.Z * 0.5f;
    }

    /// <summary>The first spot for <paramref name="age"/>, in order of preference.</summary>
    public CharacterCaptorSpot? SpotFor(CharacterAge age)
    {
        for (int i = 0; i < characterSpots.Length; i++)
        {
            if (characterSpots[i] is { } s && s.characterAge == age) return s;
        }
        return null;
    }

    // Never claims the drag: receivers behind still hear it is free.
    public override bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver)
    {
        if (!ReferenceEquals(interactable, interactableToReact)) return false;
        for (int i = 0; i < captureCharacterEvents.Length; i++) captureCharacterEvents[i].OnDragCharacterOver(interactable);
        return false;
    }

    public override void OnDragExit(Interactable interactable)
    {
        if (!ReferenceEquals(interactable, interactableToReact)) return;
        for (int i = 0; i < captureCharacterEvents.Length; i++) captureCharacterEvents[i].OnDragCharacterExit(interactable);
        interactableToReact = null;
    }

    public override bool OnDropOver(Interactable interactable)
    {
        if (!ReferenceEquals(interactable, interactableToReact)) return false;
        CaptureCharacter(interactable, true);
        interactableToReact = null;
        return true;
    }

    /// <summary>
    /// Seats the character at <see cref="capturedCharacterSpot"/>. Asked again for the character it
    /// already holds (back from the dock) it places it again; another character is refused.
    /// </summary>
    public void CaptureCharacter(Interactable interactable, bool playSound)
    {
        CharacterProperty? c = interactable.character;
        CharacterCaptorSpot? spot = capturedCharacterSpot;
        if (c is null || spot is null) return;
        if (characterCaptured is not null && !ReferenceEquals(characterCaptured, interactable))
        {
            Debug.LogError($"<color=red>{name}: already holds {characterCaptured.name}, {interactable.name} is not seated</color>");
            return;
        }
        if (interactable.betweenInteractablesCollider is not null) interactable.betweenInteractablesCollider.enabled = false;
        interactable.touchDetector?.SetActive(false);
        c.SetTouchDetectorsState(false);
        characterCaptured = interactable;
        c.stateController?.SetState(spot.characterState);
        if (interactable.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
        interactable.transform.SetParent(transformParentWhenCaptured ?? transform, true);
        interactable.transform.localPosition = spot.characterPosition;
        interactable.transform.localEulerAngles = spot.characterRotation;

        bool sound = playSound && isGameStarted;
        for (int i = 0; i < captureCharacterEvents.Length; i++) captureCharacterEvents[i].OnCharacterCaptured(interactable, sound);
        c.SetCaptor(this);
        SetTouchable(true);
        if (sound) SoundKit.Play(SceneSound.instance?.characterCaptured);
        TraceOp("captured", interactable);
    }

    /// <summary>Lets the held character go; <paramref name="eventData"/> is the finger that pulls it out, which then carries it.</summary>
    public void ReleaseCapturedCharacter(PointerEventData? eventData)
    {
        Interactable? it = characterCaptured;
        if (it is null) return;
        CharacterProperty? c = it.character;
        if (it.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = true;
        c?.stateController?.SetState(CharacterState.Idle);
        if (it.interactableRigidbody is { } body) body.isKinematic = false;

        Transform? group = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation?.interactablesGroup : null;
        it.transform.SetParent(group, true);
        it.transform.localRotation = Quaternion.Identity;
        if (it.view is { } view)
        {
            view.localPosition = Vector3.Zero;
            view.localRotation = Quaternion.Identity;
        }
        it.transform.position += deltaOnReleasing;
        it.touchDetector?.SetActive(true);
        c?.SetTouchDetectorsState(true);
        if (eventData is not null) Interactable.TransferTouch(eventData, it.gameObject);

        for (int i = 0; i < captureCharacterEvents.Length; i++) captureCharacterEvents[i].OnCharacterReleased(it, eventData is not null);
        c?.SetCaptor(null);
        characterCaptured = null;
        SetTouchable(false);
        TraceOp("released", it);
    }

    private void SetTouchable(bool touchable)
    {
        if (_touchable == touchable) return;
        _touchable = touchable;
        if (characterCaptorTouchLogicLocker is { } locker)
        {
            if (touchable) locker.RemoveLock();
            else locker.AddLock();
        }
        else if (characterCaptorTouchDetector?.touchCollider is { } collider) collider.enabled = touchable;
    }

    private void TraceOp(string op, Interactable it)
    {
        if (Trace.enabled) Trace.Emit("captor", "op", op, "captor", Trace.PathOf(gameObject), "character", Trace.PathOf(it.gameObject));
    }
}
