using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// Owns the sequence of locations: which one is previous, current and next, switching touch and
/// dragging off for a move and on again once the camera has arrived, and the camera's glide into
/// the new location. Each location's own showing, entering and leaving is its
/// <see cref="LocationNavigationController"/>'s.
/// </summary>
public sealed class SceneNavigationController : Singleton<SceneNavigationController>
{
    private const float VerticalSecondsPerUnit = 0.06f;
    private const float GlideBaseSeconds = 0.3f;

    // A glide that does not change height still needs time to pan and turn.
    private const float LevelGlideSeconds = 1f;

    public LocationNavigationController? previousLocation { get; private set; }

    /// <summary>The current location.</summary>
    public LocationNavigationController? actualLocation { get; private set; }

    /// <summary>Set only while a move is under way.</summary>
    public LocationNavigationController? nextLocation { get; private set; }

    /// <summary>True from the start of a move until the new location is entered; navigation taps are ignored meanwhile.</summary>
    public bool isNavigating { get; private set; }

    /// <summary>The scene camera's transform (local position and rotation are what moves).</summary>
    public Transform? cameraTransform;

    public LocationNavigationController? startingLocation;

    /// <summary>Rides with the camera and carries objects taken along to the next location.</summary>
    public SceneCommonGroup? sceneCommonGroup;

    /// <summary>A transform that stays on screen; the current location's go-back detector is placed under it.</summary>
    public Transform? backToLocationGlobalDetector;

    /// <summary>A move started; the argument is the transition chain's total duration in seconds.</summary>
    public Action<float>? navigationMovementStarted;

    /// <summary>The transitions are over and the camera starts its glide into the new location.</summary>
    public Action? navigationMovementCameraMoving;

    /// <summary>The camera arrived and the new location is entered.</summary>
    public Action? navigationMovementEnded;

    /// <summary>Overlay hooks, subscribed by the in-game overlay and the character dock.</summary>
    public Action? hideBackLocationButton;
    public Action? showBackLocationButton;

    /// <summary>Closes the character dock without its sound.</summary>
    public Action? closeDock;

    /// <summary>The go-back detector currently placed under <see cref="backToLocationGlobalDetector"/>, or null.</summary>
    public Transform? backToLocationDetector { get; private set; }

    public bool useHorizontalDestination { get; private set; }
    public float horizontalDestination { get; private set; }

    /// <summary>Game time (seconds) at which the current location was entered.</summary>
    public float lastPlayingTimestamp { get; private set; }

    /// <summary>Seconds spent in the location left by the last move (kept for analytics, not posted).</summary>
    public float lastLocationTimeSpent { get; private set; }

    private Action? _onGlideComplete;
    private Action<Interactable, float>? _onDragAtEdge;
    private Action<Interactable>? _onDragEnded;

    protected override void Awake()
    {
        lastPlayingTimestamp = Time.time;
        actualLocation = startingLocation;
        _onGlideComplete = ActualLocationEntered;
    }

    protected override void OnEnable()
    {
        _onDragAtEdge ??= OnDragAtEdge;
        _onDragEnded ??= OnDragEnded;
        Interactable.dragAtEdge += _onDragAtEdge;
        Interactable.dragEnded += _onDragEnded;
    }

    protected override void OnDisable()
    {
        Interactable.dragAtEdge -= _onDragAtEdge;
        Interactable.dragEnded -= _onDragEnded;
    }

    /// <summary>A held object at a side edge scrolls the current location after a wait; back from the edge, it stops.</summary>
    private void OnDragAtEdge(Interactable _, float side)
    {
        if (actualLocation is null) return;
        if (side == 0f) actualLocation.InteractableExitFromScreenEdge();
        else actualLocation.InteractableIsOnScreenEdge(side);
    }

    /// <summary>A drop in an edge zone must not leave the next drag scrolling at once.</summary>
    private void OnDragEnded(Interactable _) => actualLocation?.InteractableExitFromScreenEdge();

    /// <summary>Begins a move to <paramref name="location"/>; called when a button's transition chain starts.</summary>
    public void NavigationMovementStart(LocationNavigationController? location, float transitionsDuration)
    {
        if (location is null)
        {
            Debug.LogWarning("A navigation move was asked without a destination; it is ignored.");
            return;
        }
        SetSceneTouch(false);
        SetAllowDrag(false);

        LocationNavigationController? leaving = actualLocation;
        if (backToLocationDetector is not null && leaving is not null && leaving.transferCharacterBackGroup is not null)
        {
            PlaceUnder(backToLocationDetector, leaving.transferCharacterBackGroup);
            backToLocationDetector = null;
        }
        leaving?.ExitLocation();

        nextLocation = location;
        isNavigating = true;
        navigationMovementStarted?.Invoke(transitionsDuration);
        hideBackLocationButton?.Invoke();
        closeDock?.Invoke();
    }

