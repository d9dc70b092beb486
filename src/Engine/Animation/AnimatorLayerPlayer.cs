/*
 * Runs one layer of an animator: it picks the state, moves its clock, fires clip events, calls
 * state listeners and feeds the pose. The animator ticks its layers in order and samples them
 * afterwards; Play and CrossFade only leave a request, which the next Tick takes up. States are
 * entered only in SwitchTo, reached from such a request or from Fire when a transition's tests
 * pass. A non-null _previous is what marks a cross-fade, and the two states then keep separate
 * clocks. Events and listeners may restart the layer in the middle of a tick, so Tick compares the
 * fields with its local copies after calling them.
 */
namespace Kidloom.Engine.Animation;

/// <summary>
/// What one layer of one animator is playing: the current state and its time, the state it is
/// fading out of, the listener instances of its states, and a requested play or cross-fade.
/// Times are seconds since the state started (times its speed), so normalised time is time / length.
/// </summary>
internal sealed class AnimatorLayerPlayer
{
    private readonly Animator _animator;
    private readonly AnimatorControllerLayer _layer;
    private readonly int _layerIndex;
    /// <summary>
    /// Indexed by state.index, then by listener, so a state's index must equal its position in
    /// layer.states when the player was built.
    /// </summary>
    private readonly StateMachineBehaviour[][] _behaviours;

    private AnimatorState? _current;
    private float _currentTime;
    private AnimatorState? _previous;
    private float _previousTime;
    /// <summary>
    /// Read only while _previous is set. SwitchTo sets both when a fade starts, so Restart can
    /// leave old values here.
    /// </summary>
    private float _fadeElapsed, _fadeDuration;

    private AnimatorState? _requested;
    private float _requestedNormalizedTime, _requestedFade;

    public AnimatorLayerPlayer(Animator animator, AnimatorControllerLayer layer, int layerIndex)
    {
        _animator = animator;
        _layer = layer;
        _layerIndex = layerIndex;
        weight = layerIndex == 0 ? 1f : layer.defaultWeight;
        _behaviours = new StateMachineBehaviour[layer.states.Count][];
        for (int i = 0; i < _behaviours.Length; i++)
        {
            IReadOnlyList<Func<StateMachineBehaviour>> factories = layer.states[i].behaviourFactories;
            _behaviours[i] = new StateMachineBehaviour[factories.Count];
            // Running the factories here gives each player its own listeners, so fields in a
            // listener are not shared between animators.
            for (int k = 0; k < factories.Count; k++) _behaviours[i][k] = factories[k]();
        }
    }

    public AnimatorControllerLayer layer => _layer;
    public float weight;
    public bool isFading => _previous is not null;
    public AnimatorState? current => _current;

    /// <summary>The state playing; during a cross-fade, the one being left (as callers expect).</summary>
    public AnimatorStateInfo currentInfo => _previous is { } from ? Info(from, _previousTime) : Info(_current, _currentTime);

    /// <summary>During a cross-fade, the state being entered; otherwise empty.</summary>
    public AnimatorStateInfo nextInfo => _previous is null ? default : Info(_current, _currentTime);

    /// <summary>Forgets what played; the next update enters the default state.</summary>
    public void Restart()
    {
        // The states are dropped without exit calls. If the layer has no default state, nothing is
        // requested and Tick returns early until a request comes.
        _current = _previous = null;
        _currentTime = _previousTime = 0f;
        _requested = _layer.defaultState;
        _requestedNormalizedTime = 0f;
        _requestedFade = 0f;
    }

    /// <summary>
    /// Holds one request: a second one before the next tick replaces the first.
    /// </summary>
    public void Request(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        _requested = state;
        _requestedNormalizedTime = normalizedTime;
        _requestedFade = fadeSeconds;
    }

    public void AppendBehaviours<T>(List<T> results) where T : class
    {
        foreach (StateMachineBehaviour[] list in _behaviours)
        {
            foreach (StateMachineBehaviour b in list)
            {
                if (b is T t) results.Add(t);
            }
        }
    }

