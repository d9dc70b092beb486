using Kidloom.Engine.Animation;

namespace Kidloom.Hospital.Animations;

/// <summary>
/// Makes clips from motions for one rig. Every clip of a controller keys the same pivots (each
/// pivot's three angles, and the hip's place), so any two states cross-fade into each other.
/// Keys ease in and out (flat tangents), except in linear motions (a spin).
/// </summary>
public static class CharacterClipBuilder
{
    private const string Hip = nameof(CharacterProperty.containerHip);

    /// <summary>The pivots any of <paramref name="motions"/> turns that the rig has, in rig order.</summary>
    public static List<string> ChannelsOf(AnimatedRig rig, IEnumerable<CharacterMotion> motions)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (CharacterMotion m in motions)
        {
            foreach ((float _, CharacterPose pose) in m.keys)
            {
                foreach (string pivot in pose.turns.Keys) used.Add(pivot);
            }
        }
        var channels = new List<string>();
        foreach (string pivot in AnimatedRig.Pivots)
        {
            if (rig.Has(pivot) && (used.Contains(pivot) || pivot == Hip)) channels.Add(pivot);
        }
        return channels;
    }

    public static AnimationClip Build(CharacterMotion motion, AnimatedRig rig, IReadOnlyList<string> channels)
    {
        var clip = new AnimationClip(motion.name, motion.loop ? CurveWrapMode.Loop : CurveWrapMode.Once) { length = motion.length };
        foreach (string pivot in channels)
        {
            AnimatedRig.Pivot p = rig.pivots[pivot];
            clip.SetCurve(p.path, AnimatedProperty.LocalEulerX, Curve(motion, k => p.restEuler.X + k.TurnOf(pivot).X));
            clip.SetCurve(p.path, AnimatedProperty.LocalEulerY, Curve(motion, k => p.restEuler.Y + k.TurnOf(pivot).Y));
            clip.SetCurve(p.path, AnimatedProperty.LocalEulerZ, Curve(motion, k => p.restEuler.Z + k.TurnOf(pivot).Z));
            if (pivot != Hip) continue;
            clip.SetCurve(p.path, AnimatedProperty.LocalPositionX, Curve(motion, k => p.restPosition.X + k.hipMove.X));
            clip.SetCurve(p.path, AnimatedProperty.LocalPositionY, Curve(motion, k => p.restPosition.Y + k.hipMove.Y));
            clip.SetCurve(p.path, AnimatedProperty.LocalPositionZ, Curve(motion, k => p.restPosition.Z + k.hipMove.Z));
        }
        foreach (AnimationEvent e in motion.events) clip.AddEvent(new AnimationEvent(e.time, e.functionName));
        return clip;
    }

    private static AnimationCurve Curve(CharacterMotion motion, Func<CharacterPose, float> value)
    {
        var keys = new Keyframe[motion.keys.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(motion.keys[i].time, value(motion.keys[i].pose));
        if (motion.linear)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                float inSlope = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
                float outSlope = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
                keys[i] = new Keyframe(keys[i].time, keys[i].value, i > 0 ? inSlope : outSlope, i < keys.Length - 1 ? outSlope : inSlope);
            }
        }
        return new AnimationCurve(keys);
    }

    private static float Slope(Keyframe a, Keyframe b) => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;
}
