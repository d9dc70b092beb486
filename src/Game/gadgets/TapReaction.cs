using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>
/// Makes a prop answer a tap: plays every <see cref="IFeedbackAction"/> on this object in component
/// order, then ignores taps for <see cref="cooldownTime"/> seconds of real time, so a slowed game or
/// a drumming finger never stacks answers. Needs a collider on the touch layer to be found.
/// </summary>
public sealed class TapReaction : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds (real time) between two answered taps.</summary>
    public float cooldownTime = 1f;

    public IFeedbackAction[] feedbackActions { get; private set; } = Array.Empty<IFeedbackAction>();

    /// <summary>True from an answered tap until its cooldown has run out.</summary>
    public bool isPlayingFeedback { get; private set; }

    private Action? _endCooldown;

    protected override void Awake()
    {
        _endCooldown = EndCooldown;
        CollectActions();
    }

    // Built in code, a prop may get its actions after it woke; look again before the first tap.
    protected override void Start() => CollectActions();

    private void CollectActions() => feedbackActions = GetComponents<IFeedbackAction>();

    public void OnPointerClick(PointerEventData eventData)
    {
        // A neighbour's prop seen beside the room (wide windows) does not answer.
        if (isPlayingFeedback || !CurrentLocation.Holds(this)) return;
        isPlayingFeedback = true;
        // Before the actions, so the sounds and effects they cause follow their tap in the trace.
        if (Trace.enabled) Trace.EmitRaw("tap", "object", Trace.PathOf(gameObject), "actions", TraceFormat.Integer(feedbackActions.Length));
        PlayAll(eventData);
        Tweens.DelayedCall(cooldownTime, _endCooldown ??= EndCooldown, ignoreTimeScale: true);
    }

    /// <summary>Plays every action at once, neither looking at nor starting the cooldown (for code, not fingers).</summary>
    public void TriggerTapReaction(PointerEventData? eventData) => PlayAll(eventData);

    private void PlayAll(PointerEventData? eventData)
    {
        for (int i = 0; i < feedbackActions.Length; i++) feedbackActions[i].PlayFeedbackAction(eventData);
    }

    private void EndCooldown() => isPlayingFeedback = false;

    /// <summary>A finger that drags across a prop scrolls the room, as it would on the bare wall: the gesture goes to the room's drag surface.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        LocationNavigationTouch? surface = SceneNavigationController.instance?.actualLocation?.GetComponentInChildren<LocationNavigationTouch>();
        if (surface is not null) ExecuteEvents.HandOverGesture(eventData, surface.gameObject);
    }

    // Handled, so a drag that found no surface stays here instead of bubbling up to a parent.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) { }
}
