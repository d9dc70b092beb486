using System.Collections;
using Kidloom.Engine.Events;
using Kidloom.Engine.Platform;

/// <summary>
/// One location (room) of the hospital: its scroll range and the camera's scrolling inside it (a
/// finger drag on the background, or an object held against a screen edge), which neighbours show
/// beside it, the group loose objects are parented to, and the notifications other components
/// subscribe to. Starts hidden one frame after the scene starts.
/// </summary>
public sealed class LocationNavigationController : MonoBehaviour
{
    // The designed scroll limits are for a 2.16:1 screen; other shapes widen or narrow the range.
    private const float DesignedAspect = 2.16f;
    private const float AspectRangeFactor = -1.2f;
    private const float DragPixelsToUnits = -0.01f;
    private const float EdgeScrollStep = 0.1f;
    private const float EdgeScrollWaitSeconds = 0.5f;

    /// <summary>The child named "Interactables": every loose object released in this location is parented here.</summary>
    public Transform interactablesGroup { get; private set; } = null!;

    /// <summary>The characters that belong to this location, in the order they joined.</summary>
    public readonly List<CharacterProperty> locationCharacters = new();

    /// <summary>Right limit of the camera's local x for the current screen shape.</summary>
    public float locationMaxScroll { get; private set; }

    /// <summary>Left limit of the camera's local x for the current screen shape.</summary>
    public float locationMinScroll { get; private set; }

    /// <summary>Designed left limit of the camera's local x, for a 2.16:1 screen.</summary>
    public float locationMinCameraDistance = -2f;

    /// <summary>Designed right limit of the camera's local x, for a 2.16:1 screen.</summary>
    public float locationMaxCameraDistance = 2f;

    /// <summary>
    /// The farthest left the camera's local x may go on any screen shape. The wider range a narrow
    /// screen gets stops here, so a portrait window does not look down a side wall into the gap
    /// beside the room.
    /// </summary>
    public float locationMinCameraLimit = float.NegativeInfinity;

    /// <summary>The farthest right the camera's local x may go on any screen shape (see <see cref="locationMinCameraLimit"/>).</summary>
    public float locationMaxCameraLimit = float.PositiveInfinity;

    /// <summary>The button that leads back out; when set the overlay offers its back arrow here.</summary>
    public NavigationButton? backLocationNavigationButton;

    /// <summary>Holds this location's go-back detector (an <see cref="ILocationBackDetector"/>).</summary>
    public Transform? transferCharacterBackGroup;

    /// <summary>Whether the camera may scroll here (finger drag and edge scroll).</summary>
    public bool allowScroll;

    /// <summary>The camera's local position here: the glide takes y and z, a horizontal pan takes x.</summary>
    public Vector3 locationCameraPosition;

    /// <summary>The camera's local Euler angles here (degrees); the glide turns to the x angle.</summary>
    public Vector3 locationCameraRotation;

    /// <summary>
    /// The world box a held object is kept inside while this location is current (between its walls,
    /// so a toy held over a neighbour seen beside the room stays here). Zero size: no limit.
    /// </summary>
    public Bounds heldObjectBounds;

    /// <summary>Neighbours shown while this location is current.</summary>
    public LocationNavigationController[] visibleLocations = Array.Empty<LocationNavigationController>();

    public Action? locationBecameVisible;
    public Action? locationEntered;
    public Action? locationBecameInvisible;
    public Action? locationExited;

    /// <summary>Raised at every scroll step, before the camera's x changes.</summary>
    public Action? cameraMoving;

    public bool isVisible { get; private set; }

    /// <summary>A dragged object reached a screen edge and the wait before scrolling has begun.</summary>
    public bool isWaitingToEdgeScroll { get; private set; }

    /// <summary>The wait is over: each further edge report scrolls.</summary>
    public bool isInteractableOnEdge { get; private set; }

    private Coroutine? _edgeWait;
    private Action? _onScreenResized;

    protected override void Awake()
    {
        Transform? group = transform.Find(ChildNames.Interactables);
        if (group is null)
        {
            Debug.LogWarning("Location " + gameObject.name + " has no \"Interactables\" child; loose objects are parented to the location itself.");
            group = transform;
        }
        interactablesGroup = group;
        ComputeScrollRange();
        _onScreenResized = OnScreenResized;
        Screen.resized += _onScreenResized;
    }

    protected override void Start() => StartCoroutine(StartHidden());

    protected override void OnDestroy()
    {
        if (_onScreenResized is not null) Screen.resized -= _onScreenResized;
    }

    private IEnumerator StartHidden()
    {
        isVisible = true;
        SceneNavigationController? scene = SceneNavigationController.instance;
        if (scene is not null)
        {
            scene.navigationMovementStarted += SceneNavigationMovementStarted;
            scene.navigationMovementEnded += SceneNavigationMovementEnded;
        }
        yield return new WaitForEndOfFrame();
        SetLocationInvisible();
    }

    /// <summary>
    /// Narrower screens scroll further (up to the camera limits), wider ones less. A very wide window can push the left limit
    /// past the right one; then both meet in the middle so the camera holds still instead of jumping.
    /// </summary>
    private void ComputeScrollRange()
    {
        float x = ((float)Screen.width / Screen.height - DesignedAspect) * AspectRangeFactor;
        float min = Math.Max(locationMinCameraDistance - 2f * x, locationMinCameraLimit);
        float max = Math.Min(locationMaxCameraDistance + 2f * x, locationMaxCameraLimit);
        if (min > max) min = max = (min + max) * 0.5f;
        locationMinScroll = min;
        locationMaxScroll = max;
    }

