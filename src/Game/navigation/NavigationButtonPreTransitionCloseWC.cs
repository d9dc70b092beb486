using Kidloom.Engine.Tweening;

/// <summary>
/// Leaving the toilet: an open door is closed first and the toilet group disappears once it has
/// swung shut; a closed door lets the group disappear at once. The group comes back whenever a
/// move ends in the toilet's location.
/// </summary>
/// <remarks>Without a door wired the door counts as closed, so leaving only hides the group.</remarks>
public sealed class NavigationButtonPreTransitionCloseWC : NavigationButtonPreTransition
{
    private const float DoorCloseSeconds = 0.5f;

    /// <summary>The door's tap reaction, played without its cooldown to slide the door shut.</summary>
    public TapReaction? wcDoorTapReaction;

    /// <summary>The door's move: its enabled pose is the open door.</summary>
    public FeedbackActionMoveTransform? wcDoorMoveTransform;

    public GameObject? wcGroup;

    /// <summary>The toilet's location: the group shows again when a move ends there.</summary>
    public LocationNavigationController? locationNavigationController;

    private Action? _hideGroup;

    protected override void Start()
    {
        _hideGroup = HideGroup;
        SceneNavigationController? scene = SceneNavigationController.instance;
        if (scene is not null) scene.navigationMovementEnded += OnMovementEnded;
    }

    public override void BeforeTransitionStarts()
    {
        if (wcDoorMoveTransform is null || !wcDoorMoveTransform.isEnabled)
        {
            HideGroup();
            return;
        }
        wcDoorTapReaction?.TriggerTapReaction(null);
        Tweens.DelayedCall(DoorCloseSeconds, _hideGroup ??= HideGroup, ignoreTimeScale: true);
    }

    private void HideGroup() => wcGroup?.SetActive(false);

    private void OnMovementEnded()
    {
        if (wcGroup is null || locationNavigationController is null) return;
        if (SceneNavigationController.instance?.actualLocation == locationNavigationController) wcGroup.SetActive(true);
    }
}
