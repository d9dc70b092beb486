namespace Kidloom.Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks. The sequence owns its children: they run on its
/// clock, never on their own. Each render moves the clock and renders every child that the clock
/// has reached (in the order they were added, so a later child writes last), and fires every
/// callback whose time the clock passed going forwards.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private const float TimeTolerance = 1e-5f;
    private readonly List<SequenceEntry> _entries = new(8);
    private float _lastAppendAt;
    private float _clock = -1f;
    private int _loopIndex;

    internal bool Add(TweenCore? child, Action? callback, float at, bool prepend)
    {
        if (started)
        {
            Debug.LogWarning("A sequence cannot take more tweens once it has started; add them before it runs.");
            return false;
        }
        float span = 0f;
        if (child is not null)
        {
            if (!child.alive || child.parent is not null || child == this || child.started)
            {
                Debug.LogWarning("A sequence can only take a live tween that has not started and is in no other sequence.");
                return false;
            }
            if (child.loops < 0)
            {
                Debug.LogWarning("An endless tween inside a sequence plays one loop.");
                child.loops = 1;
            }
            child.parent = this;
            TweenRunner.OnAdopted();
            span = (float)child.spanInSequence;
        }
        if (prepend)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                SequenceEntry e = _entries[i];
                e.at += span;
                _entries[i] = e;
            }
            _lastAppendAt += span;
            duration += span;
            at = 0f;
        }
        _entries.Add(new SequenceEntry { tween = child, callback = callback, at = Math.Max(0f, at) });
        duration = Math.Max(duration, Math.Max(0f, at) + span);
        return true;
    }

    /// <summary>The time of the last appended item, which a join starts with.</summary>
    internal float lastAppendAt
    {
        get => _lastAppendAt;
        set => _lastAppendAt = value;
    }

    internal override void Capture()
    {
        _clock = -1f;
        _loopIndex = 0;
    }

    internal override void Apply(int loopIndex, float rawT, float easedT)
    {
        float target = easedT * duration;
        if (loopIndex != _loopIndex)
        {
            bool wasBackwards = loopType == LoopType.Yoyo && (_loopIndex & 1) == 1;
            Seek(wasBackwards ? 0f : duration);
            if (loopType != LoopType.Yoyo) RewindChildren();
            _loopIndex = loopIndex;
        }
        Seek(target);
    }

    private void Seek(float to)
    {
        float from = _clock;
        _clock = to;
        int version = generation;
        for (int i = 0; i < _entries.Count; i++)
        {
            SequenceEntry e = _entries[i];
            if (e.callback is not null)
            {
                // The same small tolerance as tween completion, so a callback at 0.3 s fires in the frame that reaches 0.3 s.
                if (e.at > from + TimeTolerance && e.at <= to + TimeTolerance) Fire(e.callback, 0);
            }
            else if (e.tween is { alive: true } child)
            {
                if (child.targetObject is not null && child.targetObject.isDestroyed)
                {
                    child.KillSilently();
                    continue;
                }
                double local = to - e.at;
                if (local < 0.0 && !child.started) continue;
                // Already rendered at its end: nothing to write, and its callbacks are done.
                if (child.complete && child.position >= child.spanInSequence && local >= child.spanInSequence) continue;
                child.Goto(local);
            }
            // A callback may have killed or restarted this sequence: stop walking a timeline that moved on.
            if (!alive || generation != version || _clock != to) return;
        }
    }

    private void RewindChildren()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].tween is { alive: true } child) child.Rewind(true);
        }
        _clock = -1f;
    }

    internal override void ApplyStartValue()
    {
    }

    internal override void OnRewound()
    {
        RewindChildren();
        _loopIndex = 0;
    }

    internal override void ReturnToPool()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            TweenCore? child = _entries[i].tween;
            if (child is null) continue;
            child.KillSilently();
            child.parent = null;
            // A child still listed by the scheduler (adopted this frame) is recycled when the list drops it,
            // so it can never be handed out again while an old list entry still points at it.
            if (!child.scheduled) child.Recycle();
        }
        _entries.Clear();
        _lastAppendAt = 0f;
        _clock = -1f;
        _loopIndex = 0;
        TweenPool<SequenceCore>.Return(this);
    }
}
