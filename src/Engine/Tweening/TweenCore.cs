namespace Kidloom.Engine.Tweening;

/// <summary>
/// The state of one tween or sequence, shared by every kind. Game code never sees it: it holds a
/// <see cref="Tween"/> or <see cref="Sequence"/> handle, which carries the <see cref="generation"/>
/// it was made for, so a handle kept after its tween died and was recycled does nothing.
/// </summary>
/// <remarks>
/// Time model: <see cref="position"/> is the seconds played since the tween was made, delay
/// included. <see cref="Goto"/> renders the tween at a position; the scheduler calls it with the
/// position plus the frame's step, a sequence with its own clock minus the child's insert time.
/// Callbacks may kill, complete or restart any tween, this one included, so after every callback
/// <see cref="Goto"/> checks whether it was overtaken and stops if so.
/// </remarks>
internal abstract class TweenCore
{
    private const double LoopEpsilon = 1e-6;
    private int _renderVersion;
    private bool _forceDone;

    internal int generation;
    internal bool alive;
    internal SequenceCore? parent;
    internal bool scheduled;
    internal bool inPool;

    internal TweenUpdateType updateType;
    internal bool ignoreTimeScale;
    internal object? id;
    internal object? target;
    internal Object? targetObject;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal float overshoot = EaseFunctions.DefaultOvershoot;
    internal float amplitude = EaseFunctions.DefaultAmplitude;
    internal float period = EaseFunctions.DefaultPeriod;
    internal AnimationCurve? curve;
    internal bool isRelative;
    internal bool isFrom;
    internal bool autoKill = true;

    internal bool playing = true;
    internal bool playFired;
    internal bool started;
    internal bool complete;
    internal double position;
    internal int stepsFired;

    internal Action? onStart, onPlay, onUpdate, onStepComplete, onComplete, onKill;

    /// <summary>Seconds from the start (after the delay) to the end of the last loop; infinite for endless loops.</summary>
    internal double span => loops < 0 ? double.PositiveInfinity : (double)duration * Math.Max(1, loops);

    /// <summary>Delay plus every loop: how long the tween occupies inside a sequence (endless loops count once).</summary>
    internal double spanInSequence => delay + (double)duration * Math.Max(1, loops);

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    internal abstract void Capture();

    /// <summary>Writes the value of loop <paramref name="loopIndex"/> at <paramref name="rawT"/> (0 to 1 in time, already mirrored for yoyo) eased to <paramref name="easedT"/>.</summary>
    internal abstract void Apply(int loopIndex, float rawT, float easedT);

    /// <summary>Clears the kind's own state and returns the object to its own pool.</summary>
    internal abstract void ReturnToPool();

    /// <summary>Puts the target back to the start value (a sequence rewinds its children instead).</summary>
    internal virtual void ApplyStartValue() => Apply(0, 0f, EvaluateEase(0f));

    /// <summary>Called when the tween is sent back to its start by restart, rewind or a looping sequence.</summary>
    internal virtual void OnRewound()
    {
    }

    /// <summary>Renders the tween at <paramref name="newPosition"/> seconds: start, value, callbacks, completion.</summary>
    internal void Goto(double newPosition)
    {
        int version = ++_renderVersion;
        position = newPosition;
        if (newPosition < delay)
        {
            // Only a sequence playing backwards brings a started tween back before its delay.
            if (started) Apply(0, 0f, EvaluateEase(0f));
            return;
        }
        if (!started)
        {
            started = true;
            Capture();
            if (!Fire(onStart, version)) return;
        }

        double t = newPosition - delay;
        int loopIndex;
        float raw;
        bool done;
        if (duration <= 0f)
        {
            done = true;
            loopIndex = loops < 0 ? 0 : Math.Max(1, loops) - 1;
            raw = 1f;
        }
        else if (_forceDone || t >= span - 1e-5)
        {
            done = true;
            // A forced end of an endless tween lands exactly on the end of its current loop.
            loopIndex = loops < 0 ? Math.Max(0, (int)Math.Round(t / duration) - 1) : Math.Max(1, loops) - 1;
            raw = 1f;
        }
        else
        {
            double q = t / duration;
            loopIndex = (int)Math.Floor(q + LoopEpsilon);
            raw = (float)Math.Clamp(q - loopIndex, 0.0, 1.0);
            done = false;
        }

        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        float local = backwards ? 1f - raw : raw;
        Apply(loopIndex, local, EvaluateEase(local));
        if (!Fire(onUpdate, version)) return;

        int steps = done ? (loops < 0 ? loopIndex + 1 : Math.Max(1, loops)) : loopIndex;
        while (stepsFired < steps)
        {
            stepsFired++;
            if (!Fire(onStepComplete, version)) return;
        }

        if (done && !complete)
        {
            complete = true;
            if (!Fire(onComplete, version)) return;
            if (autoKill && parent is null) Kill(false);
        }
    }

