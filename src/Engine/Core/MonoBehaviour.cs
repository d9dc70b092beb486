namespace Kidloom.Engine.Core;

/// <summary>
/// Base of game scripts. The engine calls, in this order:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first active (even if the script is disabled);</item>
/// <item><see cref="OnEnable"/> each time the script starts taking part, inside <c>SetActive</c> or <c>enabled = true</c>;</item>
/// <item><see cref="Start"/> once, before the first <see cref="Update"/> after it was enabled (on scene load, after every object's Awake and OnEnable);</item>
/// <item><see cref="FixedUpdate"/> on each 0.02 s physics step, <see cref="Update"/> and <see cref="LateUpdate"/> each frame;</item>
/// <item><see cref="OnDisable"/> when it stops taking part, <see cref="OnDestroy"/> when destroyed.</item>
/// </list>
/// Only scripts that override Update, FixedUpdate or LateUpdate are put on those lists.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    internal bool started;
    internal bool startQueued;
    internal readonly BehaviourRegistry.Slots slots = new();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on every live script when the program is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();

    // A script that throws in a lifecycle callback is logged and the engine carries on, so one
    // broken script cannot leave the rest of a scene asleep half-way through waking it.
    internal override void HandleAwake()
    {
        try
        {
            Awake();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal override void HandleEnable()
    {
        BehaviourRegistry.Register(this);
        if (!started && !startQueued) BehaviourRegistry.QueueStart(this);
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal override void HandleDisable()
    {
        BehaviourRegistry.Unregister(this);
        // Deactivating the object stops its coroutines; disabling only the script does not.
        if (isDestroyed || !gameObject.activeInHierarchy || gameObject.isPendingDestroy) StopAllCoroutines();
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal override void HandleDestroy()
    {
        StopAllCoroutines();
        CancelInvoke();
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    // ---- coroutines -------------------------------------------------------------------------

    /// <summary>Starts a coroutine; its first step runs now, up to its first yield.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    // ---- invokes ----------------------------------------------------------------------------

    /// <summary>Calls the method named <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Invokes.Add(this, methodName, time, -1f);

    /// <summary>Calls the method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Debug.LogError($"InvokeRepeating of {methodName} on {name} needs a repeat rate above zero.");
            return;
        }
        Invokes.Add(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Invokes.Cancel(this, methodName);
    public bool IsInvoking() => Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Invokes.IsInvoking(this, methodName);

    // ---- static helpers as game scripts know them -------------------------------------------

    public static void print(object? message) => Debug.Log(message);
}