    /// <summary>Advances by <paramref name="dt"/> animator seconds: requests, time, events, listeners, transitions.</summary>
    public void Tick(float dt)
    {
        if (_requested is { } req)
        {
            // Cleared before the switch, so that a request made by an enter or exit listener
            // during SwitchTo is kept for the next tick.
            _requested = null;
            SwitchTo(req, _requestedNormalizedTime, _requestedFade);
        }
        if (_current is null) return;

        AnimatorState state = _current;
        float before = _currentTime;
        // dt already includes the animator's speed; the state's own speed is applied on top. The
        // clock is not wrapped at the clip's end, so later code can count passes.
        _currentTime += dt * state.speed;
        FireEvents(state, before, _currentTime, false);

        if (_previous is { } prev)
        {
            float prevBefore = _previousTime;
            _previousTime += dt * prev.speed;
            FireEvents(prev, prevBefore, _previousTime, false);
            // The fade runs on animator time, ignoring state speeds: at animator speed 2 a 0.4 s
            // fade takes 0.2 s. The absolute value lets it finish when time runs backwards.
            _fadeElapsed += MathF.Abs(dt);
        }

        // A plain request leaves _current alone until the next tick; a restart, such as disabling
        // and re-enabling the animator, clears it at once.
        if (_current != state) return; // an event asked for another state
        CallUpdate(state, _currentTime);
        if (_previous is { } fading)
        {
            CallUpdate(fading, _previousTime);
            // The second test guards against an update listener having restarted the layer, which
            // would already have dropped this state.
            if (_fadeElapsed >= _fadeDuration && _previous == fading)
            {
                // Cleared before the exit call, so an exit listener that queries the animator sees
                // the fade as finished.
                _previous = null;
                CallExit(fading, _previousTime);
            }
        }
        // A pending request beats transitions. Leaving here also keeps triggers unspent for the
        // state that the request will enter.
        if (_current != state || _requested is not null) return;
        // Any-state transitions may cut into a cross-fade (a posture asked for mid-fade is not lost);
        // a state's own transitions wait for the fade to end.
        if (_previous is null) TryTransitions(state, before, _currentTime);
        else TryAnyStateTransitions(state, before, _currentTime);
    }

    /// <summary>Samples the layer into the pose.</summary>
    public void Sample(AnimatorPose pose)
    {
        if (_current is null) return;
        pose.BeginLayer();
        if (_current.clip is { } clip) pose.Sample(clip, ClipTime(clip, _currentTime), false);
        float fade = 1f;
        bool fading = false;
        if (_previous is { } prev)
        {
            fading = true;
            // Progress of the entering state: 0.1 s into a 0.4 s fade gives 0.25.
            fade = _fadeDuration <= 0f ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
            if (prev.clip is { } prevClip) pose.Sample(prevClip, ClipTime(prevClip, _previousTime), true);
        }
        // Layer 0 passes full weight whatever SetLayerWeight stored for it.
        pose.EndLayer(fade, fading, _layerIndex == 0 ? 1f : Mathf.Clamp01(weight));
    }

