namespace Kidloom.Hospital.Building;

/// <summary>
/// The title in front of the hospital: whenever the title shows, the camera stands on the street
/// looking at the closed front; when play resumes it goes back to where the child left it.
/// </summary>
public sealed class HospitalTitleController : GameTitleController
{
    public Transform? cameraTransform;

    /// <summary>The street and facade seen behind the title; hidden while the child is inside.</summary>
    public GameObject? street;

    public Transform? facade;
    public Transform? doorLeft;
    public Transform? doorRight;

    /// <summary>Builds the rooms not built yet; play must not begin before them.</summary>
    public RoomFurnisher? furnisher;

    public Vector3 streetCameraPosition;
    public Vector3 streetCameraEuler;

    private Vector3 _facadeRest, _doorLeftRest, _doorRightRest;
    private bool _restsTaken;
    private bool _cameraParked;
    private Vector3 _parkedPosition;
    private Quaternion _parkedRotation;

    public override void Show()
    {
        TakeRests();
        if (cameraTransform is not null && street is not null && !street.activeSelf)
        {
            // Back from play: remember the room's view, then stand on the street before the closed doors.
            _parkedPosition = cameraTransform.localPosition;
            _parkedRotation = cameraTransform.localRotation;
            _cameraParked = true;
            Kidloom.Engine.Tweening.Tweens.Kill(cameraTransform);
            cameraTransform.localPosition = streetCameraPosition;
            cameraTransform.localRotation = Rotation.Euler(streetCameraEuler);
        }
        street?.SetActive(true);
        if (facade is not null) facade.localPosition = _facadeRest;
        if (doorLeft is not null) doorLeft.localPosition = _doorLeftRest;
        if (doorRight is not null) doorRight.localPosition = _doorRightRest;
        base.Show();
    }

    public override void Hide()
    {
        if (furnisher != null) furnisher.FinishAll();
        furnisher = null;
        base.Hide();
        if (!GameManager.exists || GameManager.instance!.gameState != GameState.Playing) return;
        street?.SetActive(false);
        if (_cameraParked && cameraTransform is not null)
        {
            cameraTransform.localPosition = _parkedPosition;
            cameraTransform.localRotation = _parkedRotation;
        }
        _cameraParked = false;
    }

    private void TakeRests()
    {
        if (_restsTaken) return;
        _restsTaken = true;
        if (facade is not null) _facadeRest = facade.localPosition;
        if (doorLeft is not null) _doorLeftRest = doorLeft.localPosition;
        if (doorRight is not null) _doorRightRest = doorRight.localPosition;
    }
}
