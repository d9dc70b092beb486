/*
 * Awake records the object's world position, its view's local turn and its gravity setting;
 * OnDisposeEnd puts the object back there and regrows the view. Settled thaws it last, with the
 * recorded gravity.
 */
using Kidloom.Engine.Tweening;

/// <summary>A used-up object pops back at the place the scene put it, with a little elastic grow.</summary>
public sealed class RespawnAfterDisposed : MonoBehaviour, IDisposableEvent
{
    public Interactable? interactable { get; private set; }
    public Vector3 initialPosition { get; private set; }
    public Vector3 initialRotation { get; private set; }
    public bool useGravityOnStart { get; private set; } = true;

    private readonly Action _settled;

    public RespawnAfterDisposed() => _settled = Settled;

    protected override void Awake()
    {
        interactable = GetComponent<Interactable>();
        initialPosition = transform.position;
        if (interactable?.view is { } view) initialRotation = view.localEulerAngles;
        // Falls back to true when there is no interactable or no rigidbody to read.
        useGravityOnStart = interactable?.interactableRigidbody?.useGravity ?? true;
    }

    public void OnDisposeStart() { }

    public void OnDisposeEnd()
    {
        if (interactable is null) return;
        gameObject.SetActive(true);
        transform.position = initialPosition;
        if (interactable.view is not { } view)
        {
            // Without a view no tween runs to call Settled on completion, so the thaw happens at
            // once.
            Settled();
            return;
        }
        view.localEulerAngles = initialRotation;
        // Starts narrow and squat, so the object stays unthawed for the 0.5 s the view takes to
        // spring to full scale.
        view.localScale = new Vector3(0.4f, 0.8f, 0.4f);
        view.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic).OnComplete(_settled);
    }

    private void Settled()
    {
        if (interactable is not null) DisposedState.Thaw(interactable, useGravityOnStart);
    }
}
