/// <summary>
/// Raises or lowers the camera along a straight line as it scrolls across a location (a room whose
/// floor steps up, say). Sits beside the location's <see cref="LocationNavigationController"/>.
/// </summary>
public sealed class LocationCameraVerticalMovement : MonoBehaviour
{
    public float minCameraHorizontalPosition;
    public float verticalPositionOnMin;
    public float maxCameraHorizontalPosition;
    public float verticalPositionOnMax;

    public LocationNavigationController? locationNavigationController { get; private set; }

    protected override void Awake()
    {
        locationNavigationController = GetComponent<LocationNavigationController>();
        if (locationNavigationController is null)
        {
            Debug.LogWarning("LocationCameraVerticalMovement on " + gameObject.name + " has no LocationNavigationController beside it; the camera height stays.");
            return;
        }
        locationNavigationController.cameraMoving += SetVerticalPositionCamera;
    }

    /// <summary>Sets the camera's local y from its local x (as it is before the scroll step is applied).</summary>
    public void SetVerticalPositionCamera()
    {
        Transform? camera = SceneNavigationController.instance?.cameraTransform;
        if (camera is null) return;
        Vector3 p = camera.localPosition;
        camera.localPosition = new Vector3(p.X, HeightAt(p.X), p.Z);
    }

    /// <summary>The camera height for camera x: flat outside the two points, a straight line between them.</summary>
    public float HeightAt(float x)
    {
        if (x < minCameraHorizontalPosition) return verticalPositionOnMin;
        if (x > maxCameraHorizontalPosition) return verticalPositionOnMax;
        float span = maxCameraHorizontalPosition - minCameraHorizontalPosition;
        if (span == 0f) return verticalPositionOnMin;
        return verticalPositionOnMin - (x - minCameraHorizontalPosition) * (verticalPositionOnMin - verticalPositionOnMax) / span;
    }
}
