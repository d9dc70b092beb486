namespace Kidloom.Hospital.Building;

/// <summary>
/// The title's Play until the introduction exists: the first time, it leaves the street, puts the
/// camera in the starting location and ends the arrival as the introduction will, then starts play.
/// </summary>
public sealed class HospitalTitleController : GameTitleController
{
    public SceneNavigationController? navigation;

    /// <summary>The street and facade seen behind the title; hidden once the child is inside.</summary>
    public GameObject? street;

    private bool _entered;

    public override void OnPlayButton()
    {
        if (!_entered) EnterHospital();
        base.OnPlayButton();
    }

    private void EnterHospital()
    {
        if (navigation is null)
        {
            Debug.LogWarning("The title has no scene navigation; play starts where the camera stands.");
            return;
        }
        LocationNavigationController? start = navigation.startingLocation;
        if (start is null)
        {
            Debug.LogWarning("The scene navigation has no starting location; play starts where the camera stands.");
            return;
        }
        _entered = true;
        street?.SetActive(false);
        if (navigation.cameraTransform is Transform camera)
        {
            camera.localPosition = start.locationCameraPosition;
            camera.localRotation = Rotation.Euler(start.locationCameraRotation);
        }
        navigation.ShowStartingLocation(start);
        navigation.ActualLocationEntered();
    }
}
