/*
 * Gathers curve values from an animator's layers and writes the blended result to transforms and
 * custom values. Bind gives each distinct pair of target and property a channel number, which
 * indexes all the value and stamp arrays. An update must run BeginUpdate, then BeginLayer, Sample
 * and EndLayer for each layer from the bottom up, then Apply. Slots count as filled when their
 * stamp matches the running counter, so nothing is cleared between updates.
 */
namespace Kidloom.Engine.Animation;

/// <summary>
/// The numbers an animator drives, resolved once from its controller's clips, and the blend of
/// one update: each layer samples its current state (and, while cross-fading, the state it leaves),
/// blends them, then lays the result over the layers below with its weight. A property no layer
/// animates this update is left alone, so scripts and tweens may move it. Writes go to each
/// transform once per update, whatever the number of curves on it.
/// </summary>
internal sealed class AnimatorPose
{
    private struct Channel
    {
        /// <summary>
        /// Index into _targets and _writes.
        /// </summary>
        public int target;
        public AnimatedProperty property;
        /// <summary>
        /// Set exactly when property is Custom; ChannelFor adds no channel if binding fails.
        /// </summary>
        public IAnimatedValue? custom;
        public string customName;
    }

    private struct TargetWrite
    {
        public Vector3 position, euler, scale;
        /// <summary>
        /// Bits 1, 2 and 4 mark X, Y and Z as driven, so axes without a curve keep their present
        /// value.
        /// </summary>
        public byte positionMask, eulerMask, scaleMask;
        public int active; // -1 untouched, 0 inactive, 1 active
    }

    private readonly List<Transform> _targetList = new();
    private readonly List<Channel> _channelList = new();
    /// <summary>
    /// Maps a clip, by identity, to one entry per curve: its channel, or -1 for a skipped curve.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _clipChannels = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Not cleared by Bind, so binding again does not repeat a warning.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new();

    private Transform? _boundRoot;
    private Transform[] _targets = [];
    private TargetWrite[] _writes = [];
    private int[] _touchedTargets = [];
    private int _touchedTargetCount;

    private Channel[] _channels = [];
    private float[] _value = [], _from = [], _to = [];
    /// <summary>
    /// _valueStamp is compared with _frameStamp, the other three with _layerStamp.
    /// </summary>
    private int[] _valueStamp = [], _fromStamp = [], _toStamp = [], _layerTouchStamp = [];
    private int[] _layerTouched = [], _written = [];
    private int _layerTouchedCount, _writtenCount;
    private int _frameStamp, _layerStamp;

    /// <summary>Resolves every curve of every clip of the controller against <paramref name="root"/>.</summary>
    public void Bind(Transform root, AnimatorController controller, string ownerName)
    {
        _boundRoot = root;
        _targetList.Clear();
        _channelList.Clear();
        _clipChannels.Clear();
        foreach (AnimatorControllerLayer layer in controller.layers)
        {
            foreach (AnimatorState state in layer.states)
            {
                // A clip shared by several states is resolved once.
                if (state.clip is { } clip && !_clipChannels.ContainsKey(clip)) _clipChannels[clip] = BindClip(root, clip, ownerName);
            }
        }
        // Done after all clips are bound, since each clip may add targets and channels.
        _targets = _targetList.ToArray();
        _writes = new TargetWrite[_targets.Length];
        _touchedTargets = new int[_targets.Length];
        _channels = _channelList.ToArray();
        int n = _channels.Length;
        _value = new float[n];
        _from = new float[n];
        _to = new float[n];
        _valueStamp = new int[n];
        _fromStamp = new int[n];
        _toStamp = new int[n];
        _layerTouchStamp = new int[n];
        _layerTouched = new int[n];
        _written = new int[n];
        // Begin calls raise the counters before use, so the zeros in the new stamp arrays read as
        // stale.
        _frameStamp = _layerStamp = 0;
        // A default record has active 0, which would mean a request to deactivate.
        for (int i = 0; i < _writes.Length; i++) _writes[i].active = -1;
    }

    private int[] BindClip(Transform root, AnimationClip clip, string ownerName)
    {
        var map = new int[clip.curves.Count];
        for (int i = 0; i < map.Length; i++)
        {
            AnimationCurveBinding b = clip.curves[i];
            Transform? target = b.path.Length == 0 ? root : root.Find(b.path);
            if (target is null)
            {
                // Keeps the map aligned with the clip's curve positions, which Sample relies on.
                map[i] = -1;
                if (_reportedMissing.Add(clip.name + "|" + b.path))
                    Debug.LogWarning($"Animator on {ownerName}: clip {clip.name} animates '{b.path}', which is not below the animator; that curve is skipped.");
                continue;
            }
            map[i] = ChannelFor(target, b, clip.name, ownerName);
        }
        return map;
    }