    private void OnScreenResized()
    {
        ComputeScrollRange();
        // Keep the camera inside the new range while the child is playing here.
        if (!GameManager.exists || GameManager.instance!.gameState != GameState.Playing) return;
        SceneNavigationController? scene = SceneNavigationController.exists ? SceneNavigationController.instance : null;
        if (scene is null || scene.isNavigating || scene.actualLocation != this || scene.cameraTransform is null) return;
        Vector3 p = scene.cameraTransform.localPosition;
        float clamped = Mathf.Clamp(p.X, locationMinScroll, locationMaxScroll);
        if (clamped != p.X) scene.cameraTransform.localPosition = new Vector3(clamped, p.Y, p.Z);
    }

    /// <summary>One scroll step of the camera's local x, clamped to the scroll range.</summary>
    public void MoveCamera(float movementDelta)
    {
        cameraMoving?.Invoke();
        // Read after the callback: a subscriber may set the camera's height for this step.
        Transform? camera = SceneNavigationController.instance?.cameraTransform;
        if (camera is null) return;
        Vector3 p = camera.localPosition;
        camera.localPosition = new Vector3(Mathf.Clamp(p.X + movementDelta, locationMinScroll, locationMaxScroll), p.Y, p.Z);
    }

    /// <summary>Scrolls by a finger drag: the camera moves against the finger, no inertia.</summary>
    public void MoveOnDrag(PointerEventData eventData)
    {
        if (allowScroll) MoveCamera(eventData.delta.X * DragPixelsToUnits);
    }

    /// <summary>
    /// Reported once per physics step by a dragged object in the left (-1) or right (+1) edge zone.
    /// The first report starts a half-second wait; after it each report scrolls one step.
    /// </summary>
    public void InteractableIsOnScreenEdge(float direction)
    {
        if (!isWaitingToEdgeScroll)
        {
            isWaitingToEdgeScroll = true;
            StartEdgeScroll();
        }
        else if (isInteractableOnEdge && allowScroll)
        {
            MoveCamera(direction * EdgeScrollStep);
        }
    }

    /// <summary>The dragged object left the edge zone: cancel the wait, clear both flags.</summary>
    public void InteractableExitFromScreenEdge()
    {
        if (_edgeWait is not null)
        {
            StopCoroutine(_edgeWait);
            _edgeWait = null;
        }
        isWaitingToEdgeScroll = false;
        isInteractableOnEdge = false;
    }

    /// <summary>Starts the edge-scroll wait (game time).</summary>
    public void StartEdgeScroll()
    {
        if (_edgeWait is not null) StopCoroutine(_edgeWait);
        _edgeWait = StartCoroutine(EdgeScrollWait());
    }

    private IEnumerator EdgeScrollWait()
    {
        yield return new WaitForSeconds(EdgeScrollWaitSeconds);
        _edgeWait = null;
        isInteractableOnEdge = true;
    }

    public void SetLocationVisible()
    {
        if (isVisible) return;
        isVisible = true;
        locationBecameVisible?.Invoke();
        gameObject.SetActive(true);
        // By index: a character restored from the dock may leave or join while we walk.
        for (int i = 0; i < locationCharacters.Count; i++) locationCharacters[i].RestoreCharacterFromDock();
    }

    public void SetLocationInvisible()
    {
        if (!isVisible) return;
        isVisible = false;
        locationBecameInvisible?.Invoke();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes <paramref name="character"/> one of this location's characters (once), under the
    /// location's own object unless a captor holds it, keeping its place in the world.
    /// </summary>
    public void AddCharacterToLocation(CharacterProperty character, bool isCaptured)
    {
        if (!isCaptured) character.transform.SetParent(transform, true);
        if (!locationCharacters.Contains(character)) locationCharacters.Add(character);
        LocationNavigationController? before = character.characterLocation;
        character.characterLocation = this;
        if (before != this && Trace.enabled) Trace.Emit("character", "name", Trace.PathOf(character.gameObject), "op", "location", "location", gameObject.name);
    }

    /// <summary>Takes <paramref name="character"/> off this location's list and leaves it belonging nowhere.</summary>
    public void RemoveCharacterFromLocation(CharacterProperty character, bool isCaptured)
    {
        locationCharacters.Remove(character);
        character.characterLocation = null;
    }

    /// <summary>Whether the character is on screen already: it belongs here or to a location shown beside this one.</summary>
    public bool CheckIfCharacterIsInLocation(CharacterProperty character)
    {
        if (locationCharacters.Contains(character)) return true;
        for (int i = 0; i < visibleLocations.Length; i++)
        {
            if (visibleLocations[i] is { } other && other.locationCharacters.Contains(character)) return true;
        }
        return false;
    }

    public void EnterLocation() => locationEntered?.Invoke();

    public void ExitLocation() => locationExited?.Invoke();

    /// <summary>Any move hides the overlay's back arrow; the duration is not used.</summary>
    public void SceneNavigationMovementStarted(float transitionDuration)
    {
        if (SceneNavigationController.exists) SceneNavigationController.instance!.hideBackLocationButton?.Invoke();
    }

    /// <summary>After a move: hide this location unless it is current or shown beside the current one; offer the back arrow.</summary>
    public void SceneNavigationMovementEnded()
    {
        if (!SceneNavigationController.exists) return;
        SceneNavigationController scene = SceneNavigationController.instance!;
        LocationNavigationController? actual = scene.actualLocation;
        if (isVisible && actual != this && (actual is null || Array.IndexOf(actual.visibleLocations, this) < 0)) SetLocationInvisible();
        if (actual == this && backLocationNavigationButton is not null) scene.showBackLocationButton?.Invoke();
    }
}
