namespace Kidloom.Hospital.Animations;

/// <summary>
/// The motions of each kind of body: the three postures (standing, seated, lying, each breathing
/// gently) and the short gestures. Sizes come from the rig, so a seated hip drops by the thigh's
/// length onto the seat and a lying body comes down onto the mattress.
/// </summary>
public static class CharacterMotions
{
    public const string Stand = "Stand", Sit = "Sit", Lie = "Lie";
    public const string Wave = "Wave", Stretch = "Stretch", Hop = "Hop", LookAround = "LookAround";
    public const string Shrug = "Shrug", Clap = "Clap", ThumbsUp = "ThumbsUp", Cheer = "Cheer", Hug = "Hug", Spin = "Spin";
    public const string AnimalEat = "AnimalEat";

    private const string Hip = nameof(CharacterProperty.containerHip), Body = nameof(CharacterProperty.containerBody), Head = nameof(CharacterProperty.containerHead);
    private const string ArmUpL = nameof(CharacterProperty.containerArmUpL), ArmUpR = nameof(CharacterProperty.containerArmUpR);
    private const string ArmDwL = nameof(CharacterProperty.containerArmDwL), ArmDwR = nameof(CharacterProperty.containerArmDwR);
    private const string LegUpL = nameof(CharacterProperty.containerLegUpL), LegUpR = nameof(CharacterProperty.containerLegUpR);
    private const string LegDwL = nameof(CharacterProperty.containerLegDwL), LegDwR = nameof(CharacterProperty.containerLegDwR);

    /// <summary>
    /// How big the body is: the thigh (the seated drop), the hip's height above the feet, half the
    /// body's depth (how high the hip lies above the mattress) and a hop's height.
    /// </summary>
    public readonly record struct BodySize(float thigh, float hipHeight, float halfDepth, float hop);

    /// <summary>Every motion of the body kind, by name.</summary>
    public static Dictionary<string, CharacterMotion> For(CharacterBodyKind kind, BodySize size) => kind switch
    {
        CharacterBodyKind.FourLegged => FourLegged(size),
        CharacterBodyKind.Droid => Humanoid(size, lively: 0.6f, babyLegs: false),
        CharacterBodyKind.Baby => Humanoid(size, lively: 0.8f, babyLegs: true),
        CharacterBodyKind.Kid => Humanoid(size, lively: 1.25f, babyLegs: false),
        CharacterBodyKind.Teen => Humanoid(size, lively: 1.1f, babyLegs: false),
        _ => Humanoid(size, lively: 1f, babyLegs: false),
    };

    private static CharacterPose Rest() => new();

