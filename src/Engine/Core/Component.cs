namespace Kidloom.Engine.Core;

/// <summary>
/// A part of a <see cref="GameObject"/>. The engine drives every component through four hooks:
/// awake (once, the first time its object is active), enable and disable (each time it starts or
/// stops taking part: object active in the hierarchy and, for behaviours, enabled) and destroy.
/// Engine components (bodies, colliders, renderers) override the hooks; game scripts use the
/// familiar methods of <see cref="MonoBehaviour"/>.
/// </summary>
public abstract class Component : Object
{
    private GameObject? _gameObject;

    /// <summary>Awake ran.</summary>
    internal bool awakened;

    /// <summary>The enable hook ran and the disable hook has not run since.</summary>
    internal bool lifecycleEnabled;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tagName) => gameObject.CompareTag(tagName);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component!);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Whether this component wants to take part while its object is active (behaviours: <c>enabled</c>).</summary>
    internal virtual bool wantsEnabled => true;

    /// <summary>Called once when the object is first active, before the enable hook.</summary>
    internal virtual void HandleAwake() { }

    /// <summary>Called when the component starts taking part.</summary>
    internal virtual void HandleEnable() { }

    /// <summary>Called when the component stops taking part (deactivation, disabling, destruction).</summary>
    internal virtual void HandleDisable() { }

    /// <summary>Called when the component is destroyed, after the disable hook. Only for awakened components.</summary>
    internal virtual void HandleDestroy() { }

    /// <summary>Called after the object's parent changed (the transform's world pose may have changed).</summary>
    internal virtual void HandleParentChanged() { }

    /// <summary>Runs enable or disable so that the component's state matches its object and flag.</summary>
    internal void RefreshLifecycle()
    {
        if (isDestroyed || _gameObject is null) return;
        bool shouldRun = _gameObject.activeInHierarchy && wantsEnabled;
        if (shouldRun)
        {
            if (!awakened)
            {
                awakened = true;
                HandleAwake();
                if (isDestroyed || !_gameObject.activeInHierarchy || !wantsEnabled) return;
            }
            if (!lifecycleEnabled)
            {
                lifecycleEnabled = true;
                HandleEnable();
            }
        }
        else if (lifecycleEnabled)
        {
            lifecycleEnabled = false;
            HandleDisable();
        }
        else if (!awakened && _gameObject.activeInHierarchy)
        {
            // A disabled behaviour on an active object still wakes once.
            awakened = true;
            HandleAwake();
        }
    }
}
