/// <summary>
/// A capability of the <see cref="Interactable"/> on the same object (storable, disposable, a
/// character, acting on characters). Receivers ask the interactable for the property they need.
/// </summary>
public abstract class InteractableProperty : TouchEvent
{
    public Interactable? interactable { get; private set; }

    /// <summary>Takes the interactable of the object. Subclasses extend it and call it first.</summary>
    protected override void Awake() => interactable = GetComponent<Interactable>();
}
