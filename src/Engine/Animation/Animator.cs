namespace Kidloom.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and children. Once a frame, after
/// scripts, coroutines and tweens, each layer enters requested states, advances time, fires clip
/// events, calls its state listeners and takes at most one transition; then the layers' poses are
/// blended and written. Parameters are kept per animator; triggers stay set until a transition that
/// tests them fires. Disabling returns the parameters to their defaults, and every enable starts
/// each layer again at its default state (entered on the next update).
/// Clip events call methods by name on the enabled behaviours of this object.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private int _boundVersion = -1;
    private bool _poseBound;
    private float[] _values = [];
    private AnimatorLayerPlayer[] _layers = [];
    private readonly AnimatorPose _pose = new();
    private readonly AnimationEventReceivers _receivers = new();
    private readonly HashSet<int> _reportedParameters = new();

    internal int systemSlot = -1;

    /// <summary>Multiplies time for every layer; 0 freezes the animator.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>The controller. Setting it binds at once and restarts every layer at its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _boundVersion = -1;
            BindController();
            if (lifecycleEnabled) Restart();
        }
    }

    public int layerCount => _layers.Length;
    public int parameterCount => _controller?.parameters.Count ?? 0;

    /// <summary>A stable hash of a name, used by every *ByHash call.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over UTF-16 code units: stable across runs and platforms.
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    // ---- parameters --------------------------------------------------------------------------

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => SetValue(id, 1f);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => SetValue(id, 0f);
    public void SetBool(string name, bool value) => SetValue(StringToHash(name), value ? 1f : 0f);
    public void SetBool(int id, bool value) => SetValue(id, value ? 1f : 0f);
    public bool GetBool(string name) => GetValue(StringToHash(name)) != 0f;
    public bool GetBool(int id) => GetValue(id) != 0f;
    public void SetInteger(string name, int value) => SetValue(StringToHash(name), value);
    public void SetInteger(int id, int value) => SetValue(id, value);
    public int GetInteger(string name) => (int)GetValue(StringToHash(name));
    public int GetInteger(int id) => (int)GetValue(id);
    public void SetFloat(string name, float value) => SetValue(StringToHash(name), value);
    public void SetFloat(int id, float value) => SetValue(id, value);
    public float GetFloat(string name) => GetValue(StringToHash(name));
    public float GetFloat(int id) => GetValue(id);

    /// <summary>Whether the trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => GetValue(StringToHash(name)) != 0f;

    private void SetValue(int hash, float value)
    {
        int i = ParameterIndex(hash);
        if (i < 0) return;
        AnimatorControllerParameterType type = _controller!.parameters[i].type;
        _values[i] = type == AnimatorControllerParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float GetValue(int hash)
    {
        int i = ParameterIndex(hash);
        return i < 0 ? 0f : _values[i];
    }

    private int ParameterIndex(int hash)
    {
        EnsureBound();
        int i = _controller?.ParameterIndex(hash) ?? -1;
        if (i < 0 && _reportedParameters.Add(hash))
        {
            string what = _controller is null ? "has no controller" : $"has no parameter with hash {hash} in {_controller.name}";
            Debug.LogWarning($"The animator on {name} {what}.");
        }
        return i;
    }

    internal bool ConditionMet(AnimatorCondition c) => c.parameterIndex >= 0 && c.IsMet(_values[c.parameterIndex]);

    internal void ConsumeTrigger(AnimatorCondition c)
    {
        if (c.parameterIndex >= 0 && _controller!.parameters[c.parameterIndex].type == AnimatorControllerParameterType.Trigger)
            _values[c.parameterIndex] = 0f;
    }

    // ---- states ------------------------------------------------------------------------------

    /// <summary>Switches to a state on the next update. A layer of -1 means the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => CrossFade(stateName, 0f, layer, normalizedTime);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => CrossFade(stateNameHash, 0f, layer, normalizedTime);

    /// <summary>Cross-fades to a state over <paramref name="durationSeconds"/> from the next update.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1, float normalizedTime = 0f)
    {
        if (!Request(StringToHash(stateName), durationSeconds, layer, normalizedTime))
            Debug.LogWarning($"The animator on {name} has no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}." : "."));
    }

    public void CrossFade(int stateNameHash, float durationSeconds, int layer = -1, float normalizedTime = 0f)
    {
        if (!Request(stateNameHash, durationSeconds, layer, normalizedTime))
            Debug.LogWarning($"The animator on {name} has no state with hash {stateNameHash}.");
    }

    private bool Request(int hash, float fade, int layer, float normalizedTime)
    {
        EnsureBound();
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            foreach (AnimatorState s in _layers[i].layer.states)
            {
                if (s.nameHash != hash && s.fullPathHash != hash) continue;
                _layers[i].Request(s, float.IsFinite(normalizedTime) ? normalizedTime : 0f, MathF.Max(0f, fade));
                return true;
            }
        }
        return false;
    }

    public bool HasState(int layer, int stateHash)
    {
        EnsureBound();
        if ((uint)layer >= (uint)_layers.Length) return false;
        foreach (AnimatorState s in _layers[layer].layer.states)
        {
            if (s.nameHash == stateHash || s.fullPathHash == stateHash) return true;
        }
        return false;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        (uint)layer < (uint)_layers.Length ? _layers[layer].currentInfo : default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        (uint)layer < (uint)_layers.Length ? _layers[layer].nextInfo : default;

    public bool IsInTransition(int layer) => (uint)layer < (uint)_layers.Length && _layers[layer].isFading;

    public float GetLayerWeight(int layer) => (uint)layer < (uint)_layers.Length ? _layers[layer].weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer < (uint)_layers.Length) _layers[layer].weight = Mathf.Clamp01(weight);
    }

    public string GetLayerName(int layer) => (uint)layer < (uint)_layers.Length ? _layers[layer].layer.name : "";

    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].layer.name == layerName) return i;
        }
        return -1;
    }

    /// <summary>The first listener of type T on any state (each animator has its own instances).</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        var list = new List<T>(1);
        foreach (AnimatorLayerPlayer p in _layers) p.AppendBehaviours(list);
        return list.Count > 0 ? list[0] : null;
    }

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var list = new List<T>();
        foreach (AnimatorLayerPlayer p in _layers) p.AppendBehaviours(list);
        return list.ToArray();
    }

    /// <summary>Advances this animator by <paramref name="deltaSeconds"/> now, outside the frame (tools and tests).</summary>
    public void Update(float deltaSeconds) => Tick(deltaSeconds);

    // ---- lifecycle ---------------------------------------------------------------------------

    internal override void HandleEnable()
    {
        AnimatorSystem.Add(this);
        _poseBound = _poseBound && _pose.StillValid(transform);
        Restart();
    }

    internal override void HandleDisable()
    {
        AnimatorSystem.Remove(this);
        ResetParameters();
    }

    internal void Tick(float dt)
    {
        if (_controller is null || !isActiveAndEnabled) return;
        EnsureBound();
        if (!_poseBound)
        {
            _pose.Bind(transform, _controller, name);
            _receivers.Prepare(this, _controller);
            _poseBound = true;
        }
        float step = dt * speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            _layers[i].Tick(step);
            if (!isActiveAndEnabled) return; // a listener or event switched us off
        }
        _pose.BeginUpdate();
        for (int i = 0; i < _layers.Length; i++) _layers[i].Sample(_pose);
        _pose.Apply();
    }

    internal void DispatchEvent(AnimationEvent e, AnimatorStateInfo info, string clipName)
    {
        e.animator = this;
        e.animatorStateInfo = info;
        _receivers.Dispatch(this, e, clipName);
    }

    private void EnsureBound()
    {
        if (_controller is not null && _boundVersion != _controller.version)
        {
            BindController();
            Restart();
        }
    }

    private void BindController()
    {
        _poseBound = false;
        if (_controller is null)
        {
            _values = [];
            _layers = [];
            return;
        }
        _controller.Prepare();
        _boundVersion = _controller.version;
        _values = new float[_controller.parameters.Count];
        ResetParameters();
        _layers = new AnimatorLayerPlayer[_controller.layers.Count];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new AnimatorLayerPlayer(this, _controller.layers[i], i);
    }

    private void ResetParameters()
    {
        if (_controller is null) return;
        for (int i = 0; i < _values.Length; i++) _values[i] = _controller.parameters[i].defaultValue;
    }

    private void Restart()
    {
        foreach (AnimatorLayerPlayer p in _layers) p.Restart();
    }
}
