namespace Kidloom.Hospital.Interaction;

/// <summary>
/// The cast's seated and lying measures per age (the rigs of every character of an age share
/// them), so captor spots are placed from a seat's top or a mattress's top without building a
/// character. A test holds them to <c>CharacterFit</c>'s measures of real rigs.
/// </summary>
public static class CaptorFit
{
    /// <summary>Height of the seated thighs' underside above the feet.</summary>
    public static float SeatTop(CharacterAge age) => age switch
    {
        CharacterAge.Adult => 0.36f,
        CharacterAge.Teen => 0.262f,
        CharacterAge.Kid => 0.127f,
        CharacterAge.Baby => -0.075f,
        _ => 0.19f,
    };

    /// <summary>Half the body's depth: how far in front of the chair's back the hip sits.</summary>
    public static float HalfDepth(CharacterAge age) => age switch
    {
        CharacterAge.Adult => 0.221f,
        CharacterAge.Teen => 0.184f,
        CharacterAge.Kid => 0.14f,
        CharacterAge.Baby => 0.11f,
        _ => 0.11f,
    };

    /// <summary>From the hip to the crown of the head, lying: where the pillow must be.</summary>
    public static float HipToHead(CharacterAge age) => age switch
    {
        CharacterAge.Adult => 0.59f,
        CharacterAge.Teen => 0.46f,
        CharacterAge.Kid => 0.32f,
        CharacterAge.Baby => 0.24f,
        _ => 0.2f,
    };

    public static readonly CharacterAge[] People = [CharacterAge.Adult, CharacterAge.Teen, CharacterAge.Kid, CharacterAge.Baby];
    public static readonly CharacterAge[] Everyone = [CharacterAge.Adult, CharacterAge.Teen, CharacterAge.Kid, CharacterAge.Baby, CharacterAge.NonHumanoid];

    /// <summary>
    /// Seated spots on a seat facing -Z: the seat's top at <paramref name="seatTop"/>, the backrest's
    /// front at z = <paramref name="backZ"/>, turned by <paramref name="yaw"/> within the seat's frame.
    /// </summary>
    public static CharacterCaptorSpot[] Seated(Vector3 seatCentre, float backZ, CharacterAge[] ages, float yaw = 0f)
    {
        var spots = new CharacterCaptorSpot[ages.Length];
        for (int i = 0; i < ages.Length; i++)
        {
            CharacterAge a = ages[i];
            var at = new Vector3(seatCentre.X, seatCentre.Y - SeatTop(a), backZ - HalfDepth(a) * 1.1f);
            spots[i] = new CharacterCaptorSpot(a, at, new Vector3(0f, yaw, 0f), CharacterState.Seated);
        }
        return spots;
    }

    /// <summary>
    /// Lying spots on a mattress whose top is at <paramref name="mattressTop"/>, the crown of the head
    /// at <paramref name="head"/> (on the pillow), the body lying along <paramref name="towardsFeet"/>
    /// (a unit vector in the bed's plane).
    /// </summary>
    public static CharacterCaptorSpot[] Lying(float mattressTop, Vector3 head, Vector3 towardsFeet, CharacterAge[] ages)
    {
        // A lying body runs along the character's +Z from hip to head: turn +Z to point at the head.
        float yaw = MathF.Atan2(-towardsFeet.X, -towardsFeet.Z) * 180f / MathF.PI;
        var spots = new CharacterCaptorSpot[ages.Length];
        for (int i = 0; i < ages.Length; i++)
        {
            CharacterAge a = ages[i];
            Vector3 hip = head + towardsFeet * HipToHead(a);
            spots[i] = new CharacterCaptorSpot(a, new Vector3(hip.X, mattressTop, hip.Z), new Vector3(0f, yaw, 0f), CharacterState.LyingDown);
        }
        return spots;
    }
}
