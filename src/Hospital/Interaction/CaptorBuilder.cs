using Kidloom.Engine.Physics;

namespace Kidloom.Hospital.Interaction;

/// <summary>
/// Makes a piece of furniture hold characters: a receiver box over it with the captor, its spots in
/// the furniture's own frame, and a finger collider of the same size through which a drag pulls
/// the character out. Beds close the eyes of whoever lies in them.
/// </summary>
public static class CaptorBuilder
{
    public static CharacterCaptor Make(GameObject furniture, Vector3 centre, Vector3 size, CharacterCaptorSpot[] spots,
        bool closeEyes = false, Action<GameObject>? listeners = null)
    {
        BoxCollider receiver = InteractableBuilder.AddBox(furniture.transform, "CharacterCaptor", InteractionLayers.Receivers, size, trigger: true);
        receiver.transform.localPosition = centre;
        GameObject host = receiver.gameObject;
        // Listeners first: the captor collects them when it wakes, which is as soon as it is added.
        if (closeEyes) host.AddComponent<CloseEyesOnCharacterCaptured>();
        listeners?.Invoke(host);

        BoxCollider touch = InteractableBuilder.AddBox(host.transform, "CaptorTouchDetector", InteractionLayers.Touch, size, trigger: true);
        touch.gameObject.AddComponent<CharacterCaptorTouchDetector>();
        touch.gameObject.AddComponent<LogicLockerCollider>().targetCollider = touch;

        CharacterCaptor captor = host.AddComponent<CharacterCaptor>();
        captor.characterSpots = spots;
        captor.transformParentWhenCaptured = furniture.transform;
        captor.deltaOnReleasing = new Vector3(0f, 0.1f, -0.6f);
        return captor;
    }
}
