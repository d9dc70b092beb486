using Kidloom.Engine.Events;

/// <summary>
/// A door, arrow or elevator panel that leads to <see cref="buttonLocation"/>. A tap runs the
/// pre-transitions on this object, opens the move, plays the transitions on this object one after
/// another (each starts the next after its own delay) and closes the move when the chain runs out;
/// the scene controller then glides the camera in. Behaviour is composed from those components.
/// </summary>
public sealed class NavigationButton : MonoBehaviour, IPointerClickHandler
{
    /// <summary>The destination.</summary>
    public LocationNavigationController? buttonLocation;

    public NavigationButtonPreTransition[] buttonPreTransitions { get; private set; } = Array.Empty<NavigationButtonPreTransition>();

    public NavigationButtonTransition[] buttonTransitions { get; private set; } = Array.Empty<NavigationButtonTransition>();

    /// <summary>Index of the next transition of the chain to start.</summary>
    public int transitionNum { get; private set; }

    private Action? _continue;

    protected override void Awake()
    {
        _continue = ContinueTransitionsChain;
        CollectSteps();
    }

    // Built in code, a button may get its steps after it woke; look again before the first tap.
    protected override void Start() => CollectSteps();

    private void CollectSteps()
    {
        buttonPreTransitions = GetComponents<NavigationButtonPreTransition>();
        buttonTransitions = GetComponents<NavigationButtonTransition>();
    }

    public void OnPointerClick(PointerEventData eventData) => NavigationButtonTapped();

    /// <summary>Starts a move to <see cref="buttonLocation"/>; ignored while another move is open.</summary>
    public void NavigationButtonTapped()
    {
        SceneNavigationController? scene = SceneNavigationController.instance;
        if (scene is null || scene.isNavigating) return;
        if (buttonLocation is null)
        {
            Debug.LogWarning("Navigation button " + gameObject.name + " has no destination; the tap is ignored.");
            return;
        }
        for (int i = 0; i < buttonPreTransitions.Length; i++) buttonPreTransitions[i].BeforeTransitionStarts();
        StartTransitionsChain();
    }

    /// <summary>Opens the move with the chain's total duration and starts the first transition.</summary>
    public void StartTransitionsChain()
    {
        float total = 0f;
        for (int i = 0; i < buttonTransitions.Length; i++) total += buttonTransitions[i].delayForNextTransition;
        SceneNavigationController.instance?.NavigationMovementStart(buttonLocation, total);
        transitionNum = 0;
        ContinueTransitionsChain();
    }

    /// <summary>Starts the next transition, or ends the move when none is left. Each transition's completion callback.</summary>
    public void ContinueTransitionsChain()
    {
        if (transitionNum >= buttonTransitions.Length)
        {
            SceneNavigationController.instance?.NavigationMovementEnd();
            return;
        }
        // Advance before starting, so a transition that completes at once cannot restart itself.
        NavigationButtonTransition transition = buttonTransitions[transitionNum];
        transitionNum++;
        transition.StartTransition(_continue ??= ContinueTransitionsChain);
    }
}
