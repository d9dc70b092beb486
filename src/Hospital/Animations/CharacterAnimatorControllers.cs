using Kidloom.Engine.Animation;
using P = CharacterAnimatorParameters;

namespace Kidloom.Hospital.Animations;

/// <summary>
/// Builds the animator controller of each kind of body, fitted to its rig: stand (the default),
/// sit and lie from any state; the idle gestures, the likes and the twirl only from standing; the
/// clap only from sitting; the animal's eating loop; and a head-look layer over it all. Bodies of
/// one kind with the same rig share one controller.
/// </summary>
public static class CharacterAnimatorControllers
{
    public const string LookLayer = "Look";
    public const string LookAhead = "LookAhead";
    private const float PostureFade = 0.35f, GestureIn = 0.2f, GestureOut = 0.3f, LookFade = 0.3f, LookYaw = 35f;

    private static readonly Dictionary<string, AnimatorController> s_cache = new(StringComparer.Ordinal);

    /// <summary>The gesture each standing trigger starts, and the eyes it shows.</summary>
    private static readonly (string trigger, string motion, Eyes eyes)[] s_standingGestures =
    [
        (P.RandomPose1, CharacterMotions.Wave, Eyes.Keep),
        (P.RandomPose2, CharacterMotions.Stretch, Eyes.Keep),
        (P.RandomPose3, CharacterMotions.Hop, Eyes.Keep),
        (P.RandomPose4, CharacterMotions.LookAround, Eyes.Keep),
        (P.RandomPoseShrug, CharacterMotions.Shrug, Eyes.Surprise),
        (P.RandomLike1, CharacterMotions.ThumbsUp, Eyes.Smile),
        (P.RandomLike2, CharacterMotions.Cheer, Eyes.Smile),
        (P.RandomLike3, CharacterMotions.Hug, Eyes.Smile),
        (P.DressUp, CharacterMotions.Spin, Eyes.Smile),
    ];

    private enum Eyes { Keep, Normal, Smile, Surprise }

    /// <summary>The controller for a character's body, made once per kind and rig.</summary>
    public static AnimatorController For(CharacterBodyKind kind, Transform view)
    {
        AnimatedRig rig = AnimatedRig.Read(view);
        string key = kind + "|" + rig.Signature();
        if (s_cache.TryGetValue(key, out AnimatorController? cached)) return cached;
        AnimatorController built = Build(kind, rig, SizeOf(kind, rig, view));
        s_cache[key] = built;
        return built;
    }

    public static CharacterMotions.BodySize SizeOf(CharacterBodyKind kind, AnimatedRig rig, Transform view)
    {
        float thigh = rig.Span(view, nameof(CharacterProperty.containerLegUpL), nameof(CharacterProperty.containerLegDwL), kind switch
        {
            CharacterBodyKind.Adult => 0.4f,
            CharacterBodyKind.Teen => 0.3f,
            CharacterBodyKind.Kid => 0.2f,
            _ => 0.12f,
        });
        float hip = rig.pivots.TryGetValue(nameof(CharacterProperty.containerHip), out AnimatedRig.Pivot p) ? MathF.Max(0.05f, p.restPosition.Y) : thigh * 2f;
        // A chunky body is about as deep as its shoulders are apart.
        float shoulder = rig.pivots.TryGetValue(nameof(CharacterProperty.containerArmUpL), out AnimatedRig.Pivot arm) ? MathF.Abs(arm.restPosition.X) : hip * 0.3f;
        return new CharacterMotions.BodySize(thigh, hip, halfDepth: shoulder * 0.8f, hop: MathF.Max(0.06f, hip * 0.22f));
    }

