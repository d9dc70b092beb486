using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// A cup, glass or bottle with a liquid level from 0 to 100 (empty at 10). Held to a person's face,
/// after half a second the character drinks one unit every physics step until the cup is nearly
/// empty. A cup serves one character at a time; a used-up cup comes back full.
/// </summary>
public sealed class DrinkableProperty : CharacterInteraction, IDisposableEvent
{
    public const float EmptyLevel = 10f;
    public const float FullLevel = 100f;
    private const float StartDelay = 0.5f;
    private const float RefillSeconds = 0.5f;

    public float drinkAmount { get; private set; }
    public DrinkablePropertyContent? drinkContent { get; private set; }
    public CharacterAge[] supportedAges = Array.Empty<CharacterAge>();
    public float drinkAmountOnStart = FullLevel;
    public Transform? contentGroup;
    public IDrinkPropertyEvent[] drinkEvents { get; private set; } = Array.Empty<IDrinkPropertyEvent>();
    public CharacterProperty? drinkingCharacter { get; private set; }
    public bool isWaitingForDrink { get; private set; }
    public bool isDrinking { get; private set; }
    public Tween startDrinkingDelayed { get; private set; }

    private readonly Action _startDrinking;
    private bool _contentShownOnStart = true;

    public DrinkableProperty() => _startDrinking = StartDrinking;

    protected override void Start()
    {
        drinkContent = GetComponent<DrinkablePropertyContent>();
        drinkEvents = GetComponents<IDrinkPropertyEvent>();
        drinkAmount = drinkAmountOnStart;
        _contentShownOnStart = contentGroup is null || contentGroup.gameObject.activeSelf;
        UpdateView();
    }

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (drinkingCharacter is not null || !CharacterMouth.MayEatOrDrink(character, receiverBodyPart, supportedAges)) return false;
        drinkingCharacter = character;
        return true;
    }

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable)
    {
        if (receiverBodyPart != CharacterBodyPart.Face || character != drinkingCharacter) return;
        if (isDrinking)
        {
            drinkAmount -= 1f;
            if (drinkAmount < EmptyLevel)
            {
                drinkAmount = EmptyLevel;
                FinishDrink();
            }
            else UpdateView();
        }
        else if (!isWaitingForDrink && drinkAmount > EmptyLevel)
        {
            isWaitingForDrink = true;
            startDrinkingDelayed = Tweens.DelayedCall(StartDelay, _startDrinking);
        }
    }

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart == CharacterBodyPart.Face && character == drinkingCharacter) StopDrinking();
    }

    /// <summary>The cup is never taken: dropped at the face, the drinking stops and it falls.</summary>
    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        if (receiverBodyPart == CharacterBodyPart.Face && character == drinkingCharacter) StopDrinking();
        return false;
    }

    private void StartDrinking()
    {
        isWaitingForDrink = false;
        startDrinkingDelayed = default;
        if (drinkingCharacter is not { } c) return;
        isDrinking = true;
        c.stateController?.SetState(CharacterState.Drinking);
        if (Trace.enabled) Trace.Emit("character", "name", Trace.PathOf(c.gameObject), "op", "drink", "object", Trace.PathOf(gameObject));
    }

    private void StopDrinking()
    {
        startDrinkingDelayed.Kill();
        startDrinkingDelayed = default;
        if (isDrinking && drinkingCharacter?.stateController is { } sc) sc.SetState(sc.characterState);
        isDrinking = false;
        isWaitingForDrink = false;
        drinkingCharacter = null;
    }

    private void FinishDrink()
    {
        StopDrinking();
        contentGroup?.gameObject.SetActive(false);
        foreach (IDrinkPropertyEvent e in drinkEvents) e.OnDrinkDepleted();
    }

    public void UpdateDrinkAmount(float newAmount)
    {
        drinkAmount = newAmount;
        UpdateView();
    }

    public bool Refill()
    {
        if (contentGroup is not null)
        {
            contentGroup.gameObject.SetActive(true);
            contentGroup.TweenScale(1f, RefillSeconds);
        }
        drinkAmount = FullLevel;
        SoundKit.Play(SceneSound.instance?.liquidRefill);
        foreach (IDrinkPropertyEvent e in drinkEvents) e.OnDrinkRefill();
        return true;
    }

    /// <summary>The liquid's height follows the level, and it narrows a little as it sinks in the cup.</summary>
    private void UpdateView()
    {
        if (contentGroup is null) return;
        float a = drinkAmount;
        contentGroup.localScale = new Vector3(0.6f + 0.004f * a, 0.01f * a, 0.6f + 0.004f * a);
    }

    /// <summary>
    /// A used-up cup comes back as it was first put out: a cup drunk dry would otherwise return
    /// with its starting level behind a hidden liquid, drinkable but empty to the eye, and too
    /// full for a jug to fill.
    /// </summary>
    public void OnDisposeStart()
    {
        drinkAmount = drinkAmountOnStart;
        contentGroup?.gameObject.SetActive(_contentShownOnStart);
        UpdateView();
    }

    public void OnDisposeEnd() { }
}
