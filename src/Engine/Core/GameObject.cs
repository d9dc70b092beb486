using Kidloom.Engine.Scenes;

namespace Kidloom.Engine.Core;

/// <summary>
/// A scene object: a name, a layer, a tag, an active flag and an ordered list of components, the
/// first being its <see cref="Transform"/>. Objects made while a scene is being built wake when the
/// scene activates; objects made during play belong to the active scene and wake at once.
/// </summary>
public sealed class GameObject : Object
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;
    internal SceneData sceneData;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        sceneData = SceneManager.SceneForNewObjects();
        sceneData.AddRoot(this);
        _activeInHierarchy = sceneData.activated;
        if (_activeInHierarchy) transform.RefreshLifecycle();
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (Type t in componentTypes) AddComponent(t);
    }

    public Transform transform { get; }
    public GameObject gameObject => this;
    public Scene scene => new(sceneData);

    public string tag { get; set; } = "Untagged";

    public int layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31)
            {
                Debug.LogError($"Layer {value} for {name} is not 0 to 31; it keeps layer {_layer}.");
                return;
            }
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !isDestroyed;

    public int componentCount => _components.Count;
    public Component GetComponentAtIndex(int index) => _components[index];

    public bool CompareTag(string tagName) => string.Equals(tag, tagName, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; enable and disable hooks run down the subtree inside this call.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        Transform? parent = transform.parent;
        RefreshActiveInHierarchy(parent is null ? sceneData.activated : parent.gameObject._activeInHierarchy);
    }

    /// <summary>Recomputes the cached hierarchy flag and runs hooks for every object whose flag changed.</summary>
    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        bool now = parentActive && _activeSelf && !isDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
        {
            // Awake and enable this object's components, then the children's, in order.
            for (int i = 0; i < _components.Count; i++)
            {
                if (!_activeInHierarchy) return;
                _components[i].RefreshLifecycle();
            }
            RefreshChildren(true);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
            {
                Component c = _components[i];
                c.RefreshLifecycle();
                // A disabled script's coroutines keep running until its object goes inactive.
                if (c is MonoBehaviour { lifecycleEnabled: false } script) script.StopAllCoroutines();
            }
            RefreshChildren(false);
        }
    }

    /// <summary>
    /// Passes the hierarchy flag down. A child's callbacks may re-parent it (or a sibling) mid-walk,
    /// so after each child the walk picks up from where that child now sits instead of skipping one.
    /// </summary>
    private void RefreshChildren(bool active)
    {
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (active && !_activeInHierarchy) return;
            Transform child = t.GetChild(i);
            child.gameObject.RefreshActiveInHierarchy(active);
            if (i < t.childCount && ReferenceEquals(t.GetChild(i), child)) continue;
            int now = ReferenceEquals(child.parent, t) ? child.GetSiblingIndex() : -1;
            i = now >= 0 ? now : i - 1;
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (isDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {name}.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy) component.RefreshLifecycle();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].isDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].isDestroyed) return _components[i];
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends the matching components, in component order, to <paramref name="results"/> (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].isDestroyed) results.Add(t);
        }
    }

    /// <summary>The first match on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            T? found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        AppendInChildren(includeInactive, results);
    }

    private void AppendInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        AppendComponents(results);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.AppendInChildren(includeInactive, results);
    }

    /// <summary>The first match on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            if (!includeInactive && !go.activeInHierarchy) continue;
            T? found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInParent(includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInParent<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            t.gameObject.AppendComponents(results);
        }
    }

    /// <summary>Finds an active object by name, or by a path "Root/Child" from a root.</summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.FindGameObject(nameOrPath);

    internal void DestroyComponent(Component component)
    {
        if (component.isDestroyed) return;
        if (component.lifecycleEnabled)
        {
            component.lifecycleEnabled = false;
            component.HandleDisable();
        }
        if (component.awakened) component.HandleDestroy();
        component.isDestroyed = true;
        _components.Remove(component);
    }

    /// <summary>Disables and destroys the subtree: children first, then this object.</summary>
    internal void DestroyHierarchy()
    {
        if (isDestroyed) return;
        if (_activeInHierarchy) RefreshActiveInHierarchy(false);
        while (transform.childCount > 0)
        {
            GameObject child = transform.GetChild(transform.childCount - 1).gameObject;
            child.DestroyHierarchy();
        }
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            Component c = _components[i];
            if (c.awakened) c.HandleDestroy();
            c.isDestroyed = true;
        }
        transform.DetachForDestroy();
        sceneData.RemoveRoot(this);
        isDestroyed = true;
        _components.Clear();
    }

    /// <summary>
    /// Marks the subtree destroyed without running any hook: used when the engine is reset, so
    /// references kept by earlier runs (cached managers, handles) read as gone.
    /// </summary>
    internal void ForgetHierarchy()
    {
        if (isDestroyed) return;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.ForgetHierarchy();
        for (int i = 0; i < _components.Count; i++) _components[i].isDestroyed = true;
        isDestroyed = true;
    }
}
