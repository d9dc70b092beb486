namespace Kidloom.Hospital.Interaction;

/// <summary>
/// Things a child puts on a character's body or in its hands (clothes, hats, toys) are held at the
/// depth where the cast stands, near the front of a room. Held as far back as other toys, they
/// would float behind the characters, where the line from the camera through them passes above a
/// body or a hand and meets only the head.
/// </summary>
public static class CastReach
{
    /// <summary>From the camera to the characters at the front of a room, and a little past them.</summary>
    public const float Near = 5.5f, Far = 7f;

    public static void HoldNearTheCast(Interactable it)
    {
        it.minDragDepth = Near;
        it.maxDragDepth = Far;
    }
}
