/// <summary>Something to settle before leaving through the <see cref="NavigationButton"/> on the same object.</summary>
public class NavigationButtonPreTransition : MonoBehaviour
{
    private NavigationButton? _navigationButton;

    /// <summary>The button on the same object (looked up on first use, so the order components were added in does not matter).</summary>
    public NavigationButton? navigationButton => _navigationButton ??= GetComponent<NavigationButton>();

    /// <summary>Runs when the button is tapped, before the move opens.</summary>
    public virtual void BeforeTransitionStarts() { }
}