    private int ChannelFor(Transform target, AnimationCurveBinding b, string clipName, string ownerName)
    {
        int targetIndex = _targetList.IndexOf(target);
        if (targetIndex < 0)
        {
            targetIndex = _targetList.Count;
            // Registered even if the custom binding below fails, so StillValid watches this
            // transform too.
            _targetList.Add(target);
        }
        for (int i = 0; i < _channelList.Count; i++)
        {
            Channel c = _channelList[i];
            // Clips driving the same property of the same target must share a channel: that is how
            // a fade finds both values in one slot.
            if (c.target == targetIndex && c.property == b.property && c.customName == b.customName) return i;
        }
        IAnimatedValue? custom = null;
        if (b.property == AnimatedProperty.Custom)
        {
            custom = AnimationPropertyBinders.Bind(target.gameObject, b.customName);
            if (custom is null)
            {
                if (_reportedMissing.Add(clipName + "|" + b.path + "|" + b.customName))
                    Debug.LogWarning($"Animator on {ownerName}: clip {clipName} animates '{b.customName}' on '{target.name}', which nothing can bind; that curve is skipped.");
                // The failure is not remembered as a channel, so another clip with the same curve
                // tries again and gets its own warning.
                return -1;
            }
        }
        _channelList.Add(new Channel { target = targetIndex, property = b.property, custom = custom, customName = b.customName });
        return _channelList.Count - 1;
    }

    /// <summary>
    /// Whether the last binding still holds for <paramref name="root"/>: every bound object alive and
    /// still below it. Lets a re-enabled animator skip binding again (locations are shown and
    /// hidden all through play).
    /// </summary>
    public bool StillValid(Transform root)
    {
        // Checks the root and the bound objects, not the controller or its clips. A path that was
        // missing at Bind is not looked up again, so those changes need a new Bind.
        if (_boundRoot != root) return false;
        foreach (Transform t in _targets)
        {
            if (t.isDestroyed || (t != root && !t.IsChildOf(root))) return false;
        }
        return true;
    }

    public void BeginUpdate()
    {
        // Raising the counter makes all values of the last update stale at once.
        _frameStamp++;
        _writtenCount = 0;
    }

    public void BeginLayer()
    {
        // Stales the "to", "from" and touched slots of the layer before, while _value keeps what
        // the lower layers produced.
        _layerStamp++;
        _layerTouchedCount = 0;
    }

    /// <summary>Samples <paramref name="clip"/> at <paramref name="clipTime"/> seconds into the layer's "to" (or "from") slot.</summary>
    public void Sample(AnimationClip clip, float clipTime, bool intoFrom)
    {
        // A clip assigned to a state after Bind has no map and contributes nothing.
        if (!_clipChannels.TryGetValue(clip, out int[]? map)) return;
        IReadOnlyList<AnimationCurveBinding> curves = clip.curves;
        // Guards against a curve list whose length changed since Bind.
        int n = Math.Min(map.Length, curves.Count);
        for (int i = 0; i < n; i++)
        {
            int ch = map[i];
            if (ch < 0) continue;
            float v = curves[i].curve.Evaluate(clipTime);
            if (intoFrom)
            {
                _from[ch] = v;
                _fromStamp[ch] = _layerStamp;
            }
            else
            {
                _to[ch] = v;
                _toStamp[ch] = _layerStamp;
            }
            // A channel sampled by both states is listed once, so EndLayer blends it once and
            // _layerTouched cannot overflow.
            if (_layerTouchStamp[ch] != _layerStamp)
            {
                _layerTouchStamp[ch] = _layerStamp;
                _layerTouched[_layerTouchedCount++] = ch;
            }
        }
    }

    /// <summary>Blends the layer: "from" to "to" by <paramref name="fade"/> (1 = all "to"), then over the layers below by <paramref name="layerWeight"/>.</summary>
    public void EndLayer(float fade, bool fading, float layerWeight)
    {
        for (int k = 0; k < _layerTouchedCount; k++)
        {
            int ch = _layerTouched[k];
            bool hasBelow = _valueStamp[ch] == _frameStamp;
            // The base is the lower layers' result or, if none drove this channel, the live value
            // in the scene.
            float below = hasBelow ? _value[ch] : Read(ch);
            // A side with no curve for this channel uses the base. If the state being left holds
            // 10, the base is 0 and fade is 0.25, the result is 10 + (0 - 10) * 0.25 = 7.5.
            float to = _toStamp[ch] == _layerStamp ? _to[ch] : below;
            float layerValue = to;
            if (fading)
            {
                float from = _fromStamp[ch] == _layerStamp ? _from[ch] : below;
                layerValue = from + (to - from) * fade;
            }
            // With base 2, layer value 6 and weight 0.5 the result is 4. At weight 0 the channel
            // still counts as written, with the base value.
            _value[ch] = layerWeight >= 1f ? layerValue : below + (layerValue - below) * layerWeight;
            if (!hasBelow)
            {
                _valueStamp[ch] = _frameStamp;
                // Listed by the first layer to drive it; higher layers just replace the value.
                _written[_writtenCount++] = ch;
            }
        }
    }

