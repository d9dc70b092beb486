/// <summary>Shows the destination before the camera gets there.</summary>
public sealed class NavigationButtonTransitionSetNextLocationVisible : NavigationButtonTransition
{
    public override void PlayTransition(Action completion) => SceneNavigationController.instance?.SetNextLocationVisible();
}
