using Kidloom.Engine.Animation;
using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using KidloomKit;
using P = CharacterAnimatorParameters;

/// <summary>
/// Turns a requested <see cref="CharacterState"/> into what the child sees and hears: the posture
/// of the character's animator, an idle gesture every 9 to 12 seconds, a reaction to new clothes,
/// the mouth for food and drink with their sounds, the eyes, a never-ending blink, and the body
/// receivers moved to fit the posture. Timers are tweens with delegates made once, so a character
/// that blinks and gestures allocates nothing.
/// </summary>
public sealed class CharacterStateController : MonoBehaviour
{
    /// <summary>Seconds after the scene loads in which new clothes get no reaction (the scene dresses its cast).</summary>
    public const float DressingQuietSeconds = 2f;
    public const float GestureWaitSeconds = 9f;
    public const float GestureWaitSpread = 3f;
    public const float EatingSeconds = 1.6f;
    public const float ChewSeconds = 0.2f;
    public const float AnimalEatingSeconds = 5f;
    public const float BlinkMinDelay = 2f;
    public const float BlinkMaxDelay = 4f;
    public const float BlinkSeconds = 0.05f;
    public const float BlinkClosedScale = 0.05f;

    public CharacterState characterState { get; private set; } = CharacterState.Idle;
    public bool isOpeningMouth;
    public CharacterProperty? character { get; private set; }
    public CharacterVoices? characterVoices { get; private set; }
    public CharacterDisease? disease { get; private set; }
    public Animator? characterAnimator { get; private set; }
    public Tween blinkTweener;
    public Tween randomPoseCoroutine;

    /// <summary>The last sound of ours (open-mouth voice, drinking, eating) on its pooled source.</summary>
    public SoundPlay characterAudioSource;

    private Tween _eating;
    private bool _animalEating;
    private Action _blink = null!, _gesture = null!, _openMouth = null!, _closeMouth = null!, _eatingDone = null!, _animalEatingDone = null!;
    private int[] _resetIds = [];
    private int _poseStand, _poseSit, _poseSleeping, _pose1, _pose2, _pose3, _pose4, _shrug, _clap;
    private int _like1, _like2, _like3, _dressUp, _animalEat, _animalStopEating, _lookLeft, _lookRight;

    /// <summary>Called after every carried-out state change, for tools that show it (the showcase's labels).</summary>
    public event Action<CharacterStateController, CharacterState>? stateChanged;

    protected override void Awake()
    {
        character = GetComponent<CharacterProperty>();
        characterVoices = GetComponent<CharacterVoices>();
        disease = GetComponent<CharacterDisease>();
        Transform? view = GetComponent<Interactable>()?.view ?? character?.view ?? transform.Find("View");
        characterAnimator = view?.GetComponent<Animator>();
        _blink = StartBlink;
        _gesture = IdleGesture;
        _openMouth = OpenChewingMouth;
        _closeMouth = CloseChewingMouth;
        _eatingDone = EatingDone;
        _animalEatingDone = AnimalEatingDone;
        _resetIds = new int[P.ResetOnStateChange.Length];
        for (int i = 0; i < _resetIds.Length; i++) _resetIds[i] = Animator.StringToHash(P.ResetOnStateChange[i]);
        _poseStand = Animator.StringToHash(P.PositionStand);
        _poseSit = Animator.StringToHash(P.PositionSit);
        _poseSleeping = Animator.StringToHash(P.PositionSleeping);
        _pose1 = Animator.StringToHash(P.RandomPose1);
        _pose2 = Animator.StringToHash(P.RandomPose2);
        _pose3 = Animator.StringToHash(P.RandomPose3);
        _pose4 = Animator.StringToHash(P.RandomPose4);
        _shrug = Animator.StringToHash(P.RandomPoseShrug);
        _clap = Animator.StringToHash(P.Clap);
        _like1 = Animator.StringToHash(P.RandomLike1);
        _like2 = Animator.StringToHash(P.RandomLike2);
        _like3 = Animator.StringToHash(P.RandomLike3);
        _dressUp = Animator.StringToHash(P.DressUp);
        _animalEat = Animator.StringToHash(P.AnimalEat);
        _animalStopEating = Animator.StringToHash(P.AnimalStopEating);
        _lookLeft = Animator.StringToHash(P.LookLeft);
        _lookRight = Animator.StringToHash(P.LookRight);
        SetState(CharacterState.Idle);
    }

    protected override void OnDestroy()
    {
        blinkTweener.Kill();
        randomPoseCoroutine.Kill();
        _eating.Kill();
    }

    /// <summary>True when neither hand holds anything (some gestures need both hands free).</summary>
    public bool handsEmpty => character is null || (character.leftHandInteractable is null && character.rightHandInteractable is null);