    /// <summary>Writes every number some layer drove this update.</summary>
    public void Apply()
    {
        _touchedTargetCount = 0;
        for (int k = 0; k < _writtenCount; k++)
        {
            int ch = _written[k];
            Channel c = _channels[ch];
            float v = _value[ch];
            if (c.property == AnimatedProperty.Custom)
            {
                // Custom values go out here, ahead of all transform writes, which wait for Flush.
                c.custom!.Write(v);
                continue;
            }
            // Must be a ref: a copy of the struct would lose the masks set below.
            ref TargetWrite w = ref _writes[c.target];
            // An untouched record means the first write to this target, so it is queued once. This
            // has to run before the switch marks it.
            if (w.positionMask == 0 && w.eulerMask == 0 && w.scaleMask == 0 && w.active < 0) _touchedTargets[_touchedTargetCount++] = c.target;
            switch (c.property)
            {
                case AnimatedProperty.LocalPositionX: w.position.X = v; w.positionMask |= 1; break;
                case AnimatedProperty.LocalPositionY: w.position.Y = v; w.positionMask |= 2; break;
                case AnimatedProperty.LocalPositionZ: w.position.Z = v; w.positionMask |= 4; break;
                case AnimatedProperty.LocalEulerX: w.euler.X = v; w.eulerMask |= 1; break;
                case AnimatedProperty.LocalEulerY: w.euler.Y = v; w.eulerMask |= 2; break;
                case AnimatedProperty.LocalEulerZ: w.euler.Z = v; w.eulerMask |= 4; break;
                case AnimatedProperty.LocalScaleX: w.scale.X = v; w.scaleMask |= 1; break;
                case AnimatedProperty.LocalScaleY: w.scale.Y = v; w.scaleMask |= 2; break;
                case AnimatedProperty.LocalScaleZ: w.scale.Z = v; w.scaleMask |= 4; break;
                // A blended flag flips at the middle: fading from 1 to 0 keeps the object active
                // until fade reaches 0.5.
                case AnimatedProperty.Active: w.active = v > 0.5f ? 1 : 0; break;
            }
        }
        for (int k = 0; k < _touchedTargetCount; k++) Flush(_targets[_touchedTargets[k]], ref _writes[_touchedTargets[k]]);
    }

    private static void Flush(Transform t, ref TargetWrite w)
    {
        // A target can be destroyed between Bind and now. Its record is still reset, or the next
        // Apply would take it as already queued.
        if (t.isDestroyed)
        {
            w = new TargetWrite { active = -1 };
            return;
        }
        if (w.positionMask != 0) t.localPosition = Merge(t.localPosition, w.position, w.positionMask);
        if (w.eulerMask != 0) t.localEulerAngles = Merge(t.localEulerAngles, w.euler, w.eulerMask);
        if (w.scaleMask != 0) t.localScale = Merge(t.localScale, w.scale, w.scaleMask);
        int active = w.active;
        // Reset before SetActive, which can run other code, so the record is ready for the next
        // update whatever happens there.
        w = new TargetWrite { active = -1 };
        // Last, because deactivating may disable the animator itself.
        if (active >= 0) t.gameObject.SetActive(active == 1);
    }

    /// <summary>
    /// Mask 5 (1 + 4) takes X and Z from the animation and keeps the current Y.
    /// </summary>
    private static Vector3 Merge(Vector3 current, Vector3 animated, byte mask) => new(
        (mask & 1) != 0 ? animated.X : current.X,
        (mask & 2) != 0 ? animated.Y : current.Y,
        (mask & 4) != 0 ? animated.Z : current.Z);

    /// <summary>
    /// Supplies the base that EndLayer blends against. Active reads as 1 or 0, the scale that Apply
    /// later cuts at 0.5.
    /// </summary>
    private float Read(int ch)
    {
        Channel c = _channels[ch];
        if (c.property == AnimatedProperty.Custom) return c.custom!.Read();
        Transform t = _targets[c.target];
        return c.property switch
        {
            AnimatedProperty.LocalPositionX => t.localPosition.X,
            AnimatedProperty.LocalPositionY => t.localPosition.Y,
            AnimatedProperty.LocalPositionZ => t.localPosition.Z,
            AnimatedProperty.LocalEulerX => t.localEulerAngles.X,
            AnimatedProperty.LocalEulerY => t.localEulerAngles.Y,
            AnimatedProperty.LocalEulerZ => t.localEulerAngles.Z,
            AnimatedProperty.LocalScaleX => t.localScale.X,
            AnimatedProperty.LocalScaleY => t.localScale.Y,
            AnimatedProperty.LocalScaleZ => t.localScale.Z,
            _ => t.gameObject.activeSelf ? 1f : 0f,
        };
    }
}
