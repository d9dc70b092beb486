/// <summary>
/// What a navigation button needs of the elevator standing in a location: its floor, choosing it
/// as the cabin's destination, and closing its doors before the camera leaves.
/// </summary>
public interface IElevatorStop
{
    int floorNum { get; }

    /// <summary>Makes this floor the one every elevator shows as selected.</summary>
    void SelectAsDestinationFloor();

    void CloseDoors();
}