    private static Dictionary<string, CharacterMotion> Humanoid(BodySize s, float lively, bool babyLegs)
    {
        var m = new Dictionary<string, CharacterMotion>(StringComparer.Ordinal);
        float l = lively;

        CharacterPose stand = Rest().Both(ArmUpL, ArmUpR, 0f, 0f, 4f);
        CharacterPose breathe = stand.With().Turn(Body, 1.5f, 0f, 0f).Turn(Head, -2f, 0f, 0f).Both(ArmUpL, ArmUpR, 0f, 0f, 6f);
        m[Stand] = new CharacterMotion(Stand, loop: true).Key(0f, stand).Key(1.6f, breathe).Key(3.2f, stand);

        // Seated: thighs forward onto the seat, shins down, hands on the lap (a baby already sits, legs out).
        CharacterPose sit = babyLegs
            ? Rest()
            : Rest().Both(LegUpL, LegUpR, 88f, 0f, 3f).Both(LegDwL, LegDwR, -88f, 0f, 0f).MoveHip(0f, -s.thigh, 0f);
        sit.Both(ArmUpL, ArmUpR, 30f, 0f, 8f).Both(ArmDwL, ArmDwR, 40f, 0f, 0f).Turn(Body, -3f, 0f, 0f);
        CharacterPose sitBreathe = sit.With().Turn(Body, -1f, 0f, 0f).Turn(Head, -3f, 0f, 2f);
        m[Sit] = new CharacterMotion(Sit, loop: true).Key(0f, sit).Key(1.8f, sitBreathe).Key(3.6f, sit);

        // Lying on the back: the whole body tips back about the hip and comes down onto the mattress.
        CharacterPose lie = Rest().Turn(Hip, 90f, 0f, 0f).MoveHip(0f, s.halfDepth - s.hipHeight, 0f)
            .Both(ArmUpL, ArmUpR, 0f, 0f, 10f).Turn(Head, -12f, 0f, 0f);
        CharacterPose lieBreathe = lie.With().Turn(Body, -2f, 0f, 0f).Turn(Head, -14f, 0f, 0f);
        m[Lie] = new CharacterMotion(Lie, loop: true).Key(0f, lie).Key(2.2f, lieBreathe).Key(4.4f, lie);

        // Waving with the right hand, head tilted.
        CharacterPose armUp = stand.With().Turn(ArmUpR, 0f, 0f, -115f).Turn(ArmDwR, 0f, 0f, -55f).Turn(Head, 0f, 0f, 6f * l).Turn(Body, 0f, 0f, 3f);
        CharacterPose waveOut = armUp.With().Turn(ArmDwR, 0f, 0f, 5f);
        m[Wave] = new CharacterMotion(Wave, loop: false).Key(0f, stand).Key(0.35f, armUp).Key(0.6f, waveOut).Key(0.85f, armUp)
            .Key(1.1f, waveOut).Key(1.35f, armUp).Key(1.8f, stand);

        // A big stretch: arms up, leaning back on tiptoe.
        CharacterPose stretched = Rest().Both(ArmUpL, ArmUpR, 0f, 0f, 145f).Both(ArmDwL, ArmDwR, 0f, 0f, 15f).Turn(Body, 6f, 0f, 0f)
            .Turn(Head, 12f, 0f, 0f).MoveHip(0f, s.hop * 0.15f, 0f);
        m[Stretch] = new CharacterMotion(Stretch, loop: false).Key(0f, stand).Key(0.6f, stretched)
            .Key(1.3f, stretched.With().Turn(Body, 8f, 0f, 4f)).Key(2.1f, stand);

        // Two little hops.
        CharacterPose crouch = Rest().MoveHip(0f, -s.hop * 0.3f, 0f).Both(LegUpL, LegUpR, 25f, 0f, 0f).Both(LegDwL, LegDwR, -45f, 0f, 0f)
            .Both(ArmUpL, ArmUpR, -15f, 0f, 10f).Turn(Body, -6f, 0f, 0f);
        CharacterPose air = Rest().MoveHip(0f, s.hop * l, 0f).Both(ArmUpL, ArmUpR, 0f, 0f, 45f).Both(LegDwL, LegDwR, -15f, 0f, 0f);
        m[Hop] = new CharacterMotion(Hop, loop: false).Key(0f, stand).Key(0.18f, crouch).Key(0.38f, air).Key(0.58f, crouch)
            .Key(0.78f, air.With().MoveHip(0f, s.hop * 0.8f * l, 0f)).Key(0.98f, crouch).Key(1.3f, stand);

        // Looking around, hand over the brow.
        CharacterPose brow = stand.With().Turn(ArmUpR, 110f, 0f, -25f).Turn(ArmDwR, 70f, 0f, 0f);
        m[LookAround] = new CharacterMotion(LookAround, loop: false).Key(0f, stand)
            .Key(0.5f, brow.With().Turn(Head, 0f, 40f, 0f).Turn(Body, 0f, 10f, 0f)).Key(1.0f, brow.With().Turn(Head, 0f, 38f, 4f).Turn(Body, 0f, 10f, 0f))
            .Key(1.6f, brow.With().Turn(Head, 0f, -40f, 0f).Turn(Body, 0f, -10f, 0f)).Key(2.1f, brow.With().Turn(Head, 0f, -38f, -4f).Turn(Body, 0f, -10f, 0f))
            .Key(2.6f, stand);

        // "Hmm?": palms up, shoulders raised, head tilted.
        CharacterPose shrugged = Rest().Both(ArmUpL, ArmUpR, 10f, 0f, 30f).Both(ArmDwL, ArmDwR, 75f, 0f, 35f).Turn(Head, 0f, 0f, 14f).Turn(Body, 0f, 0f, -3f);
        m[Shrug] = new CharacterMotion(Shrug, loop: false).Key(0f, stand).Key(0.3f, shrugged).Key(0.9f, shrugged.With().Turn(Head, 0f, 0f, 10f))
            .Key(1.4f, stand).Event(0.1f, nameof(CharacterAnimationEvents.PlayDubiousVoice));

        // Clapping on the seat, in time with the clapping sound (claps 0.27 s apart from the event).
        CharacterPose apart = sit.With().Both(ArmUpL, ArmUpR, 65f, 0f, 10f).Both(ArmDwL, ArmDwR, 40f, 0f, -5f).Turn(Head, -6f, 0f, 0f);
        CharacterPose together = apart.With().Both(ArmUpL, ArmUpR, 65f, 0f, -14f).Both(ArmDwL, ArmDwR, 40f, 0f, -22f);
        var clap = new CharacterMotion(Clap, loop: false).Key(0f, sit).Key(0.15f, apart);
        for (int i = 0; i < 4; i++) clap.Key(0.25f + i * 0.27f, together).Key(0.385f + i * 0.27f, apart);
        m[Clap] = clap.Key(1.55f, sit).Event(0.24f, nameof(CharacterAnimationEvents.PlayClapSound));

        // Thumbs up, with a happy bob.
        CharacterPose thumbs = stand.With().Turn(ArmUpR, 80f, 0f, -10f).Turn(ArmDwR, 60f, 0f, 0f).Turn(Head, 0f, 0f, -8f * l);
        m[ThumbsUp] = new CharacterMotion(ThumbsUp, loop: false).Key(0f, stand).Key(0.35f, thumbs)
            .Key(0.6f, thumbs.With().MoveHip(0f, -s.hop * 0.2f, 0f)).Key(0.85f, thumbs).Key(1.1f, thumbs.With().MoveHip(0f, -s.hop * 0.2f, 0f))
            .Key(1.3f, thumbs).Key(1.7f, stand);

        // A cheer: arms up in a V, two jumps.
        CharacterPose cheerUp = Rest().Both(ArmUpL, ArmUpR, 0f, 0f, 140f).MoveHip(0f, s.hop * l, 0f).Turn(Head, 8f, 0f, 0f);
        CharacterPose cheerDown = Rest().Both(ArmUpL, ArmUpR, 0f, 0f, 125f).MoveHip(0f, -s.hop * 0.25f, 0f)
            .Both(LegUpL, LegUpR, 20f, 0f, 0f).Both(LegDwL, LegDwR, -35f, 0f, 0f);
        m[Cheer] = new CharacterMotion(Cheer, loop: false).Key(0f, stand).Key(0.2f, cheerDown).Key(0.4f, cheerUp).Key(0.62f, cheerDown)
            .Key(0.84f, cheerUp).Key(1.06f, cheerDown).Key(1.45f, stand);

        // Hugging itself and swaying.
        CharacterPose hug = Rest().Both(ArmUpL, ArmUpR, 60f, 0f, -28f).Both(ArmDwL, ArmDwR, 85f, 0f, -20f);
        m[Hug] = new CharacterMotion(Hug, loop: false).Key(0f, stand).Key(0.3f, hug)
            .Key(0.65f, hug.With().Turn(Body, 0f, 0f, 8f).Turn(Head, 0f, 0f, -10f)).Key(1.05f, hug.With().Turn(Body, 0f, 0f, -8f).Turn(Head, 0f, 0f, 10f))
            .Key(1.4f, hug).Key(1.8f, stand);

        // A twirl to show the new clothes: one turn about the hip, arms out.
        CharacterPose spinStart = Rest().Both(ArmUpL, ArmUpR, 0f, 0f, 55f);
        m[Spin] = new CharacterMotion(Spin, loop: false) { linear = true }.Key(0f, stand).Key(0.15f, spinStart)
            .Key(0.55f, spinStart.With().Turn(Hip, 0f, 180f, 0f).MoveHip(0f, s.hop * 0.4f, 0f)).Key(0.95f, spinStart.With().Turn(Hip, 0f, 360f, 0f))
            .Key(1.15f, stand.With().Turn(Hip, 0f, 360f, 0f));

        m[AnimalEat] = new CharacterMotion(AnimalEat, loop: true).Key(0f, stand).Key(0.5f, stand.With().Turn(Head, 12f, 0f, 0f)).Key(1f, stand);
        return m;
    }