    /// <summary>
    /// The order of the list is the priority, and at most one transition fires. During a fade,
    /// state is the one being entered, so exit times are measured on its clock.
    /// </summary>
    private bool TryAnyStateTransitions(AnimatorState state, float before, float now)
    {
        IReadOnlyList<AnimatorStateTransition> any = _layer.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (t.destinationState == state && !t.canTransitionToSelf) continue;
            if (Fire(t, state, before, now)) return true;
        }
        return false;
    }

    private void TryTransitions(AnimatorState state, float before, float now)
    {
        if (TryAnyStateTransitions(state, before, now)) return;
        IReadOnlyList<AnimatorStateTransition> own = state.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Fire(own[i], state, before, now)) return;
        }
    }

    /// <summary>
    /// All conditions must hold, and a transition with none fires as soon as its exit time allows.
    /// </summary>
    private bool Fire(AnimatorStateTransition t, AnimatorState from, float before, float now)
    {
        if (!ExitTimeReached(t, from, before, now)) return false;
        IReadOnlyList<AnimatorCondition> conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!_animator.ConditionMet(conditions[i])) return false;
        }
        // Triggers are spent only after every condition has passed, so a failed transition leaves
        // them set. Spending them before the switch means an enter listener can set the same
        // trigger again without losing it.
        for (int i = 0; i < conditions.Count; i++) _animator.ConsumeTrigger(conditions[i]);
        SwitchTo(t.destinationState, t.offset, t.duration);
        return true;
    }

    private static bool ExitTimeReached(AnimatorStateTransition t, AnimatorState from, float before, float now)
    {
        if (!t.hasExitTime) return true;
        float length = from.passLength;
        float nowN = now / length, beforeN = before / length, e = t.exitTime;
        // Here the exit time counts passes from the state's start, so 2.5 means two and a half
        // passes.
        if (e >= 1f || from.clip is not { isLooping: true }) return nowN >= e;
        // Below 1 on a looping clip: that point of every pass, not skipped by a long frame.
        return nowN - MathF.Floor(nowN) >= e || MathF.Floor(nowN - e) > MathF.Floor(beforeN - e);
    }

    /// <summary>
    /// Without a fade the old state exits before the next one enters; with a fade it exits later,
    /// in Tick. Only one state can be fading out: if A is fading into B and C is requested with a
    /// fade, A exits now, B becomes the previous state and C enters.
    /// </summary>
    private void SwitchTo(AnimatorState next, float normalizedTime, float fadeSeconds)
    {
        AnimatorState? old = _current;
        if (_previous is { } interrupted)
        {
            _previous = null;
            CallExit(interrupted, _previousTime);
        }
        if (old is not null && fadeSeconds > 0f)
        {
            _previous = old;
            _previousTime = _currentTime;
            _fadeElapsed = 0f;
            _fadeDuration = fadeSeconds;
        }
        else if (old is not null)
        {
            CallExit(old, _currentTime);
        }
        _current = next;
        _currentTime = normalizedTime * next.passLength;
        CallEnter(next, _currentTime);
        // Later windows leave out their starting moment, so an event exactly at the entry point
        // has to fire here.
        if (_current == next) FireEvents(next, _currentTime, _currentTime, true);
    }

    private static float ClipTime(AnimationClip clip, float time)
    {
        float length = clip.length;
        if (length <= 0f) return 0f;
        return clip.wrapMode switch
        {
            CurveWrapMode.Loop => Mathf.Repeat(time, length),
            CurveWrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Mathf.Clamp(time, 0f, length),
        };
    }

    /// <summary>
    /// Fires the events whose moment lies in (from, to] ([from, to] on entry). A loop fires each
    /// event once per pass, so an event at the end and one at 0 both fire at the wrap; a ping-pong
    /// fires the event at a turning point once.
    /// </summary>
    private void FireEvents(AnimatorState state, float from, float to, bool inclusiveFrom)
    {
        // Nothing fires while time runs backwards.
        if (state.clip is not { } clip || clip.events.Count == 0 || to < from) return;
        IReadOnlyList<AnimationEvent> events = clip.events;
        float length = clip.length;
        if (length <= 0f)
        {
            // A clip without length has no later moments, so all its events fire once, on entry.
            if (inclusiveFrom) for (int i = 0; i < events.Count && _current == state; i++) Dispatch(events[i], state, to);
            return;
        }
        if (!clip.isLooping)
        {
            for (int i = 0; i < events.Count; i++)
            {
                // Clamping makes an event placed past the end fire at the end.
                float at = Mathf.Clamp(events[i].time, 0f, length);
                if (InWindow(at, from, to, inclusiveFrom)) Dispatch(events[i], state, to);
            }
            return;
        }
        bool pingPong = clip.wrapMode == CurveWrapMode.PingPong;
        int firstPass = (int)MathF.Floor(from / length), lastPass = (int)MathF.Floor(to / length);
        if (lastPass - firstPass > 2) firstPass = lastPass - 2; // a stall does not replay a hundred passes
        for (int p = firstPass; p <= lastPass; p++)
        {
            float start = p * length;
            bool backward = pingPong && (p & 1) == 1;
            for (int k = 0; k < events.Count; k++)
            {
                // Odd ping-pong passes run the clip backwards, so the list is walked from its end
                // to keep time order.
                AnimationEvent e = events[backward ? events.Count - 1 - k : k];
                float local = Mathf.Clamp(e.time, 0f, length);
                // With length 1, a ping-pong event at 0.25 falls at 0.25, 1.75 and 2.25.
                float at = start + (backward ? length - local : local);
                if (pingPong && p > 0 && at == start) continue; // the turning point fired as the end of the last pass
                if (InWindow(at, from, to, inclusiveFrom)) Dispatch(e, state, to);
            }
        }
    }

    /// <summary>
    /// Each window starts where the last one ended, so leaving out the start keeps an event on the
    /// boundary from firing twice.
    /// </summary>
    private static bool InWindow(float at, float from, float to, bool inclusiveFrom) =>
        (inclusiveFrom ? at >= from : at > from) && at <= to;

    /// <summary>
    /// The info carries the time at the end of the step, not the event's own moment, so events of
    /// one tick report the same time.
    /// </summary>
    private void Dispatch(AnimationEvent e, AnimatorState state, float time) => _animator.DispatchEvent(e, Info(state, time), state.clip?.name ?? state.name);

    /// <summary>
    /// Normalised time keeps growing past 1: 5 s into a 2 s pass gives 2.5.
    /// </summary>
    private AnimatorStateInfo Info(AnimatorState? state, float time)
    {
        if (state is null) return default;
        float length = state.passLength;
        return new AnimatorStateInfo(state, time / length, length, state.speed * _animator.speed);
    }

    /// <summary>
    /// Each listener has its own try block, so one that throws is logged and neither stops the rest
    /// nor leaves a switch half done.
    /// </summary>
    private void CallEnter(AnimatorState state, float time)
    {
        StateMachineBehaviour[] list = _behaviours[state.index];
        for (int i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].OnStateEnter(_animator, Info(state, time), _layerIndex);
            }
            catch (Exception e)
            {
                Debug.LogException(e, _animator);
            }
        }
    }

    /// <summary>
    /// During a fade this runs for both states, the entering one first, after clocks and events
    /// have advanced.
    /// </summary>
    private void CallUpdate(AnimatorState state, float time)
    {
        StateMachineBehaviour[] list = _behaviours[state.index];
        for (int i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].OnStateUpdate(_animator, Info(state, time), _layerIndex);
            }
            catch (Exception e)
            {
                Debug.LogException(e, _animator);
            }
        }
    }

    /// <summary>
    /// Reached when a fade ends, when a new switch cuts a fade short, or on a switch without a
    /// fade; Restart does not come here.
    /// </summary>
    private void CallExit(AnimatorState state, float time)
    {
        StateMachineBehaviour[] list = _behaviours[state.index];
        for (int i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].OnStateExit(_animator, Info(state, time), _layerIndex);
            }
            catch (Exception e)
            {
                Debug.LogException(e, _animator);
            }
        }
    }
}
