namespace Kidloom.Engine.Animation;

/// <summary>
/// Keyed curves on an object and its children, plus events, played by an <see cref="Animator"/>
/// state. Built in code. <see cref="wrapMode"/> says what happens after the last second:
/// <see cref="CurveWrapMode.Loop"/> starts over, <see cref="CurveWrapMode.PingPong"/> plays back,
/// <see cref="CurveWrapMode.Once"/> and <see cref="CurveWrapMode.Clamp"/> hold the last pose.
/// Changing a clip after an animator has bound it takes effect when the animator binds again
/// (on enable or when it gets a controller).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurveBinding> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length = -1f;

    public AnimationClip(string name = "Clip", CurveWrapMode wrapMode = CurveWrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; set; }
    public CurveWrapMode wrapMode { get; set; }
    public bool isLooping => wrapMode is CurveWrapMode.Loop or CurveWrapMode.PingPong;

    /// <summary>Seconds of one pass. Unless set, the time of the last key or event.</summary>
    public float length
    {
        get
        {
            if (_length >= 0f) return _length;
            float last = 0f;
            foreach (AnimationCurveBinding c in _curves)
            {
                if (c.curve.length > 0) last = MathF.Max(last, c.curve[c.curve.length - 1].time);
            }
            foreach (AnimationEvent e in _events) last = MathF.Max(last, e.time);
            return last;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationCurveBinding> curves => _curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Sets (or replaces) the curve driving <paramref name="property"/> of the object at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve) =>
        SetCurveInternal(path, property, curve, "");

    /// <summary>Sets a curve on a named property resolved by an <see cref="IAnimationPropertyBinder"/>.</summary>
    public AnimationClip SetCustomCurve(string path, string propertyName, AnimationCurve curve) =>
        SetCurveInternal(path, AnimatedProperty.Custom, curve, propertyName);

    /// <summary>Four curves on a material colour, named NAME.r, NAME.g, NAME.b and NAME.a.</summary>
    public AnimationClip SetMaterialColorCurves(string path, string colorName, AnimationCurve r, AnimationCurve g, AnimationCurve b, AnimationCurve a)
    {
        SetCustomCurve(path, "material." + colorName + ".r", r);
        SetCustomCurve(path, "material." + colorName + ".g", g);
        SetCustomCurve(path, "material." + colorName + ".b", b);
        return SetCustomCurve(path, "material." + colorName + ".a", a);
    }

    /// <summary>A curve on a material float, named "material.NAME".</summary>
    public AnimationClip SetMaterialFloatCurve(string path, string floatName, AnimationCurve curve) =>
        SetCustomCurve(path, "material." + floatName, curve);

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int at = _events.Count;
        while (at > 0 && _events[at - 1].time > animationEvent.time) at--;
        _events.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public void ClearCurves() => _curves.Clear();

    private AnimationClip SetCurveInternal(string path, AnimatedProperty property, AnimationCurve curve, string customName)
    {
        var binding = new AnimationCurveBinding(path, property, curve, customName);
        for (int i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].SameTarget(path, property, customName))
            {
                _curves[i] = binding;
                return this;
            }
        }
        _curves.Add(binding);
        return this;
    }
}
