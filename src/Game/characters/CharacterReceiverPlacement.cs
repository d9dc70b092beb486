/// <summary>
/// Where the five body-region receivers sit in each posture, per age, so that a dragged object
/// meets the head, body, face and hands where the child sees them. A null keeps the node where it is.
/// </summary>
public static class CharacterReceiverPlacement
{
    /// <summary>Local positions of the head, body, face, left arm and right arm receivers.</summary>
    public readonly record struct Placement(Vector3? head, Vector3? body, Vector3? face, Vector3? leftArm, Vector3? rightArm);

    private static Placement Arms(Vector3 centre, Vector3 leftHand) =>
        new(centre, centre, centre, leftHand, new Vector3(-leftHand.X, leftHand.Y, leftHand.Z));

    private static Placement HeadOnly(Vector3 head) => new(head, null, null, null, null);

    private static Placement Lying(Vector3 head, Vector3 body, Vector3 face, Vector3 leftHand) =>
        new(head, body, face, leftHand, new Vector3(-leftHand.X, leftHand.Y, leftHand.Z));

    // Index: (int)CharacterAge - 1, Adult first.
    private static readonly Placement[] s_standing =
    [
        Arms(Vector3.Zero, new Vector3(0.6f, 0.76f, -0.16f)),
        Arms(Vector3.Zero, new Vector3(0.5f, 0.48f, -0.1f)),
        Arms(Vector3.Zero, new Vector3(0.45f, 0.29f, -0.1f)),
        Arms(Vector3.Zero, new Vector3(0.45f, 0.13f, -0.03f)),
        HeadOnly(Vector3.Zero),
    ];

    private static readonly Placement[] s_sitting =
    [
        Arms(new Vector3(0f, -0.4f, 0f), new Vector3(0.6f, 0.32f, -0.16f)),
        Arms(new Vector3(0f, -0.2f, 0f), new Vector3(0.5f, 0.17f, -0.1f)),
        Arms(new Vector3(0f, -0.1f, 0f), new Vector3(0.45f, 0.13f, -0.1f)),
        Arms(Vector3.Zero, new Vector3(0.45f, 0.13f, -0.03f)),
        HeadOnly(Vector3.Zero),
    ];

    private static readonly Placement[] s_lyingDown =
    [
        Lying(new Vector3(0f, -1.1f, 1f), new Vector3(0f, -0.3f, -0.3f), new Vector3(0f, -0.9f, 0.9f), new Vector3(0.6f, 0.1f, -0.05f)),
        // The teen's body sits far back (z -2.0, not -0.2): where its lying torso is.
        Lying(new Vector3(0f, -0.7f, 0.6f), new Vector3(0f, -0.2f, -2.0f), new Vector3(0f, -0.5f, 0.4f), new Vector3(0.5f, 0.1f, -0.3f)),
        Lying(new Vector3(0f, -0.5f, 0.4f), new Vector3(0f, -0.1f, -0.2f), new Vector3(0f, -0.3f, 0.5f), new Vector3(0.45f, 0.1f, -0.25f)),
        Lying(new Vector3(0f, -0.2f, 0.5f), Vector3.Zero, new Vector3(0f, -0.1f, 0.35f), new Vector3(0.45f, 0.09f, 0f)),
        HeadOnly(new Vector3(-0.1f, -0.16f, -0.2f)),
    ];

    /// <summary>The placement for a state and age; null for passing states and for age None.</summary>
    public static Placement? For(CharacterState state, CharacterAge age)
    {
        int row = (int)age - 1;
        if (row < 0 || row >= s_standing.Length) return null;
        return state switch
        {
            CharacterState.Idle => s_standing[row],
            CharacterState.Seated or CharacterState.SeatedHappy => s_sitting[row],
            CharacterState.LyingDown or CharacterState.LyingDownHappy => s_lyingDown[row],
            _ => null,
        };
    }

    /// <summary>Moves the character's receivers for <paramref name="state"/>; absent nodes are skipped.</summary>
    public static void Apply(CharacterProperty character, CharacterState state)
    {
        if (For(state, character.characterAge) is not { } p) return;
        Move(character.headReceiver, p.head);
        Move(character.bodyReceiver, p.body);
        Move(character.faceReceiver, p.face);
        Move(character.leftArmReceiver, p.leftArm);
        Move(character.rightArmReceiver, p.rightArm);
    }

    private static void Move(Transform? node, Vector3? position)
    {
        if (node is not null && position is { } at) node.localPosition = at;
    }
}