    public static AnimatorController Build(CharacterBodyKind kind, AnimatedRig rig, CharacterMotions.BodySize size)
    {
        Dictionary<string, CharacterMotion> motions = CharacterMotions.For(kind, size);
        List<string> channels = CharacterClipBuilder.ChannelsOf(rig, motions.Values);
        var c = new AnimatorController("Character" + kind);
        foreach (string t in P.Triggers) c.AddTrigger(t);
        foreach (string b in P.Bools) c.AddBool(b);

        AnimatorControllerLayer layer = c.baseLayer;
        AnimatorState State(string motion, Eyes eyes)
        {
            AnimatorState s = layer.AddState(motion, CharacterClipBuilder.Build(motions[motion], rig, channels));
            if (eyes != Eyes.Keep) s.AddStateMachineBehaviour(EyesListener(eyes));
            return s;
        }

        AnimatorState stand = State(CharacterMotions.Stand, Eyes.Normal);
        AnimatorState sit = State(CharacterMotions.Sit, Eyes.Normal);
        AnimatorState lie = State(CharacterMotions.Lie, Eyes.Normal);
        layer.defaultState = stand;
        // Postures from anywhere. Asking for the one that plays takes its trigger at once (restarting its
        // gentle loop), so it never lingers to cut the next gesture short.
        foreach ((AnimatorState posture, string trigger) in new[] { (stand, P.PositionStand), (sit, P.PositionSit), (lie, P.PositionSleeping) })
        {
            layer.AddAnyStateTransition(posture).WhenTrigger(trigger).WithDuration(PostureFade);
            posture.AddTransition(posture).WhenTrigger(trigger);
        }

        foreach ((string trigger, string motion, Eyes eyes) in s_standingGestures)
        {
            AnimatorState gesture = State(motion, eyes);
            stand.AddTransition(gesture).WhenTrigger(trigger).WithDuration(GestureIn);
            // The twirl ends a whole turn round, which is the standing pose: switching at once shows no seam.
            gesture.AddTransition(stand).WithExitTime(1f).WithDuration(motion == CharacterMotions.Spin ? 0f : GestureOut);
        }

        AnimatorState clap = State(CharacterMotions.Clap, Eyes.Smile);
        sit.AddTransition(clap).WhenTrigger(P.Clap).WithDuration(GestureIn);
        clap.AddTransition(sit).WithExitTime(1f).WithDuration(GestureOut);

        AnimatorState eat = State(CharacterMotions.AnimalEat, Eyes.Keep);
        layer.AddAnyStateTransition(eat).WhenTrigger(P.AnimalEat).WithDuration(PostureFade);
        eat.AddTransition(stand).WhenTrigger(P.AnimalStopEating).WithDuration(PostureFade);

        AddLookLayer(c, rig);
        return c;
    }

    /// <summary>Turns the head towards a hand: "LookRight" to the right of the screen (the character's left hand).</summary>
    private static void AddLookLayer(AnimatorController c, AnimatedRig rig)
    {
        AnimatorControllerLayer look = c.AddLayer(LookLayer);
        AnimatorState ahead = look.AddState(LookAhead);
        AnimatorState left = look.AddState(P.LookLeft, HeadTurn(rig, P.LookLeft, LookYaw));
        AnimatorState right = look.AddState(P.LookRight, HeadTurn(rig, P.LookRight, -LookYaw));
        look.defaultState = ahead;
        look.AddAnyStateTransition(left).WhenBool(P.LookLeft, true).WithDuration(LookFade);
        look.AddAnyStateTransition(right).WhenBool(P.LookRight, true).WithDuration(LookFade);
        look.AddAnyStateTransition(ahead).WhenBool(P.LookLeft, false).WhenBool(P.LookRight, false).WithDuration(LookFade);
    }

    private static AnimationClip HeadTurn(AnimatedRig rig, string name, float yaw)
    {
        var clip = new AnimationClip(name, CurveWrapMode.Loop) { length = 1f };
        if (rig.pivots.TryGetValue(nameof(CharacterProperty.containerHead), out AnimatedRig.Pivot head))
            clip.SetCurve(head.path, AnimatedProperty.LocalEulerY, AnimationCurve.Constant(0f, 1f, head.restEuler.Y + yaw));
        return clip;
    }

    private static Func<StateMachineBehaviour> EyesListener(Eyes eyes) => eyes switch
    {
        Eyes.Normal => static () => new CharacterStateMachineBehaviour { showNormalEyes = true },
        Eyes.Smile => static () => new CharacterStateMachineBehaviour { showSmileEyes = true },
        _ => static () => new CharacterStateMachineBehaviour { showSurpriseEyes = true },
    };
}
