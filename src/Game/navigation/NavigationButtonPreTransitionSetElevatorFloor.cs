/// <summary>
/// Leaving through an elevator panel: selects the destination's floor and closes the doors of the
/// elevator in the current location. Locations without an elevator are skipped quietly.
/// </summary>
public sealed class NavigationButtonPreTransitionSetElevatorFloor : NavigationButtonPreTransition
{
    /// <summary>The elevator of the destination, found when the component starts; null if it has none.</summary>
    public IElevatorStop? elevatorController { get; private set; }

    protected override void Start() => elevatorController = navigationButton?.buttonLocation?.GetComponent<IElevatorStop>();

    public override void BeforeTransitionStarts()
    {
        elevatorController?.SelectAsDestinationFloor();
        SceneNavigationController.instance?.actualLocation?.GetComponent<IElevatorStop>()?.CloseDoors();
    }
}
