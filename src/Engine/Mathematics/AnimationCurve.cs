/*
 * Interpolates keyed values over time with cubic Hermite segments. The constructor, the keys
 * setter and AddKey all pass their keys through SortedByTime, so Evaluate can rely on ascending
 * times. Evaluate wraps the time into the key range, finds the segment around it and hands that
 * segment's two keys to Hermite. It also stores the segment in _lastSegment, so evaluating a curve
 * writes to it.
 */
namespace Kidloom.Engine.Mathematics;

/// <summary>
/// A curve of Hermite segments between keys, shared by custom tween eases and animation clips.
/// Evaluation allocates nothing and searches keys from the last segment used, so sweeping time
/// forward is constant cost per call.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;
    /// <summary>
    /// Only a search hint: Evaluate starts again from 0 when it is out of range or its key lies
    /// after the requested time.
    /// </summary>
    private int _lastSegment;

    public CurveWrapMode preWrapMode = CurveWrapMode.Clamp;
    public CurveWrapMode postWrapMode = CurveWrapMode.Clamp;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = SortedByTime(keys);
    }

    public Keyframe[] keys
    {
        // Hands out a copy, so editing the returned array cannot break the time order; assign it
        // back to change the curve.
        get => (Keyframe[])_keys.Clone();
        set
        {
            _keys = SortedByTime(value);
            _lastSegment = 0;
        }
    }

    public int length => _keys.Length;
    public Keyframe this[int index] => _keys[index];

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal slopes facing the segment make Hermite a straight line: from (0, 0) to (2, 10) the
        // slope is 5 and time 1 gives 5. Ends at one time get slope 0 instead of a division by
        // zero.
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void AddKey(Keyframe key)
    {
        var list = new Keyframe[_keys.Length + 1];
        _keys.CopyTo(list, 0);
        list[^1] = key;
        // Goes through the setter to sort again and reset the hint; being last, the new key lands
        // after existing keys of the same time.
        keys = list;
    }

    /// <summary>
    /// A stable sort: two keys at one time make a jump, and the one given first is the value
    /// before it. (Array.Sort is not stable and could turn a jump around.)
    /// </summary>
    private static Keyframe[] SortedByTime(Keyframe[] keys)
    {
        var sorted = (Keyframe[])keys.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            Keyframe k = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].time > k.time)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = k;
        }
        return sorted;
    }

    public float Evaluate(float time)
    {
        int n = _keys.Length;
        if (n == 0) return 0f;
        if (n == 1) return _keys[0].value;
        float start = _keys[0].time, end = _keys[n - 1].time, span = end - start;
        if (span <= 0f) return _keys[0].value;

        if (time < start) time = Wrap(time, start, span, preWrapMode);
        else if (time > end) time = Wrap(time, start, span, postWrapMode);

        // Loop and PingPong have brought the time into range by now; for the other modes it may
        // still be outside, and these two returns hold the end values.
        if (time <= start) return _keys[0].value;
        if (time >= end) return _keys[n - 1].value;

        int i = _lastSegment;
        if (i >= n - 1 || _keys[i].time > time) i = 0;
        while (i < n - 2 && _keys[i + 1].time < time) i++;
        _lastSegment = i;
        return Hermite(in _keys[i], in _keys[i + 1], time);
    }

    private static float Wrap(float time, float start, float span, CurveWrapMode mode) => mode switch
    {
        CurveWrapMode.Loop => start + Mathf.Repeat(time - start, span),
        CurveWrapMode.PingPong => start + Mathf.PingPong(time - start, span),
        _ => time,
    };

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        // An infinite tangent marks a step: hold the first value until the next key, since the
        // polynomial would yield infinity or NaN.
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float t = (time - a.time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        // Tangents are slopes per unit of time while t runs from 0 to 1, hence the factor dt.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