    /// <summary>
    /// Cats, dogs and pigs: front legs on the arm pivots, hind legs on the leg pivots, facing the
    /// camera with the body behind the head. +X pitches the nose up. They sit back on their
    /// haunches, lie down with their legs stretched out, and eat with their head bobbing down.
    /// </summary>
    private static Dictionary<string, CharacterMotion> FourLegged(BodySize s)
    {
        var m = new Dictionary<string, CharacterMotion>(StringComparer.Ordinal);
        CharacterPose stand = Rest();
        CharacterPose breathe = Rest().Turn(Body, 1.5f, 0f, 0f).Turn(Head, 4f, 0f, 2f);
        m[Stand] = new CharacterMotion(Stand, loop: true).Key(0f, stand).Key(1.4f, breathe).Key(2.8f, stand);

        CharacterPose sit = Rest().Turn(Hip, 28f, 0f, 0f).MoveHip(0f, -s.hipHeight * 0.3f, 0f)
            .Both(LegUpL, LegUpR, 55f, 0f, 6f).Both(ArmUpL, ArmUpR, -28f, 0f, 0f).Turn(Head, -22f, 0f, 0f);
        m[Sit] = new CharacterMotion(Sit, loop: true).Key(0f, sit).Key(1.6f, sit.With().Turn(Head, -18f, 0f, 5f)).Key(3.2f, sit);

        CharacterPose lie = Rest().MoveHip(0f, -s.hipHeight * 0.55f, 0f)
            .Both(ArmUpL, ArmUpR, 75f, 0f, 0f).Both(LegUpL, LegUpR, -75f, 0f, 8f).Turn(Head, -6f, 0f, 10f);
        m[Lie] = new CharacterMotion(Lie, loop: true).Key(0f, lie).Key(2f, lie.With().Turn(Body, 2f, 0f, 0f).Turn(Head, -8f, 0f, 12f)).Key(4f, lie);

        CharacterPose tilt = Rest().Turn(Head, 6f, 0f, 18f);
        m[Wave] = new CharacterMotion(Wave, loop: false).Key(0f, stand).Key(0.3f, tilt).Key(0.7f, tilt.With().Turn(Head, 6f, 0f, -18f))
            .Key(1.1f, tilt).Key(1.5f, stand);
        // A play bow: front down on stretched front legs, rear up.
        CharacterPose bow = Rest().Turn(Hip, -14f, 0f, 0f).Both(ArmUpL, ArmUpR, 40f, 0f, 0f).Both(LegUpL, LegUpR, -14f, 0f, 0f)
            .Turn(Head, 18f, 0f, 0f).MoveHip(0f, -s.hop * 0.3f, 0f);
        m[Stretch] = new CharacterMotion(Stretch, loop: false).Key(0f, stand).Key(0.5f, bow).Key(1.3f, bow.With().Turn(Head, 18f, 0f, 8f)).Key(1.9f, stand);
        CharacterPose air = Rest().MoveHip(0f, s.hop, 0f).Both(ArmUpL, ArmUpR, -25f, 0f, 0f).Both(LegUpL, LegUpR, 25f, 0f, 0f).Turn(Hip, 6f, 0f, 0f);
        CharacterPose crouch = Rest().MoveHip(0f, -s.hop * 0.3f, 0f);
        m[Hop] = new CharacterMotion(Hop, loop: false).Key(0f, stand).Key(0.15f, crouch).Key(0.35f, air).Key(0.55f, crouch).Key(0.75f, air).Key(0.95f, crouch).Key(1.2f, stand);
        m[LookAround] = new CharacterMotion(LookAround, loop: false).Key(0f, stand).Key(0.5f, Rest().Turn(Head, 0f, 45f, 0f))
            .Key(1.1f, Rest().Turn(Head, 5f, 45f, 6f)).Key(1.7f, Rest().Turn(Head, 0f, -45f, 0f)).Key(2.3f, Rest().Turn(Head, 5f, -45f, -6f)).Key(2.7f, stand);
        m[Shrug] = new CharacterMotion(Shrug, loop: false).Key(0f, stand).Key(0.3f, tilt).Key(1f, tilt).Key(1.3f, stand);
        m[Clap] = new CharacterMotion(Clap, loop: false).Key(0f, sit).Key(0.4f, sit.With().Turn(Head, -12f, 0f, 12f)).Key(0.8f, sit);
        m[ThumbsUp] = m[Wave];
        m[Cheer] = m[Hop];
        m[Hug] = m[Stretch];
        m[Spin] = new CharacterMotion(Spin, loop: false) { linear = true }.Key(0f, stand)
            .Key(0.5f, Rest().Turn(Hip, 0f, 180f, 0f).MoveHip(0f, s.hop * 0.5f, 0f)).Key(1f, Rest().Turn(Hip, 0f, 360f, 0f));
        CharacterPose headDown = Rest().Turn(Head, -35f, 0f, 0f).Turn(Body, -6f, 0f, 0f).Both(ArmUpL, ArmUpR, 8f, 0f, 0f);
        m[AnimalEat] = new CharacterMotion(AnimalEat, loop: true).Key(0f, headDown).Key(0.25f, headDown.With().Turn(Head, -25f, 0f, 0f))
            .Key(0.5f, headDown);
        return m;
    }
}
