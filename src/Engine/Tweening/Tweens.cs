namespace Kidloom.Engine.Tweening;

/// <summary>
/// Makes value tweens, delayed calls and sequences, and finds running tweens by target or id.
/// Transform tweens are extension methods (<see cref="TransformTweenExtensions"/>).
/// </summary>
/// <remarks>
/// Every tween runs from the next tween pass of its update type on (never inside the call that
/// made it). Normal tweens run after scripts' Update and coroutines, late ones after LateUpdate,
/// fixed ones in each fixed step before the physics step. Of several tweens writing one property,
/// the one made last writes last. The statics below act on top-level tweens and sequences; a tween
/// inside a sequence is reached through its sequence.
/// </remarks>
public static class Tweens
{
    // Targets match by reference: two destroyed engine objects compare equal, two tweened objects never should.
    private static readonly Func<TweenCore, object?, bool> s_byTarget = static (t, key) => ReferenceEquals(t.target, key);
    private static readonly Func<TweenCore, object?, bool> s_byId = static (t, key) => t.id is not null && t.id.Equals(key);
    private static readonly Func<TweenCore, object?, bool> s_any = static (_, _) => true;
    private static readonly Func<TweenCore, object?, bool> s_runningOnTarget = static (t, key) => !t.complete && ReferenceEquals(t.target, key);
    private static readonly Action<TweenCore> s_kill = static t => t.Kill(false);
    private static readonly Action<TweenCore> s_killCompleting = static t => t.Kill(true);
    private static readonly Action<TweenCore> s_complete = static t => t.ForceComplete();

    /// <summary>Live top-level tweens and sequences (a sequence's children are counted as part of it).</summary>
    public static int activeCount => TweenRunner.activeCount;

    // ---- value tweens through a closure getter and setter ----------------------------------

    /// <summary>Tweens a float through a getter and setter; the getter is read when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        MakeDelegate<float, FloatValue>(getter, setter, FloatValue.Pack(endValue), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        MakeDelegate<Vector2, Vector2Value>(getter, setter, Vector2Value.Pack(endValue), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        MakeDelegate<Vector3, Vector3Value>(getter, setter, Vector3Value.Pack(endValue), duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        MakeDelegate<Vector4, Vector4Value>(getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        MakeDelegate<Color, ColorValue>(getter, setter, ColorValue.Pack(endValue), duration);

    /// <summary>Tweens a rotation the shortest way (spherical interpolation).</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        MakeDelegate<Quaternion, QuaternionValue>(getter, setter, QuaternionValue.Pack(endValue), duration);

    // ---- value tweens of a target through static accessors ---------------------------------

    /// <summary>
    /// Tweens a float of <paramref name="target"/>, which becomes the tween's target. With static
    /// lambdas (<c>static c => c.fieldOfView</c>) this allocates nothing: the way component tweens
    /// such as <see cref="CameraTweenExtensions.TweenFieldOfView"/> are written.
    /// </summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, float, FloatValue>(target, getter, setter, FloatValue.Pack(endValue), duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, Vector2, Vector2Value>(target, getter, setter, Vector2Value.Pack(endValue), duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, Vector3, Vector3Value>(target, getter, setter, Vector3Value.Pack(endValue), duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector4> getter, Action<TTarget, Vector4> setter, Vector4 endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, Vector4, Vector4Value>(target, getter, setter, endValue, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, Color, ColorValue>(target, getter, setter, ColorValue.Pack(endValue), duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion endValue, float duration)
        where TTarget : class =>
        MakeProperty<TTarget, Quaternion, QuaternionValue>(target, getter, setter, QuaternionValue.Pack(endValue), duration);

    // ---- delayed calls and sequences -------------------------------------------------------

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (real time with
    /// <paramref name="ignoreTimeScale"/>). A call with no delay runs in the next tween pass, never
    /// inside this call. Kill the returned handle to cancel it.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false)
    {
        CallbackTween tween = TweenPool<CallbackTween>.Take(null);
        tween.action = action;
        tween.delay = Sanitize(seconds);
        tween.ignoreTimeScale = ignoreTimeScale;
        TweenRunner.Schedule(tween);
        return new Tween(tween);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence()
    {
        SequenceCore sequence = TweenPool<SequenceCore>.Take(null);
        sequence.ease = Ease.Linear;
        TweenRunner.Schedule(sequence);
        return new Sequence(sequence);
    }

    // ---- finding running tweens ------------------------------------------------------------

    /// <summary>Kills every tween of <paramref name="target"/> (without completing them unless asked); returns how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        target is null ? 0 : TweenRunner.ForEachLive(s_byTarget, target, complete ? s_killCompleting : s_kill);

    /// <summary>Kills every tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public static int KillById(object? id, bool complete = false) =>
        id is null ? 0 : TweenRunner.ForEachLive(s_byId, id, complete ? s_killCompleting : s_kill);

    /// <summary>Kills every tween and sequence; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenRunner.ForEachLive(s_any, null, complete ? s_killCompleting : s_kill);

    /// <summary>Jumps every tween of <paramref name="target"/> to its end, firing on-complete; returns how many.</summary>
    public static int Complete(object? target) =>
        target is null ? 0 : TweenRunner.ForEachLive(s_runningOnTarget, target, s_complete);

    /// <summary>Jumps every tween with this id to its end; returns how many.</summary>
    public static int CompleteById(object? id) => id is null ? 0 : TweenRunner.ForEachLive(s_byId, id, s_complete);

    /// <summary>True while <paramref name="target"/> has a live tween that has not completed (paused ones count).</summary>
    public static bool IsTweening(object? target) => target is not null && TweenRunner.ForEachLive(s_runningOnTarget, target, null) > 0;

    // ---- for the tween kinds ---------------------------------------------------------------

    internal static float Sanitize(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    /// <summary>Finishes a new tween: sets its duration and hands it to the scheduler.</summary>
    internal static Tween Launch(TweenCore tween, float duration)
    {
        tween.duration = Sanitize(duration);
        TweenRunner.Schedule(tween);
        return new Tween(tween);
    }

    private static Tween MakeDelegate<TValue, TMath>(Func<TValue> getter, Action<TValue> setter, Vector4 end, float duration)
        where TMath : struct, ITweenValue<TValue>
    {
        DelegateTweener<TValue, TMath> tween = TweenPool<DelegateTweener<TValue, TMath>>.Take(null);
        tween.getter = getter;
        tween.setter = setter;
        tween.given = end;
        return Launch(tween, duration);
    }

    private static Tween MakeProperty<TTarget, TValue, TMath>(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, Vector4 end, float duration)
        where TTarget : class
        where TMath : struct, ITweenValue<TValue>
    {
        if (target is null || (target is Object o && o.isDestroyed))
        {
            Debug.LogWarning("A tween was asked for a missing target; it does nothing.");
            return default;
        }
        PropertyTweener<TTarget, TValue, TMath> tween = TweenPool<PropertyTweener<TTarget, TValue, TMath>>.Take(target);
        tween.owner = target;
        tween.getter = getter;
        tween.setter = setter;
        tween.given = end;
        return Launch(tween, duration);
    }
}
