/*
 * Starts the assigned collider disabled, then lets the captor's captured and released callbacks
 * alone switch it on and off; with no collider assigned, each step does nothing.
 */
using Kidloom.Engine.Physics;

/// <summary>A collider that exists only while the captor holds someone (a blanket to tap, a machine's button).</summary>
public sealed class ToggleCollidersOnCharacterCaptorEvent : MonoBehaviour, ICharacterCaptorEvents
{
    public Collider? colliderActiveWhenCaptured;

    protected override void Awake()
    {
        if (colliderActiveWhenCaptured is not null) colliderActiveWhenCaptured.enabled = false;
    }

    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        if (colliderActiveWhenCaptured is not null) colliderActiveWhenCaptured.enabled = true;
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound)
    {
        if (colliderActiveWhenCaptured is not null) colliderActiveWhenCaptured.enabled = false;
    }

    /// <summary>
    /// Hovering changes nothing: the collider waits for an actual capture, so a character merely
    /// dragged across leaves it as it was.
    /// </summary>
    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
