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

    private bool _eventsFound;

    // Found at start, not on creation: builders add listeners after the property, and an object
    // made active while it is built wakes with each component as it is added.
    protected override void Start() => FindEvents();

    private void FindEvents()
    {
        disposableEvents = GetComponents<IDisposableEvent>();
        _eventsFound = true;
    }

    public void AllowDispose() => isAllowedToDispose = true;
    public void ForbidDispose() => isAllowedToDispose = false;

    public void Dispose() => Dispose(null);

    /// <summary>Uses the object up; <paramref name="by"/> (a bin, a character) only names the disposer in the trace.</summary>
    public void Dispose(GameObject? by)
    {
        if (Trace.enabled) Trace.Emit("dispose", "object", Trace.PathOf(gameObject), "by", Trace.PathOf(by));
        if (!_eventsFound) FindEvents();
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
