using Kidloom.Engine.Tweening;

/// <summary>
/// Leaving the toilet: an open door is closed first and the toilet group disappears once it has
/// swung shut; a closed door lets the group disappear at once. The group comes back whenever a
/// move ends in the toilet's location.
/// </summary>
/// <remarks>
/// The door is reached through two hooks the scene wires to the door's tap reaction and move
/// action. Without them the door counts as closed, so leaving only hides the group.
/// </remarks>
public sealed class NavigationButtonPreTransitionCloseWC : NavigationButtonPreTransition
{
    private const float kDoorCloseSeconds = 0.5f;

    /// <summary>HOOK: true while the toilet door stands open (its move action's enabled pose).</summary>
    public Func<bool>? isDoorOpen;

    /// <summary>HOOK: plays the door's tap reaction without its cooldown, which swings it shut.</summary>
    public Action? closeDoor;

    public GameObject? wcGroup;

    /// <summary>The toilet's location: the group shows again when a move ends there.</summary>
    public LocationNavigationController? locationNavigationController;

    private Action? m_hideGroup;

    protected override void Start()
    {
        m_hideGroup = HideGroup;
        SceneNavigationController? scene = SceneNavigationController.instance;
        if (scene is not null) scene.navigationMovementEnded += OnMovementEnded;
    }

    public override void BeforeTransitionStarts()
    {
        if (isDoorOpen is null || !isDoorOpen())
        {
            HideGroup();
            return;
        }
        closeDoor?.Invoke();
        Tweens.DelayedCall(kDoorCloseSeconds, m_hideGroup ??= HideGroup, ignoreTimeScale: true);
    }

    private void HideGroup() => wcGroup?.SetActive(false);

    private void OnMovementEnded()
    {
        if (wcGroup is null || locationNavigationController is null) return;
        if (SceneNavigationController.instance?.actualLocation == locationNavigationController) wcGroup.SetActive(true);
    }
}
