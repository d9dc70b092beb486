using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>
/// Shows or hides an object a moment after the tap (real time), as a drawer's contents appear once
/// it has slid open. The state flips at once; when the delay ends the object follows whatever the
/// state is then, so quick taps settle on the last one.
/// </summary>
public sealed class FeedbackActionToggleGameObjectWithDelay : MonoBehaviour, IFeedbackAction
{
    public GameObject? target;
    public bool activeOnStart;
    public float delayToEnable;
    public float delayToDisable;

    public bool isGameObjectActive { get; private set; }

    private Action? _apply;

    protected override void Start()
    {
        isGameObjectActive = activeOnStart;
        Schedule();
    }

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        isGameObjectActive = !isGameObjectActive;
        Schedule();
    }

    private void Schedule() =>
        Tweens.DelayedCall(isGameObjectActive ? delayToEnable : delayToDisable, _apply ??= Apply, ignoreTimeScale: true);

    private void Apply() => target?.SetActive(isGameObjectActive);
}