    /// <summary>
    /// The one way to change what the character does. Ignored while the character is not active in
    /// the scene (its location re-applies the remembered posture when it shows again).
    /// </summary>
    public void SetState(CharacterState newState)
    {
        if (!gameObject.activeInHierarchy) return;
        StopEating();
        StopCharacterSound();
        randomPoseCoroutine.Kill();
        randomPoseCoroutine = default;
        Animator? a = characterAnimator;
        if (a is not null)
        {
            for (int i = 0; i < _resetIds.Length; i++) a.ResetTrigger(_resetIds[i]);
        }

        switch (newState)
        {
            case CharacterState.Idle:
                EnterPosture(newState, _poseStand, gestures: true);
                break;
            case CharacterState.Seated:
                EnterPosture(newState, _poseSit, gestures: true);
                break;
            case CharacterState.LyingDown:
                EnterPosture(newState, _poseSleeping, gestures: false);
                break;
            case CharacterState.SeatedHappy:
                EnterPosture(newState, _poseSit, gestures: true);
                ShowEyesSmile();
                break;
            case CharacterState.LyingDownHappy:
                EnterPosture(newState, _poseSleeping, gestures: false);
                ShowEyesSmile();
                break;
            case CharacterState.InSelectionBar:
                SetMouthVisible(false);
                a?.SetTrigger(_poseStand);
                break;
            case CharacterState.ChangingClothes:
                SetMouthVisible(false);
                StartGestures();
                if (Time.timeSinceLevelLoad > DressingQuietSeconds) DressingReaction();
                break;
            case CharacterState.OpeningMouth:
                SetMouthVisible(true);
                KeepSound(characterVoices?.PlayOpenMouthVoice());
                break;
            case CharacterState.Eating:
                StartEating();
                break;
            case CharacterState.Drinking:
                SetMouthVisible(true);
                KeepSound(SoundKit.Play(SceneSound.instance?.characterDrinking));
                break;
        }

        if (blinkTweener.isActive)
        {
            blinkTweener.Kill();
            if (character?.containerEyesNormal is { } eyes) eyes.localScale = Vector3.One;
        }
        blinkTweener = default;
        if (character is not null) CharacterReceiverPlacement.Apply(character, newState);
        StartBlink();

        if (Trace.enabled) Trace.Emit("character", "name", Trace.PathOf(gameObject), "op", "state", "state", newState.ToString());
        stateChanged?.Invoke(this, newState);
    }

    private void EnterPosture(CharacterState posture, int trigger, bool gestures)
    {
        SetMouthVisible(false);
        characterAnimator?.SetTrigger(trigger);
        if (gestures) StartGestures();
        characterState = posture;
    }

    // ---- sounds ------------------------------------------------------------------------------

    private void KeepSound(AudioSource? source) => characterAudioSource = new SoundPlay(source);

    /// <summary>
    /// Stops our last sound, but only while its pooled source still plays it: by now the source
    /// may be playing someone else's sound, which must not be cut.
    /// </summary>
    private void StopCharacterSound()
    {
        characterAudioSource.Stop();
        characterAudioSource = default;
    }

    // ---- idle gestures -----------------------------------------------------------------------

    private void StartGestures() =>
        randomPoseCoroutine = Tweens.DelayedCall(GestureWaitSeconds + Random.value * GestureWaitSpread * 0.9999f, _gesture);

    private void IdleGesture()
    {
        Animator? a = characterAnimator;
        switch (Random.Range(0, 10))
        {
            case 1:
                if (handsEmpty) a?.SetTrigger(_pose1);
                break;
            case 2:
                a?.SetTrigger(_pose2);
                break;
            case 3:
                a?.SetTrigger(_pose3);
                break;
            case 4:
                a?.SetTrigger(_pose4);
                break;
            case 5:
                if (handsEmpty) a?.SetTrigger(_shrug);
                break;
        }
        StartGestures();
    }

    /// <summary>A clap when seated, a happy gesture (sometimes with hearts) or a twirl when standing.</summary>
    private void DressingReaction()
    {
        Animator? a = characterAnimator;
        int draw = Random.Range(0, 5);
        if (characterState == CharacterState.Seated)
        {
            if (draw <= 1 && handsEmpty) a?.SetTrigger(_clap);
            return;
        }
        if (characterState != CharacterState.Idle) return;
        if (!handsEmpty)
        {
            a?.SetTrigger(_dressUp);
            return;
        }
        switch (draw)
        {
            case 0:
                a?.SetTrigger(_like1);
                break;
            case 1:
                a?.SetTrigger(_like2);
                ShowLove();
                break;
            case 2:
                a?.SetTrigger(_like3);
                ShowLove();
                break;
            default:
                a?.SetTrigger(_dressUp);
                break;
        }
    }

    /// <summary>Hearts rise from the head.</summary>
    private void ShowLove()
    {
        if (character?.containerHead is { } head) EffectsController.instance?.ShowLoveParticles(head.position);
    }

    // ---- eating ------------------------------------------------------------------------------

