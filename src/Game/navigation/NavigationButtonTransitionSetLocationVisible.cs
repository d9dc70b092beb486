/// <summary>Shows the listed locations (in order) as the step starts, e.g. rooms passed on the way.</summary>
public sealed class NavigationButtonTransitionSetLocationVisible : NavigationButtonTransition
{
    public LocationNavigationController[] locations = Array.Empty<LocationNavigationController>();

    public override void PlayTransition(Action completion)
    {
        for (int i = 0; i < locations.Length; i++)
        {
            if (locations[i] is not null) locations[i].SetLocationVisible();
        }
    }
}
