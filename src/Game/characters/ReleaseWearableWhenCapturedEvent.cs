using Kidloom.Engine.Rendering;

/// <summary>
/// A captor whose character cannot hold things (a scanner, a bath): whatever is in a hand with a
/// release position set is put down there, with a puff of smoke; a hand without one keeps its toy.
/// </summary>
public sealed class ReleaseWearableWhenCapturedEvent : MonoBehaviour, ICharacterCaptorEvents
{
    public Transform? leftHandReleasePosition;
    public Transform? rightHandReleasePosition;

    public void OnCharacterCaptured(Interactable interactable, bool playSound)
    {
        CharacterProperty? c = interactable.character;
        if (c is null) return;
        PutDown(c.leftHandInteractable, leftHandReleasePosition);
        PutDown(c.rightHandInteractable, rightHandReleasePosition);
    }

    private static void PutDown(WearableProperty? held, Transform? at)
    {
        if (held?.interactable is not { } it || at is null) return;
        held.ReleaseFromWearing(false);
        Transform? group = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation?.interactablesGroup : null;
        it.transform.SetParent(group, true);
        if (it.view is { } view)
        {
            view.localScale = it.scaleOnDrop;
            view.localEulerAngles = it.rotationOnDrop;
        }
        it.transform.position = at.position;
        if (Camera.main is { } cam && EffectsController.exists) EffectsController.instance!.ShowSmokeParticles(cam.WorldToScreenPoint(at.position), false);
    }

    public void OnCharacterReleased(Interactable interactable, bool playSound) { }
    public void OnDragCharacterOver(Interactable interactable) { }
    public void OnDragCharacterExit(Interactable interactable) { }
}
