namespace Kidloom.Hospital.Building;

/// <summary>
/// Lets the camera's glide carry it straight to the destination's middle, sideways and up or down
/// in one smooth move, instead of panning first and then gliding on the spot.
/// </summary>
public sealed class GlideToDestination : NavigationButtonTransition
{
    public override void PlayTransition(Action completion)
    {
        LocationNavigationController? destination = navigationButton?.buttonLocation;
        if (destination is null) return;
        SceneNavigationController.instance?.UseHorizontalDestinationOnNextMovement(destination.locationCameraPosition.X);
    }
}
