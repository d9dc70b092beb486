/// <summary>
/// Marks an object that may be carried through a door like a character (a wheelchair, a
/// stretcher); a character seated in its captor travels with it.
/// </summary>
public sealed class AllowInteractableTransfer : MonoBehaviour
{
    /// <summary>The captor whose character goes along, if the object has one.</summary>
    public ReceiverReaction? characterCaptor;
}
