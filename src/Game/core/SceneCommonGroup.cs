using Kidloom.Engine.Tweening;

/// <summary>
/// Rides with the camera: objects held over a navigation button are put here and travel to the
/// next location in front of the camera, then land in that location's interactables group with a
/// small hop.
/// </summary>
public sealed class SceneCommonGroup : MonoBehaviour
{
    /// <summary>Whether the carried objects travel back to the previous location.</summary>
    public bool isBackMovement;

    private readonly List<Interactable> _carried = new();

    public IReadOnlyList<Interactable> carried => _carried;

    protected override void Start()
    {
        SceneNavigationController? nav = SceneNavigationController.instance;
        if (nav is null) return;
        nav.navigationMovementStarted += OnMovementStarted;
        nav.navigationMovementCameraMoving += OnCameraMoving;
        nav.navigationMovementEnded += OnMovementEnded;
    }

    /// <summary>Takes an object along to the next location.</summary>
    public void AddInteractableToCommonGroup(Interactable interactable, bool backMovement)
    {
        interactable.CancelDrag(null);
        if (interactable.betweenInteractablesCollider is not null) interactable.betweenInteractablesCollider.enabled = false;
        interactable.touchDetector?.SetActive(false);
        if (interactable.character is { } character)
        {
            character.SetTouchDetectorsState(false);
            character.stateController?.SetState(CharacterState.Idle);
        }
        if (interactable.interactableRigidbody is { } body)
        {
            body.useGravity = false;
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
        interactable.transform.SetParent(transform, true);
        interactable.transform.rotation = Quaternion.Identity;
        if (!_carried.Contains(interactable)) _carried.Add(interactable);
        isBackMovement = backMovement;
    }

    private void OnMovementStarted(float duration)
    {
        foreach (Interactable it in _carried) it.transform.TweenLocalMoveX(0f, 0.5f);
    }

    private void OnCameraMoving()
    {
        foreach (Interactable it in _carried)
        {
            it.transform.TweenLocalMoveY(-1.2f, 1f);
            if (isBackMovement) it.transform.TweenLocalMoveZ(10f, 1f);
        }
        isBackMovement = false;
    }

    private void OnMovementEnded()
    {
        Transform? group = SceneNavigationController.instance?.actualLocation?.interactablesGroup;
        foreach (Interactable it in _carried)
        {
            // A glide shorter than the hop leaves its tweens running; in the new parent's space they
            // would write the ride's local offsets and put the object under the floor.
            Tweens.Kill(it.transform);
            if (it.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = true;
            it.touchDetector?.SetActive(true);
            if (it.character is { } character && SceneNavigationController.instance?.actualLocation is { } here)
            {
                character.SetTouchDetectorsState(true);
                character.stateController?.SetState(CharacterState.Idle);
                character.characterLocation?.RemoveCharacterFromLocation(character, false);
                here.AddCharacterToLocation(character, false);
            }
            else if (RiderOf(it) is { } rider && SceneNavigationController.instance?.actualLocation is { } riderHere)
            {
                // The rider stays in its seat: it only changes rooms, or it would be left listed in the old one.
                rider.characterLocation?.RemoveCharacterFromLocation(rider, true);
                riderHere.AddCharacterToLocation(rider, true);
            }
            if (it.interactableRigidbody is { } body)
            {
                body.useGravity = true;
                body.isKinematic = false;
            }
            it.transform.SetParent(group, true);
            if (it.interactableRigidbody is { } landed)
            {
                float r = Random.Range(0.1f, 1f);
                landed.velocity = new Vector3(r, 2f, r);
            }
        }
        _carried.Clear();
    }

    /// <summary>The character seated in a carried wheelchair or stretcher, if any.</summary>
    private static CharacterProperty? RiderOf(Interactable it) =>
        it.GetComponent<AllowInteractableTransfer>()?.characterCaptor is CharacterCaptor captor ? captor.characterCaptured?.character : null;
}