    private void StartEating()
    {
        Animator? a = characterAnimator;
        if (character?.characterAge == CharacterAge.NonHumanoid)
        {
            a?.ResetTrigger(_animalStopEating);
            a?.SetTrigger(_animalEat);
            _animalEating = true;
            _eating = Tweens.DelayedCall(AnimalEatingSeconds, _animalEatingDone);
            return;
        }
        _animalEating = false;
        ShowChewingMouth(true);
        KeepSound(SoundKit.Play(SceneSound.instance?.characterEating, SoundKitChannel.VOICE_CHANNEL));
        // The mouth closes and opens every 0.2 s: hidden at 0.2, shown at 0.4 ... hidden at 1.4, done at 1.6.
        Sequence chewing = Tweens.Sequence();
        for (int i = 1; i * ChewSeconds < EatingSeconds - 0.001f; i++) chewing.InsertCallback(i * ChewSeconds, (i & 1) == 0 ? _openMouth : _closeMouth);
        chewing.InsertCallback(EatingSeconds, _eatingDone);
        _eating = chewing;
    }

    private void OpenChewingMouth() => ShowChewingMouth(true);

    private void CloseChewingMouth() => ShowChewingMouth(false);

    private void ShowChewingMouth(bool open)
    {
        if (character?.containerMouth is { } mouth) mouth.gameObject.SetActive(open);
    }

    private void EatingDone()
    {
        _eating = default;
        SetState(characterState);
    }

    private void AnimalEatingDone()
    {
        _eating = default;
        _animalEating = false;
        characterAnimator?.SetTrigger(_animalStopEating);
        SetState(characterState);
    }

    /// <summary>A newer state ends the meal: the stale sequence must not put the old posture back later.</summary>
    private void StopEating()
    {
        if (!_eating.isActive) return;
        _eating.Kill();
        _eating = default;
        if (_animalEating) characterAnimator?.SetTrigger(_animalStopEating);
        _animalEating = false;
    }

    // ---- blink, eyes, mouth, looking ---------------------------------------------------------

    private void StartBlink()
    {
        Transform? eyes = character?.containerEyesNormal;
        if (eyes is null)
        {
            blinkTweener = default;
            return;
        }
        float delay = BlinkMinDelay + Random.value * (BlinkMaxDelay - BlinkMinDelay) * 0.9999f;
        blinkTweener = eyes.TweenScaleY(BlinkClosedScale, BlinkSeconds).SetLoops(2, LoopType.Yoyo).SetDelay(delay).OnComplete(_blink);
    }

    /// <summary>Set while a bed holds the character: the postures' normal eyes stay closed (the smiling eyes).</summary>
    public bool eyesClosed;

    public void ShowEyesNormal()
    {
        CharacterProperty? c = character;
        if (c is null) return;
        SetActive(c.containerEyesSmile, false);
        SetActive(c.containerEyesSuprise, false);
        bool sick = disease is { isInfected: true } && c.containerEyesSick is not null;
        SetActive(c.containerEyesSick, sick);
        SetActive(c.containerEyesNormal, !sick);
    }

    public void ShowEyesSmile()
    {
        CharacterProperty? c = character;
        if (c is null) return;
        SetActive(c.containerEyesNormal, false);
        SetActive(c.containerEyesSuprise, false);
        SetActive(c.containerEyesSick, false);
        SetActive(c.containerEyesSmile, true);
    }

    public void ShowEyesSurprise()
    {
        CharacterProperty? c = character;
        if (c is null) return;
        SetActive(c.containerEyesNormal, false);
        SetActive(c.containerEyesSmile, false);
        SetActive(c.containerEyesSick, false);
        SetActive(c.containerEyesSuprise, true);
    }

    /// <summary>Opens or closes the mouth; a closed mouth shows the sick mouth while the character is ill.</summary>
    public void SetMouthVisible(bool isMouthVisible)
    {
        CharacterProperty? c = character;
        if (c is not null)
        {
            SetActive(c.containerMouth, isMouthVisible);
            SetActive(c.containerMouthSick, !isMouthVisible && disease is { isInfected: true });
        }
        isOpeningMouth = isMouthVisible;
    }

    /// <summary>Turns the head towards a hand an object is brought to: the left hand is on the right of the screen.</summary>
    public void LookAtHand(CharacterBodyPart bodyPart)
    {
        Animator? a = characterAnimator;
        if (a is null) return;
        if (bodyPart == CharacterBodyPart.LeftArm)
        {
            a.SetBool(_lookLeft, false);
            a.SetBool(_lookRight, true);
        }
        else if (bodyPart == CharacterBodyPart.RightArm)
        {
            a.SetBool(_lookLeft, true);
            a.SetBool(_lookRight, false);
        }
    }

    public void StopLookingHand()
    {
        characterAnimator?.SetBool(_lookLeft, false);
        characterAnimator?.SetBool(_lookRight, false);
    }

    private static void SetActive(Transform? node, bool active)
    {
        if (node is not null && node.gameObject.activeSelf != active) node.gameObject.SetActive(active);
    }
}
