namespace Kidloom.Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens and callbacks, made with <see cref="Tweens.Sequence"/>:
/// <c>Tweens.Sequence().Append(a).Join(b).AppendInterval(0.5f).AppendCallback(Done)</c>.
/// </summary>
/// <remarks>
/// Add everything before the sequence first runs (the frame after it is made). A tween added to a
/// sequence leaves the scheduler: it plays on the sequence's clock, its own delay and loops inside
/// the span it occupies. Endless loops inside a sequence play once. Sequences ease linearly unless
/// told otherwise, loop (restart and incremental play the timeline again from its start, yoyo plays
/// it backwards) and nest. Callbacks fire when the clock passes their time going forwards. Like
/// <see cref="Tween"/>, a dead sequence's handle does nothing; it converts to a <see cref="Tween"/>
/// for nesting and for fields that hold either.
/// </remarks>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceCore? _core;
    private readonly int _generation;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _generation = core.generation;
    }

    private SequenceCore? live => _core is not null && _core.generation == _generation && _core.alive ? _core : null;

    /// <summary>This sequence as a plain tween handle.</summary>
    public Tween asTween => new(_core, _generation);

    public static implicit operator Tween(Sequence sequence) => sequence.asTween;

    // ---- building --------------------------------------------------------------------------

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (live is { } s && tween.liveCore is { } child)
        {
            float at = s.duration;
            if (s.Add(child, null, at, false)) s.lastAppendAt = at;
        }
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (live is { } s && tween.liveCore is { } child) s.Add(child, null, s.lastAppendAt, false);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="atSeconds"/> on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (live is { } s && tween.liveCore is { } child) s.Add(child, null, atSeconds, false);
        return this;
    }

    /// <summary>Adds a tween at the start, pushing everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (live is { } s && tween.liveCore is { } child) s.Add(child, null, 0f, true);
        return this;
    }

    /// <summary>Adds an empty gap at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (live is { started: false } s) s.duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds an empty gap at the start, pushing everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (live is { started: false } s && seconds > 0f)
        {
            CallbackTween gap = TweenPool<CallbackTween>.Take(null);
            TweenRunner.Schedule(gap);
            gap.duration = seconds;
            s.Add(gap, null, 0f, true);
        }
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the clock reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (live is { } s) s.Add(null, callback, s.duration, false);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the clock reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (live is { } s) s.Add(null, callback, atSeconds, false);
        return this;
    }

    // ---- options, callbacks and control (as on Tween) --------------------------------------

    public bool isActive => asTween.isActive;
    public bool isPlaying => asTween.isPlaying;
    public bool isComplete => asTween.isComplete;
    public float elapsed => asTween.elapsed;
    public float duration => asTween.duration;
    public int completedLoops => asTween.completedLoops;

    public Sequence SetDelay(float seconds) { asTween.SetDelay(seconds); return this; }
    public Sequence SetEase(Ease ease) { asTween.SetEase(ease); return this; }
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) { asTween.SetLoops(loops, loopType); return this; }
    public Sequence SetUpdate(bool ignoreTimeScale) { asTween.SetUpdate(ignoreTimeScale); return this; }
    public Sequence SetUpdate(TweenUpdateType updateType, bool ignoreTimeScale = false) { asTween.SetUpdate(updateType, ignoreTimeScale); return this; }
    public Sequence SetId(object? tweenId) { asTween.SetId(tweenId); return this; }
    public Sequence SetTarget(object? tweenTarget) { asTween.SetTarget(tweenTarget); return this; }
    public Sequence SetAutoKill(bool autoKill) { asTween.SetAutoKill(autoKill); return this; }
    public Sequence OnStart(Action? callback) { asTween.OnStart(callback); return this; }
    public Sequence OnPlay(Action? callback) { asTween.OnPlay(callback); return this; }
    public Sequence OnUpdate(Action? callback) { asTween.OnUpdate(callback); return this; }
    public Sequence OnStepComplete(Action? callback) { asTween.OnStepComplete(callback); return this; }
    public Sequence OnComplete(Action? callback) { asTween.OnComplete(callback); return this; }
    public Sequence OnKill(Action? callback) { asTween.OnKill(callback); return this; }

    public void Pause() => asTween.Pause();
    public void Play() => asTween.Play();
    public void Restart(bool includeDelay = true) => asTween.Restart(includeDelay);
    public void Rewind(bool includeDelay = true) => asTween.Rewind(includeDelay);
    public void Complete() => asTween.Complete();
    public void Kill(bool complete = false) => asTween.Kill(complete);

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(_core, _generation);
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
