using Kidloom.Engine.Tweening;

/// <summary>
/// An object that can be used up (thrown in a bin, eaten, fed to a machine). Using it up never
/// destroys it: it is frozen and hidden, and its listeners park it in a pool, put it back where it
/// started or keep it for a later restock.
/// </summary>
public sealed class DisposableProperty : InteractableProperty
{
    /// <summary>Receivers may dispose of it now (food on a tray is protected while it sits there).</summary>
    public bool isAllowedToDispose { get; private set; } = true;

    public DisposableType disposableType;

    public IDisposableEvent[] disposableEvents { get; private set; } = Array.Empty<IDisposableEvent>();

    protected override void Awake()
    {
        base.Awake();
        disposableEvents = GetComponents<IDisposableEvent>();
    }

    public void AllowDispose() => isAllowedToDispose = true;
    public void ForbidDispose() => isAllowedToDispose = false;

    public void Dispose() => Dispose(null);

    /// <summary>Uses the object up; <paramref name="by"/> (a bin, a character) only names the disposer in the trace.</summary>
    public void Dispose(GameObject? by)
    {
        if (Trace.enabled) Trace.Emit("dispose", "object", Trace.PathOf(gameObject), "by", Trace.PathOf(by));
        // Listeners may change the event list's owners; the array itself was fixed at creation.
        IDisposableEvent[] events = disposableEvents;
        for (int i = 0; i < events.Length; i++) events[i].OnDisposeStart();
        Interactable? it = interactable;
        if (it is not null)
        {
            it.SetBusy(true);
            if (it.interactableRigidbody is { } body)
            {
                body.isKinematic = true;
                body.velocity = Vector3.Zero;
            }
            if (it.surfaceCollider is { } surface) surface.isTrigger = true;
            if (it.view is { } view) Tweens.Kill(view);
        }
        Tweens.Kill(transform);
        gameObject.SetActive(false);
        for (int i = 0; i < events.Length; i++) events[i].OnDisposeEnd();
    }
}
