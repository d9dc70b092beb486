/// <summary>
/// An object a character wears or holds in one of its four slots (hands, head, face). The
/// wearable capability implements it.
/// </summary>
public interface IWearable
{
    /// <summary>The draggable object itself.</summary>
    Interactable? interactable { get; }

    /// <summary>The regions it may go to; the first is where it is put as a starting wearable.</summary>
    CharacterBodyPart[] allowedBodyPart { get; }

    /// <summary>Hangs it on <paramref name="bodyPivot"/> of <paramref name="character"/> in the slot of <paramref name="bodyPart"/>.</summary>
    void OnWearing(CharacterProperty character, Transform bodyPivot, CharacterBodyPart bodyPart);

    /// <summary>Takes it off: thrown away with force, or gently for a finger to carry on.</summary>
    void ReleaseFromWearing(bool releaseWithForce);
}
