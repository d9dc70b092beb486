/*
 * Runs a meal in two halves joined by a tween. OnDropOverCharacter freezes the food, puts the
 * character in the eating state, tells the listeners and sends the view to the mouth; Eaten runs
 * when the shrinking ends, undoes most of the freeze and hands the food to its DisposableProperty.
 * The character is kept in _eater between the two.
 */
using Kidloom.Engine.Tweening;

/// <summary>
/// Food. Held to a person's face it opens the mouth; dropped there it flies into the mouth,
/// shrinks away while the character chews, and is used up (back to its pool or place).
/// </summary>
public sealed class EdibleProperty : CharacterInteraction
{
    private const float FlySeconds = 0.5f;
    private static readonly Vector3 s_mouthOffset = new(0f, 0.2f, -0.35f);

    public CharacterAge[] supportedAges = Array.Empty<CharacterAge>();
    public IEdibleEvents[] edibleEvents { get; private set; } = Array.Empty<IEdibleEvents>();

    private readonly Action _eaten;
    private CharacterProperty? _eater;

    public EdibleProperty() => _eaten = Eaten;

    protected override void Start() => edibleEvents = GetComponents<IEdibleEvents>();

    public override bool CheckReactionConditions(CharacterProperty character, CharacterBodyPart receiverBodyPart) =>
        CharacterMouth.MayEatOrDrink(character, receiverBodyPart, supportedAges);

    public override void OnDragOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart, bool isCapturedByOtherInteractable) =>
        CharacterMouth.OpenOnDragOver(character, receiverBodyPart);

    public override void OnDragExitCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart) =>
        CharacterMouth.CloseOnDragExit(character, receiverBodyPart);

    public override bool OnDropOverCharacter(CharacterProperty character, CharacterBodyPart receiverBodyPart)
    {
        // Both refusals come before anything is changed, so food that is not taken keeps its
        // physics and colliders.
        if (receiverBodyPart != CharacterBodyPart.Face || interactable is not { } it) return false;
        Freeze(it);
        // The offset is added in world space and does not turn with the character: a mouth at (1,
        // 2, 0) gives the target (1, 2.2, -0.35).
        Vector3 target = (character.containerMouth ?? character.transform).position + s_mouthOffset;
        _eater = character;
        character.stateController?.SetState(CharacterState.Eating);
        if (Trace.enabled) Trace.Emit("character", "name", Trace.PathOf(character.gameObject), "op", "eat", "object", Trace.PathOf(gameObject));
        // Listeners hear of the meal as the flight begins, while the food is still at full view.
        foreach (IEdibleEvents e in edibleEvents) e.OnCharacterEatEdible(character);
        Transform view = it.view ?? transform;
        view.TweenMove(target, FlySeconds);
        // Both tweens last equally long, and only this one carries the callback, so Eaten runs
        // once per meal.
        view.TweenScale(0f, FlySeconds).OnComplete(_eaten);
        return true;
    }

    /// <summary>Keeps the food still and out of reach while it flies into the mouth.</summary>
    internal static void Freeze(Interactable it)
    {
        it.SetBusy(true);
        if (it.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
        if (it.surfaceCollider is { } surface) surface.enabled = false;
        it.touchDetector?.SetActive(false);
        if (it.view is { } view) Interactable.SetViewLayer(view.gameObject, it.onTopLayer);
    }

    private void Eaten()
    {
        if (interactable is not { } it) return;
        if (it.view is { } view) Interactable.SetViewLayer(view.gameObject, it.oldLayer);
        // Food that cannot be used up stays frozen and invisible where it vanished.
        if (GetComponent<DisposableProperty>() is not { } disposable) return;
        // Physics, collider and touch are restored before Dispose, so the food is usable again
        // when it comes back.
        if (it.interactableRigidbody is { } body)
        {
            body.useGravity = true;
            body.velocity = Vector3.Zero;
            body.isKinematic = false;
        }
        if (it.surfaceCollider is { } surface) surface.enabled = true;
        it.touchDetector?.SetActive(true);
        if (it.view is { } v)
        {
            // The flight left the view at the mouth with scale zero; without this reset the
            // returned food would be displaced and invisible.
            v.localPosition = Vector3.Zero;
            v.localScale = Vector3.One;
        }
        // Dispose is given the eater's object, so the reference is dropped only afterwards.
        disposable.Dispose(_eater?.gameObject);
        _eater = null;
    }
}
