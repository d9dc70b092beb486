using Kidloom.Engine.Physics;

/// <summary>
/// Where a held object that acts on characters (food, a cup, a tool, a germ, a garment) goes when
/// the finger points at a character nearer than the drag's own point: to the depth of the body
/// part under the finger. Held further back, the object floated behind the character, sank to the
/// floor at its feet or slid past it, and the search for receivers missed its body and hands.
/// A held character likewise comes to the depth of a free seat or bed under the finger, so a seat
/// near the camera can keep its receiver clear of the line to a character put down behind it.
/// </summary>
internal static class CastInSight
{
    // Shared scratch: one query at a time, on the main thread.
    private static readonly RaycastHit[] s_hits = new RaycastHit[16];

    /// <summary>
    /// The point on the line of sight from <paramref name="eye"/> to <paramref name="point"/> at the
    /// middle of the nearest character receiver it meets (not one of <paramref name="held"/>'s own,
    /// nor a docked character's), if that is nearer than the point; else the point itself.
    /// </summary>
    public static Vector3 Reach(Vector3 eye, Vector3 point, Transform held)
    {
        Vector3 sight = point - eye;
        float length = sight.Length();
        if (length < 1e-4f) return point;
        Vector3 direction = sight / length;
        return eye + direction * Nearest(eye, direction, length, held, seatFor: null);
    }

    /// <summary>
    /// Where to pull a held character whose drag point is <paramref name="point"/>: if the finger's
    /// own line of sight, from <paramref name="eye"/> to <paramref name="finger"/>, meets a captor
    /// receiver that is free and has a spot for its age, to the middle of that receiver on the line
    /// (feet first: the character hangs from the finger); else the point itself.
    /// </summary>
    public static Vector3 Seat(Vector3 eye, Vector3 finger, Vector3 point, CharacterProperty held)
    {
        Vector3 sight = finger - eye;
        float length = sight.Length();
        if (length < 1e-4f) return point;
        Vector3 direction = sight / length;
        float nearest = Nearest(eye, direction, length, held.transform, held.characterAge);
        return nearest >= length ? point : eye + direction * nearest;
    }

    /// <summary>
    /// Distance along the sight to the middle of the nearest receiver it meets within
    /// <paramref name="length"/> (not one of <paramref name="held"/>'s own): a free captor with a spot
    /// for <paramref name="seatFor"/> when that is given, else an undocked character's body part;
    /// <paramref name="length"/> when there is none.
    /// </summary>
    private static float Nearest(Vector3 eye, Vector3 direction, float length, Transform held, CharacterAge? seatFor)
    {
        int n = Physics.RaycastNonAlloc(eye, direction, s_hits, length, Interactable.layerMaskForReceiversRaycast);
        float nearest = length;
        for (int i = 0; i < n; i++)
        {
            Collider c = s_hits[i].collider;
            if (s_hits[i].distance >= nearest || c.transform.IsChildOf(held)) continue;
            bool wanted = seatFor is CharacterAge age
                ? c.GetComponent<CharacterCaptor>() is { characterCaptured: null } captor && captor.SpotFor(age) is not null
                : c.GetComponent<CharacterExtremityReceiver>() is { character: { isCharacterInDock: false } };
            if (!wanted) continue;
            // Its middle along the sight, so the object sits within the part, not on its near face.
            float middle = Vector3.Dot(c.bounds.center - eye, direction);
            nearest = Math.Clamp(middle, s_hits[i].distance, length);
        }
        return nearest;
    }
}
