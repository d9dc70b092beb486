/// <summary>
/// Marks the go-back detector inside a location's <see cref="LocationNavigationController.transferCharacterBackGroup"/>
/// (the receiver that sends a dragged character back through the location's back button). While
/// the location is current the scene controller lifts it under its global detector so it follows
/// the camera.
/// </summary>
public interface ILocationBackDetector
{
    Transform transform { get; }
}
