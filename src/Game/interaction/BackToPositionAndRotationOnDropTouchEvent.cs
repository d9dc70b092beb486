using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>
/// Something that belongs in one place (a lamp, a sign, a doll on display): wherever it is let go,
/// it hops back to where the scene put it and turns back upright, then stays there without gravity.
/// </summary>
public sealed class BackToPositionAndRotationOnDropTouchEvent : TouchEvent
{
    private const float BackSeconds = 0.5f;

    public Interactable? interactable { get; private set; }
    public Vector3 startingPosition { get; private set; }
    public Quaternion startingRotation { get; private set; }

    private readonly Action _settled;

    public BackToPositionAndRotationOnDropTouchEvent() => _settled = Settled;

    protected override void Start()
    {
        interactable = GetComponent<Interactable>();
        if (interactable is null)
        {
            Debug.LogError($"<color=red>{name}: BackToPositionAndRotationOnDropTouchEvent needs an Interactable on its object</color>");
            return;
        }
        startingPosition = transform.position;
        startingRotation = (interactable.view ?? transform).rotation;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        if (interactable is null) return false;
        interactable.SetBusy(true);
        transform.TweenJump(startingPosition, 1f, 1, BackSeconds).SetEase(Ease.OutQuad);
        Transform view = interactable.view ?? transform;
        view.TweenRotateQuaternion(startingRotation, BackSeconds).OnComplete(_settled);
        if (interactable.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            body.velocity = Vector3.Zero;
        }
        return false;
    }

    private void Settled()
    {
        interactable?.SetBusy(false);
        // Floating without gravity exactly where it rested, it touches nothing, so no contact would
        // bring its shadow back: it is home, so the shadow it had there returns.
        if (GetComponent<ObjectShadowController>() is { restedBeforeTouch: true } shadow) shadow.SetShadow(true);
    }
}