    /// <summary>Jumps to the end (of the current loop for endless tweens) and completes.</summary>
    internal void ForceComplete()
    {
        // Already on its way to the end (completing from its own on-update): once is enough.
        if (!alive || complete || _forceDone) return;
        double end;
        if (duration <= 0f) end = delay;
        else if (loops < 0)
        {
            double t = Math.Max(0.0, position - delay);
            end = delay + (Math.Floor(t / duration + LoopEpsilon) + 1) * duration;
        }
        else end = delay + span;
        _forceDone = true;
        try
        {
            Goto(Math.Max(end, position));
        }
        finally
        {
            _forceDone = false;
        }
    }

    /// <summary>Back to the start value and the start of the delay (or just after it).</summary>
    internal void Rewind(bool includeDelay)
    {
        _renderVersion++;
        if (started) ApplyStartValue();
        position = includeDelay ? 0.0 : delay;
        complete = false;
        stepsFired = 0;
        OnRewound();
    }

    /// <summary>Ends the tween: optionally completing it first, then firing on-kill once.</summary>
    internal void Kill(bool completeFirst)
    {
        if (!alive) return;
        if (completeFirst && !complete)
        {
            bool keep = autoKill;
            autoKill = false;
            ForceComplete();
            autoKill = keep;
            if (!alive) return;
        }
        alive = false;
        generation++;
        _renderVersion++;
        if (parent is null) TweenRunner.OnTopLevelKilled();
        Action? kill = onKill;
        onKill = null;
        Fire(kill, _renderVersion);
        if (!scheduled && parent is null) Recycle();
    }

    /// <summary>Dies without any callback: for destroyed targets inside sequences and engine resets.</summary>
    internal void KillSilently()
    {
        if (!alive) return;
        alive = false;
        generation++;
        _renderVersion++;
        if (parent is null) TweenRunner.OnTopLevelKilled();
    }

    /// <summary>Returns the object to its pool, once. The caller guarantees nothing still walks it.</summary>
    internal void Recycle()
    {
        if (inPool) return;
        if (alive) KillSilently();
        generation++;
        parent = null;
        scheduled = false;
        updateType = TweenUpdateType.Normal;
        ignoreTimeScale = false;
        id = null;
        target = null;
        targetObject = null;
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.OutQuad;
        overshoot = EaseFunctions.DefaultOvershoot;
        amplitude = EaseFunctions.DefaultAmplitude;
        period = EaseFunctions.DefaultPeriod;
        curve = null;
        isRelative = false;
        isFrom = false;
        autoKill = true;
        playing = true;
        playFired = false;
        started = false;
        complete = false;
        position = 0.0;
        stepsFired = 0;
        onStart = onPlay = onUpdate = onStepComplete = onComplete = onKill = null;
        inPool = true;
        ReturnToPool();
    }

    /// <summary>Makes a pooled object a fresh live tween.</summary>
    internal void Prepare(object? tweenTarget)
    {
        inPool = false;
        alive = true;
        target = tweenTarget;
        targetObject = tweenTarget as Object;
    }

    internal float EvaluateEase(float t)
    {
        if (ease == Ease.Custom) return curve is null ? t : curve.Evaluate(t);
        return EaseFunctions.Evaluate(ease, t, overshoot, amplitude, period);
    }

    /// <summary>Runs a callback; false when it overtook this render (killed, completed or restarted the tween).</summary>
    internal bool Fire(Action? callback, int version)
    {
        if (callback is not null)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Debug.LogError($"A tween callback failed: {e}");
            }
        }
        return version == _renderVersion && alive;
    }

    /// <summary>Fires on-play (first update or resume after a pause).</summary>
    internal void FirePlay() => Fire(onPlay, _renderVersion);
}