    /// <summary>Finishes the move: the next location becomes current and the camera glides into it.</summary>
    public void NavigationMovementEnd()
    {
        if (nextLocation is null)
        {
            Debug.LogWarning("NavigationMovementEnd was called with no move under way; it is ignored.");
            return;
        }
        previousLocation = actualLocation;
        actualLocation = nextLocation;
        nextLocation = null;
        navigationMovementCameraMoving?.Invoke();
        EnterInActualLocation();

        LocationNavigationController location = actualLocation;
        if (cameraTransform is null)
        {
            Debug.LogWarning("SceneNavigationController has no camera; the move ends without a glide.");
            ActualLocationEntered();
        }
        else
        {
            // A pan still under way would write the camera's x against the glide; the glide takes
            // over from where the pan got to and finishes it (the pan leaves its x for the glide).
            Tweens.Kill(cameraTransform);
            Vector3 from = cameraTransform.localPosition;
            float x = from.X;
            if (useHorizontalDestination)
            {
                x = horizontalDestination;
                useHorizontalDestination = false;
            }
            Vector3 target = new(x, location.locationCameraPosition.Y, location.locationCameraPosition.Z);
            float duration = GlideDuration(from.Y, target.Y);
            cameraTransform.TweenLocalMove(target, duration).SetEase(Ease.InOutQuad).OnComplete(_onGlideComplete);
            cameraTransform.TweenLocalRotate(new Vector3(location.locationCameraRotation.X, 0f, 0f), duration).SetEase(Ease.InOutQuad);
        }

        if (location.transferCharacterBackGroup is not null && backToLocationGlobalDetector is not null)
        {
            ILocationBackDetector? detector = location.transferCharacterBackGroup.GetComponentInChildren<ILocationBackDetector>(includeInactive: true);
            if (detector is not null)
            {
                backToLocationDetector = detector.transform;
                PlaceUnder(backToLocationDetector, backToLocationGlobalDetector);
            }
        }
    }

    /// <summary>Seconds of the glide between two camera heights: slower the further it climbs, 1 s when level.</summary>
    public static float GlideDuration(float fromHeight, float toHeight)
    {
        float duration = MathF.Abs(fromHeight - toHeight) * VerticalSecondsPerUnit + GlideBaseSeconds;
        return duration == GlideBaseSeconds ? LevelGlideSeconds : duration;
    }

    /// <summary>The next move ends at camera x = <paramref name="newHorizontalDestination"/>; used once.</summary>
    public void UseHorizontalDestinationOnNextMovement(float newHorizontalDestination)
    {
        useHorizontalDestination = true;
        horizontalDestination = newHorizontalDestination;
    }

    /// <summary>Shows the destination before the camera gets there (a transition step).</summary>
    public void SetNextLocationVisible() => nextLocation?.SetLocationVisible();

    /// <summary>Makes a location current without a move (the introduction).</summary>
    public void ShowStartingLocation(LocationNavigationController? location)
    {
        if (location is null)
        {
            Debug.LogWarning("ShowStartingLocation was given no location.");
            return;
        }
        actualLocation = location;
        location.SetLocationVisible();
        EnterInActualLocation();
    }

    /// <summary>
    /// End of a move (and of the introduction). Dragging is allowed again; the raycasters come back
    /// only in play, because the introduction ending or the back key during a move may leave the game
    /// in another state, where the state handler keeps touch off.
    /// </summary>
    public void ActualLocationEntered()
    {
        isNavigating = false;
        navigationMovementEnded?.Invoke();
        if (GameManager.exists && GameManager.instance!.gameState == GameState.Playing) SetSceneTouch(true);
        SetAllowDrag(true);

        float now = Time.time;
        lastLocationTimeSpent = now - lastPlayingTimestamp;
        lastPlayingTimestamp = now;
        if (actualLocation is not null) Trace.Emit("location", "name", actualLocation.gameObject.name);
    }

    /// <summary>Shows the current location's visible set, then enters it.</summary>
    public void EnterInActualLocation()
    {
        LocationNavigationController? location = actualLocation;
        if (location is null) return;
        LocationNavigationController[] visible = location.visibleLocations;
        for (int i = 0; i < visible.Length; i++) visible[i]?.SetLocationVisible();
        location.EnterLocation();
    }

    private static void PlaceUnder(Transform child, Transform parent)
    {
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = Vector3.Zero;
        child.localRotation = Quaternion.Identity;
    }

    private static void SetSceneTouch(bool on)
    {
        if (GameDelegate.exists) GameDelegate.instance!.SetTouch(on);
    }

    private static void SetAllowDrag(bool allow)
    {
        if (GameDelegate.exists) GameDelegate.instance!.allowDrag = allow;
    }
}
