using Kidloom.Engine.Physics;

/// <summary>
/// The push a thing gets when a character throws it off (a garment another replaced, a hat knocked
/// off by a second hat, a germ coming out of a cured patient): up and towards the camera, the same
/// for a light hat as for a heavy toy, and never so far that it sails off the front of the room's
/// floor, where it would drop into the storey below and be lost.
/// </summary>
public static class ThrowOff
{
    /// <summary>The push, as a force on a body of one kilogram over one physics step.</summary>
    public static readonly Vector3 Force = new(0f, 100f, -150f);

    /// <summary>How far inside the room's front edge a thrown thing comes down, at the most forward.</summary>
    public const float FrontMargin = 1f;

    /// <summary>The room a thing leaves a character into: the one the child is in, else the character's own.</summary>
    public static LocationNavigationController? RoomOf(CharacterProperty? wearer)
    {
        if (SceneNavigationController.exists && SceneNavigationController.instance!.actualLocation is { } actual) return actual;
        return wearer?.characterLocation;
    }

    /// <summary>Throws <paramref name="body"/>, shortened so that it lands inside <paramref name="room"/> (when it has bounds).</summary>
    public static void Throw(Rigidbody body, LocationNavigationController? room)
    {
        Vector3 v = Force * Time.fixedDeltaTime;
        if (room is not null && room.heldObjectBounds.size.Z > 0f)
        {
            Bounds b = room.heldObjectBounds;
            Vector3 p = body.transform.position;
            float g = MathF.Max(0.1f, -Physics.gravity.Y);
            float height = MathF.Max(0f, p.Y - b.min.Y);
            float flight = (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * g * height)) / g;
            float ahead = MathF.Max(0f, p.Z - (b.min.Z + FrontMargin));
            if (-v.Z * flight > ahead)
            {
                // Half of what cannot go forward goes sideways, towards the middle of the room, so the
                // thing does not drop straight back at the character's feet.
                float forward = -ahead / flight;
                v.X += (p.X < b.center.X ? 0.5f : -0.5f) * (forward - v.Z);
                v.Z = forward;
            }
        }
        body.velocity = Vector3.Zero;
        body.AddForce(v, ForceMode.VelocityChange);
    }

    /// <summary><paramref name="position"/> moved back inside the room's front edge, if it was in front of it.</summary>
    public static Vector3 InsideFront(Vector3 position, LocationNavigationController? room)
    {
        if (room is null || room.heldObjectBounds.size.Z <= 0f) return position;
        float front = room.heldObjectBounds.min.Z + FrontMargin;
        return position.Z < front ? new Vector3(position.X, position.Y, front) : position;
    }
}
