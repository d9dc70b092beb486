namespace Kidloom.Engine.Tweening;

/// <summary>
/// A handle to a running tween, returned by every tween-making call and set up fluently:
/// <c>transform.TweenLocalMoveX(1f, 0.3f).SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
/// <remarks>
/// <para>Tweens are pooled. A handle remembers which life of the pooled tween it belongs to, so once
/// its tween has died (completed with auto-kill, been killed, or lost its target) every call on the
/// handle does nothing and every query answers as for a dead tween. <c>default(Tween)</c> is such a
/// dead handle, so a field of this type needs no null checks.</para>
/// <para>Set options in the frame the tween is made: it first runs in the next tween pass. Delay,
/// relative and from only count until the tween starts (after its delay, when it reads its start
/// value); ease, loops and callbacks may change later. Each callback setter replaces the previous
/// callback of that kind.</para>
/// <para>A tween inside a <see cref="Sequence"/> is played by the sequence: its own pause, play,
/// restart, rewind and complete do nothing, but killing it removes just that tween.</para>
/// </remarks>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.generation;
    }

    internal Tween(TweenCore? core, int generation)
    {
        this.core = core;
        this.generation = generation;
    }

    /// <summary>The tween's state while this handle's tween lives, else null.</summary>
    internal TweenCore? liveCore => live;

    private TweenCore? live => core is not null && core.generation == generation && core.alive ? core : null;
    private TweenCore? controllable => live is { parent: null } c ? c : null;

    // ---- queries ---------------------------------------------------------------------------

    /// <summary>True until the tween is killed (or completes with auto-kill on).</summary>
    public bool isActive => live is not null;

    /// <summary>True while active, not paused and not yet complete.</summary>
    public bool isPlaying => live is { playing: true, complete: false };

    /// <summary>True once the last loop ended (only observable with auto-kill off, or from on-complete).</summary>
    public bool isComplete => live?.complete ?? false;

    /// <summary>Seconds played after the delay, all loops together; 0 for a dead handle.</summary>
    public float elapsed => live is { } c ? (float)Math.Max(0.0, c.position - c.delay) : 0f;

    /// <summary>Seconds of one loop (for a sequence: of its whole timeline), without the delay.</summary>
    public float duration => live?.duration ?? 0f;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float delay => live?.delay ?? 0f;

    /// <summary>Loops finished so far.</summary>
    public int completedLoops => live?.stepsFired ?? 0;

    /// <summary>The object the tween drives (a transform, a component, or what <see cref="SetTarget"/> named); null for delayed calls.</summary>
    public object? target => live?.target;

    /// <summary>The id given with <see cref="SetId"/>, or null.</summary>
    public object? id => live?.id;

    // ---- options ---------------------------------------------------------------------------

    /// <summary>Waits this many seconds (on the tween's own clock) before starting; the start value is read after the wait.</summary>
    public Tween SetDelay(float seconds)
    {
        if (live is { started: false } c) c.delay = Sanitize(seconds);
        return this;
    }

    /// <summary>The easing curve; out-quad unless set.</summary>
    public Tween SetEase(Ease ease)
    {
        if (live is { } c) c.ease = ease;
        return this;
    }

    /// <summary>The easing curve with a tuning: the overshoot of back eases, or the amplitude of elastic ones.</summary>
    public Tween SetEase(Ease ease, float overshootOrAmplitude)
    {
        if (live is { } c)
        {
            c.ease = ease;
            if (ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic) c.amplitude = overshootOrAmplitude;
            else c.overshoot = overshootOrAmplitude;
        }
        return this;
    }

    /// <summary>An elastic ease with its amplitude and period (the period as a fraction of the duration).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        if (live is { } c)
        {
            c.ease = ease;
            c.amplitude = amplitude;
            c.period = period;
        }
        return this;
    }

    /// <summary>A custom ease: the curve is read at times 0 to 1 and should go from 0 to 1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (live is { } c)
        {
            c.ease = Ease.Custom;
            c.curve = curve;
        }
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever) in the given way. Zero counts as one.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (live is { } c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = loopType;
        }
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (live is { started: false } c) c.isRelative = relative;
        return this;
    }

    /// <summary>Turns the tween round: it starts at the given value and goes to the value the target has when the tween starts.</summary>
    public Tween From()
    {
        if (live is { started: false } c) c.isFrom = true;
        return this;
    }

    /// <summary>Runs on real time (ignoring <see cref="Time.timeScale"/>) or on game time.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        if (live is { } c) c.ignoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Runs in the given part of the frame, on real or game time.</summary>
    public Tween SetUpdate(TweenUpdateType updateType, bool ignoreTimeScale = false)
    {
        if (live is { } c)
        {
            c.updateType = updateType;
            c.ignoreTimeScale = ignoreTimeScale;
        }
        return this;
    }

    /// <summary>An id to find the tween by (<see cref="Tweens.KillById"/>); compared with Equals. Prefer strings or objects to boxed numbers.</summary>
    public Tween SetId(object? tweenId)
    {
        if (live is { } c) c.id = tweenId;
        return this;
    }

    /// <summary>The object <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> find the tween by; a destroyed engine object as target kills the tween.</summary>
    public Tween SetTarget(object? tweenTarget)
    {
        if (live is { } c)
        {
            c.target = tweenTarget;
            c.targetObject = tweenTarget as Object;
        }
        return this;
    }

    /// <summary>With auto-kill off a completed tween stays alive (and can be restarted or rewound) until killed. On by default.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (live is { } c) c.autoKill = autoKill;
        return this;
    }

    // ---- callbacks -------------------------------------------------------------------------

    /// <summary>Once, when the delay is over and the start value was read.</summary>
    public Tween OnStart(Action? callback)
    {
        if (live is { } c) c.onStart = callback;
        return this;
    }

    /// <summary>When the tween first runs (before its delay) and whenever it plays again after a pause, a rewind or its end.</summary>
    public Tween OnPlay(Action? callback)
    {
        if (live is { } c) c.onPlay = callback;
        return this;
    }

    /// <summary>After every write of the value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (live is { } c) c.onUpdate = callback;
        return this;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (live is { } c) c.onStepComplete = callback;
        return this;
    }

    /// <summary>Once, when the last loop ends (or the tween is completed early).</summary>
    public Tween OnComplete(Action? callback)
    {
        if (live is { } c) c.onComplete = callback;
        return this;
    }

    /// <summary>Once, when the tween dies for any reason (after on-complete when it completes).</summary>
    public Tween OnKill(Action? callback)
    {
        if (live is { } c) c.onKill = callback;
        return this;
    }

    // ---- control ---------------------------------------------------------------------------

    /// <summary>Stops the clock; the value stays where it is.</summary>
    public void Pause()
    {
        if (controllable is { } c) c.playing = false;
    }

    /// <summary>Starts the clock again after <see cref="Pause"/> or <see cref="Rewind"/>.</summary>
    public void Play()
    {
        if (controllable is not { playing: false } c) return;
        c.playing = true;
        if (c.playFired) c.FirePlay();
    }

    public void TogglePause()
    {
        if (controllable is { } c)
        {
            if (c.playing) Pause();
            else Play();
        }
    }

    /// <summary>Back to the start value and plays again (the delay too, unless told otherwise). Needs auto-kill off once complete.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (controllable is not { } c) return;
        bool wasStopped = !c.playing || c.complete;
        c.Rewind(includeDelay);
        c.playing = true;
        if (wasStopped && c.playFired) c.FirePlay();
    }

    /// <summary>Back to the start value, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (controllable is not { } c) return;
        c.Rewind(includeDelay);
        c.playing = false;
    }

    /// <summary>Jumps to the end value now (for endless loops, the end of the current loop) and fires on-complete.</summary>
    public void Complete()
    {
        controllable?.ForceComplete();
    }

    /// <summary>Ends this tween only; with <paramref name="complete"/> it first jumps to its end and fires on-complete.</summary>
    public void Kill(bool complete = false)
    {
        if (live is not { } c) return;
        c.Kill(complete && c.parent is null);
    }

    private static float Sanitize(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
