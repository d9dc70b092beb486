using Kidloom.Engine.Physics;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;

/// <summary>
/// How a held <see cref="Interactable"/> moves: its body pulled each fixed step towards a point
/// just above the finger (kept off the screen's side edges, at a comfortable depth, at the
/// character, seat or bed or on the surface the finger points at, between the room's walls), and
/// the small throw it gets when let go. Owned by the interactable.
/// </summary>
internal sealed class InteractableDragMotion(Interactable owner)
{
    /// <summary>How far above the finger the held object floats, as a share of the screen's height.</summary>
    private const float FingerLift = 0.06f;

    /// <summary>The side edge zones, as a share of the screen's width: holding an object there scrolls the room.</summary>
    private const float EdgeZone = 0.1f;

    private Vector3 _velocity;
    private Vector2 _finger;

    /// <summary>A drag begins: no pull until the finger has been seen.</summary>
    public void Begin()
    {
        _velocity = Vector3.Zero;
        _finger = Vector2.Zero;
    }

    /// <summary>The finger moved to <paramref name="screen"/> (pixels).</summary>
    public void FollowFinger(Vector2 screen) => _finger = screen + new Vector2(0f, Screen.height * FingerLift);

    /// <summary>One fixed step of the pull.</summary>
    public void Pull(Rigidbody body)
    {
        _velocity = KeepAboveSurfaces((Destination() - body.position) * Interactable.velocityStrength);
        body.velocity = _velocity;
    }

    /// <summary>Let go after <paramref name="dragUpdates"/> drag updates: a quick tap-drag stops dead, a real carry keeps a little throw.</summary>
    public void Release(Rigidbody? body, int dragUpdates)
    {
        if (body is not null) body.velocity = dragUpdates < 5 ? Vector3.Zero : body.velocity * 0.05f + owner.transform.forward * 2f;
        _velocity = Vector3.Zero;
        _finger = Vector2.Zero;
    }

    /// <summary>The world point the body is pulled towards; tells the owner when the finger is in or out of a side edge zone.</summary>
    public Vector3 Destination()
    {
        Camera? cam = Camera.main;
        if (cam is null) return owner.transform.position;
        float d = Vector3.Distance(cam.transform.position, owner.transform.position + new Vector3(0f, 7f, 0f));
        Ray ray = cam.ScreenPointToRay(_finger);
        Vector3 screen = cam.WorldToScreenPoint(ray.GetPoint(d));
        float x = screen.X;
        if (x < Screen.width * EdgeZone)
        {
            x = Screen.width * EdgeZone;
            owner.RaiseAtEdge(-1f);
        }
        else if (x > Screen.width * (1f - EdgeZone))
        {
            x = Screen.width * (1f - EdgeZone);
            owner.RaiseAtEdge(1f);
        }
        else
        {
            owner.RaiseAtEdge(0f);
        }
        float y = Mathf.Clamp(screen.Y, 0f, Screen.height * 0.9f);
        float depth = Mathf.Clamp(screen.Z, owner.minDragDepth, MathF.Max(owner.minDragDepth, owner.maxDragDepth));
        Vector3 half = owner.surfaceCollider is { } c ? c.bounds.extents : Vector3.Zero;
        Vector3 eye = cam.transform.position;
        Vector3 point = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        if (owner.interactableType != InteractableType.Character && owner.characterInteractions.Length > 0) point = CastInSight.Reach(eye, point, owner.transform);
        else if (owner.interactableType == InteractableType.Character && owner.character is { } held)
        {
            Vector3 finger = cam.ScreenToWorldPoint(new Vector3(x, _finger.Y - Screen.height * FingerLift, depth));
            point = CastInSight.Seat(eye, finger, point, held);
        }
        Vector3 onSurface = SurfaceInSight.Onto(eye, point, 1 << Interactable.surfaceLayer, owner.transform, owner.transform.position, half);
        Vector3 destination = onSurface + owner.deltaOnDrag;
        LocationNavigationController? location = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation : null;
        return location is null ? destination : KeepInside(location.heldObjectBounds, destination, half);
    }

    /// <summary>
    /// Keeps a drag destination between the room's walls and in front of its back wall, by the held
    /// object's own half size, so it is never pressed into a wall (squeezed there it would sink into
    /// the floor and stay sunk).
    /// </summary>
    private static Vector3 KeepInside(Bounds room, Vector3 p, Vector3 half)
    {
        if (room.size.X <= 0f) return p;
        Vector3 min = room.min + half, max = room.max - half;
        float x = min.X < max.X ? Mathf.Clamp(p.X, min.X, max.X) : room.center.X;
        float z = min.Z < max.Z ? Mathf.Clamp(p.Z, min.Z, max.Z) : room.center.Z;
        return new Vector3(x, p.Y, z);
    }

    /// <summary>
    /// A finger pressing a held toy down onto a table top would push it through the thin top within
    /// one step; the step's fall is cut short where the top under the toy begins.
    /// </summary>
    private Vector3 KeepAboveSurfaces(Vector3 velocity)
    {
        Collider? surface = owner.surfaceCollider;
        if (velocity.Y >= 0f || surface is null) return velocity;
        float dt = Time.fixedDeltaTime;
        Bounds b = surface.bounds;
        float fall = -velocity.Y * dt;
        if (!Physics.Raycast(b.center, Vectors.Down, out RaycastHit hit, b.extents.Y + fall, 1 << Interactable.surfaceLayer)) return velocity;
        float room = MathF.Max(0f, hit.distance - b.extents.Y);
        return room >= fall ? velocity : new Vector3(velocity.X, -room / dt, velocity.Z);
    }
}
