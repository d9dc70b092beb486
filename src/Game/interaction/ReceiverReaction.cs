/// <summary>
/// Anything an interactable can be dropped on. A dragged interactable drives its receivers in a
/// fixed order: at each drag update <see cref="OnDragExit"/> for receivers it left, then, closest
/// first, <see cref="CheckReactionConditions"/> and <see cref="SetInteractableToReact"/>; at each
/// physics step <see cref="OnDragOver"/>; at the drop <see cref="OnDropOver"/> until one takes it.
/// Lives on a collider object on the receiver layer.
/// </summary>
public abstract class ReceiverReaction : MonoBehaviour
{
    public Interactable? interactableToReact;

    /// <summary>Would this receiver take the object? Asked at every drag update.</summary>
    public virtual bool CheckReactionConditions(Interactable interactable) => false;

    public virtual void SetInteractableToReact(Interactable? interactable) => interactableToReact = interactable;

    /// <summary>Each physics step while the object is over the receiver; true shows it will take the object.</summary>
    public virtual bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver) => false;

    /// <summary>The object left, or was dropped elsewhere.</summary>
    public virtual void OnDragExit(Interactable interactable) { }

    /// <summary>True when the receiver took the drop.</summary>
    public virtual bool OnDropOver(Interactable interactable) => false;

    public virtual void OnDropWithoutReaction(Interactable interactable) { }
}
