using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Storage;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// Makes an object draggable with one finger. While dragged, its body is pulled towards a point
/// just above the finger, its view is drawn on top of everything, and the receivers along the
/// camera's line of sight through it are asked whether they would take it; the closest willing one
/// gets the drop. Dropped elsewhere, it falls with a small throw.
/// Expects the children "SurfaceCollider", "BetweenInteractablesCollider", "View", optionally
/// "InteractionTarget", and "TouchDetector" (or "View/PhysicTouchDetectors/TouchDetector").
/// </summary>
public sealed class Interactable : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int touchLayer = 8;
    public const int reactionLayer = 13;
    public const int surfaceLayer = 14;
    public const int layerMaskForReceiversRaycast = 1 << reactionLayer;
    public const float velocityStrength = 20f;
    public const string FirstPlayPreference = "IsFirstPlayNpc";

    private const float PickUpSeconds = 0.2f;
    private const int MaxReceiverHits = 10;

    private static PhysicsMaterial? s_draggingMaterial;

    // ---- found when created -------------------------------------------------------------------
    public Rigidbody? interactableRigidbody { get; private set; }
    public Collider? surfaceCollider { get; private set; }
    public Collider? betweenInteractablesCollider { get; private set; }
    public Transform? view { get; private set; }
    public GameObject? touchDetector { get; private set; }
    /// <summary>The object's storable side; looked up again while missing, as one made during play gets it after waking.</summary>
    public StorableProperty? storable => _storable ??= GetComponent<StorableProperty>();
    private StorableProperty? _storable;
    public CharacterProperty? character { get; private set; }
    public IWearable? wearable { get; private set; }

    /// <summary>The capabilities by which this object acts on characters, in the order they are attached.</summary>
    public CharacterInteraction[] characterInteractions { get; private set; } = Array.Empty<CharacterInteraction>();

    public bool isDragging { get; private set; }
    public bool isBusy { get; private set; }
    public int oldLayer { get; private set; }
    public int onTopLayer { get; private set; } = 31;

    // ---- set on the scene object ----------------------------------------------------------------
    public InteractableType interactableType = InteractableType.Generic;
    public Kidloom.Engine.Audio.AudioClip? onDragClip;
    public Kidloom.Engine.Audio.AudioClip? onDropClip;
    public Vector3 scaleOnDrag = Vector3.One;
    public Vector3 rotationOnDrag;
    public Vector3 deltaOnDrag;
    public Vector3 scaleOnDrop = Vector3.One;
    public Vector3 rotationOnDrop;
    public bool randomRotation;
    public float interactionRadius = 0.2f;

    /// <summary>Receivers under the object at the last drag update, closest first.</summary>
    public readonly List<ReceiverReaction> receiverReactions = new(MaxReceiverHits);
    private TouchEvent[] _touchReactions = Array.Empty<TouchEvent>();

    private Tween? _scaleTween, _rotationTween, _movementTween;
    private Vector3 _draggingVelocity;
    private Vector2 _touchScreenPosition;
    private readonly RaycastHit[] _newRaycastHits = new RaycastHit[MaxReceiverHits];
    private static readonly RaycastHit[] s_emptyRaycastHits = new RaycastHit[MaxReceiverHits];
    private PhysicsMaterial? _oldDraggingMaterial;
    private int _rigidbodyFrameCount;
    private int _frameCount;
    private Transform? _interactionTarget;
    private readonly Comparison<ReceiverReaction> _byDistance;

    public Interactable() => _byDistance = CompareReceiverDistance;

    public IReadOnlyList<TouchEvent> touchReactions => _touchReactions;
    public Transform interactionTarget => _interactionTarget ?? view ?? transform;

    protected override void Awake()
    {
        interactableRigidbody = GetComponent<Rigidbody>();
        surfaceCollider = FindChildCollider(ChildNames.SurfaceCollider);
        betweenInteractablesCollider = FindChildCollider(ChildNames.BetweenInteractablesCollider);
        view = transform.Find(ChildNames.View);
        _interactionTarget = transform.Find(ChildNames.InteractionTarget) ?? view;
        touchDetector = (transform.Find(ChildNames.TouchDetector) ?? transform.Find(ChildNames.ViewTouchDetector))?.gameObject;
        character = GetComponent<CharacterProperty>();
        wearable = GetComponent<IWearable>();
        characterInteractions = GetComponents<CharacterInteraction>();
        if (view is null || surfaceCollider is null || betweenInteractablesCollider is null)
            Debug.LogError($"<color=red>Interactable {name} is missing its View, SurfaceCollider or BetweenInteractablesCollider child</color>");
        oldLayer = view?.gameObject.layer ?? gameObject.layer;
        onTopLayer = 31;
        _oldDraggingMaterial = surfaceCollider?.sharedMaterial;
        s_draggingMaterial ??= new PhysicsMaterial("Dragging")
        {
            dynamicFriction = 0f,
            staticFriction = 0f,
            bounciness = 0f,
            frictionCombine = PhysicsMaterialCombine.Minimum,
            bounceCombine = PhysicsMaterialCombine.Average,
        };
    }

    private Collider? FindChildCollider(string childName) => transform.Find(childName)?.GetComponent<Collider>();

    protected override void Start()
    {
        _touchReactions = TouchDispatch.Collect(this);
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += OnGameStateChanged;
    }

    private void OnGameStateChanged()
    {
        if (GameManager.instance?.gameState == GameState.GameTitle) CancelDrag(null);
    }

    public void SetBusy(bool busy) => isBusy = busy;

    // ---- pointer ----------------------------------------------------------------------------------

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isDragging && CurrentLocation.Holds(this)) TouchDispatch.Dispatch(_touchReactions, TouchHook.Tap, eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Toys of a neighbouring room, seen beside the current one in a wide window, stay where they are.
        if (isBusy || !CurrentLocation.Holds(this)) return;
        PlayFirstDragHint();
        isDragging = true;
        _draggingVelocity = Vector3.Zero;
        // The body is driven only after two drag updates have set the finger position.
        _touchScreenPosition = Vector2.Zero;
        if (view is not null) SetViewLayer(view.gameObject, onTopLayer);
        if (surfaceCollider is not null) surfaceCollider.sharedMaterial = s_draggingMaterial;
        if (betweenInteractablesCollider is not null) betweenInteractablesCollider.enabled = false;
        if (interactableRigidbody is not null)
        {
            interactableRigidbody.useGravity = false;
            interactableRigidbody.angularVelocity = Vector3.Zero;
        }
        SoundKit.Play(onDragClip ?? SceneSound.instance?.OnDrag);
        receiverReactions.Clear();
        _frameCount = 0;
        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchStarted, eventData);
        KillDragAndDropTweeners();
        if (view is not null) StartViewTweens(scaleOnDrag, rotationOnDrag);
    }

    private static void PlayFirstDragHint()
    {
        if (Preferences.GetInt(FirstPlayPreference, 0) != 0) return;
        SoundKit? kit = GameManager.instance?.soundKit;
        if (kit?.TorturialAudio is null || kit.TorturialAudio.isPlaying) return;
        kit.PlayClip(SceneSound.instance?.YindaoNpc, kit.TorturialAudio);
        Preferences.SetInt(FirstPlayPreference, 1);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isBusy || !isDragging) return;
        if (GameDelegate.instance is { allowDrag: false })
        {
            CancelDrag(eventData);
            return;
        }
        _touchScreenPosition = eventData.position + new Vector2(0f, Screen.height * 0.06f);
        FindReceivers();
        TouchDispatch.Dispatch(_touchReactions, TouchHook.Drag, eventData);
        _frameCount++;
    }

    private void FindReceivers()
    {
        Array.Copy(s_emptyRaycastHits, _newRaycastHits, MaxReceiverHits);
        Camera? cam = Camera.main;
        int hits = 0;
        if (cam is not null)
        {
            Vector3 origin = cam.transform.position;
            Vector3 direction = Vectors.NormalizedOrZero(interactionTarget.position - origin);
            hits = Physics.SphereCastNonAlloc(new Ray(origin, direction), interactionRadius, _newRaycastHits, 20f, layerMaskForReceiversRaycast);
        }

        for (int i = receiverReactions.Count - 1; i >= 0; i--)
        {
            ReceiverReaction r = receiverReactions[i];
            if (IsHit(r, hits)) continue;
            r.OnDragExit(this);
            r.SetInteractableToReact(null);
        }

        receiverReactions.Clear();
        for (int i = 0; i < hits; i++)
        {
            Collider? c = _newRaycastHits[i].collider;
            if (c is null) continue;
            if (c.transform.parent == transform) continue;
            ReceiverReaction? reaction = c.GetComponent<ReceiverReaction>();
            if (reaction is not null) receiverReactions.Add(reaction);
        }
        receiverReactions.Sort(_byDistance);
        for (int i = 0; i < receiverReactions.Count; i++)
        {
            ReceiverReaction r = receiverReactions[i];
            if (r.CheckReactionConditions(this)) r.SetInteractableToReact(this);
        }
    }

    private bool IsHit(ReceiverReaction r, int hits)
    {
        for (int i = 0; i < hits; i++)
        {
            if (_newRaycastHits[i].collider is { } c && ReferenceEquals(c.gameObject, r.gameObject)) return true;
        }
        return false;
    }

    private int CompareReceiverDistance(ReceiverReaction a, ReceiverReaction b)
    {
        Vector3 p = interactionTarget.position;
        return Vector3.DistanceSquared(p, a.transform.position).CompareTo(Vector3.DistanceSquared(p, b.transform.position));
    }

    /// <summary>The world point the body is pulled towards: under the finger, kept off the screen edges, at a comfortable depth.</summary>
    public Vector3 GetDragDestination()
    {
        Camera? cam = Camera.main;
        if (cam is null) return transform.position;
        float d = Vector3.Distance(cam.transform.position, transform.position + new Vector3(0f, 7f, 0f));
        Ray ray = cam.ScreenPointToRay(_touchScreenPosition);
        Vector3 screen = cam.WorldToScreenPoint(ray.GetPoint(d));
        float x = screen.X;
        LocationNavigationController? location = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation : null;
        if (x < Screen.width * 0.1f)
        {
            x = Screen.width * 0.1f;
            location?.InteractableIsOnScreenEdge(-1f);
        }
        else if (x > Screen.width * 0.9f)
        {
            x = Screen.width * 0.9f;
            location?.InteractableIsOnScreenEdge(1f);
        }
        else
        {
            location?.InteractableExitFromScreenEdge();
        }
        float y = Mathf.Clamp(screen.Y, 0f, Screen.height * 0.9f);
        float depth = Mathf.Clamp(screen.Z, 8f, 11.5f);
        Vector3 destination = cam.ScreenToWorldPoint(new Vector3(x, y, depth)) + deltaOnDrag;
        return location is null ? destination : KeepInside(location.heldObjectBounds, destination);
    }

    /// <summary>Keeps a drag destination between the room's walls (and in front of its back wall).</summary>
    private static Vector3 KeepInside(Bounds room, Vector3 p)
    {
        if (room.size.X <= 0f) return p;
        Vector3 min = room.min, max = room.max;
        return new Vector3(Mathf.Clamp(p.X, min.X, max.X), p.Y, Mathf.Clamp(p.Z, min.Z, max.Z));
    }

    protected override void FixedUpdate()
    {
        if (!isDragging)
        {
            _rigidbodyFrameCount++;
            if (_rigidbodyFrameCount % 30 == 0) interactableRigidbody?.WakeUp();
            return;
        }
        if (_frameCount < 2 || interactableRigidbody is null) return;
        _draggingVelocity = KeepAboveSurfaces((GetDragDestination() - interactableRigidbody.position) * velocityStrength);
        interactableRigidbody.velocity = _draggingVelocity;
        bool captured = false;
        for (int i = 0; i < receiverReactions.Count; i++)
        {
            if (receiverReactions[i].OnDragOver(this, captured)) captured = true;
        }
    }

    /// <summary>
    /// A finger pressing a held toy down onto a table top would push it through the thin top within
    /// one step; the step's fall is cut short where the top under the toy begins.
    /// </summary>
    private Vector3 KeepAboveSurfaces(Vector3 velocity)
    {
        if (velocity.Y >= 0f || surfaceCollider is null) return velocity;
        float dt = Time.fixedDeltaTime;
        Bounds b = surfaceCollider.bounds;
        float fall = -velocity.Y * dt;
        if (!Physics.Raycast(b.center, Vectors.Down, out RaycastHit hit, b.extents.Y + fall, 1 << surfaceLayer)) return velocity;
        float room = MathF.Max(0f, hit.distance - b.extents.Y);
        return room >= fall ? velocity : new Vector3(velocity.X, -room / dt, velocity.Z);
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag(eventData);

    /// <summary>Ends a running drag now, exactly as a release would.</summary>
    public void CancelDrag(PointerEventData? eventData) => EndDrag(eventData);

    private void EndDrag(PointerEventData? eventData)
    {
        if (isBusy || !isDragging) return;
        isDragging = false;
        if (view is not null) SetViewLayer(view.gameObject, oldLayer);
        if (surfaceCollider is not null) surfaceCollider.sharedMaterial = _oldDraggingMaterial;
        if (betweenInteractablesCollider is not null) betweenInteractablesCollider.enabled = true;
        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchWillEnd, null);

        if (interactableRigidbody is not null) interactableRigidbody.useGravity = true;
        SoundKit.Play(onDropClip ?? SceneSound.instance?.OnDrop);
        if (interactableRigidbody is not null)
        {
            interactableRigidbody.velocity = _frameCount < 5
                ? Vector3.Zero
                : interactableRigidbody.velocity * 0.05f + transform.forward * 2f;
        }

        bool taken = false;
        for (int i = 0; i < receiverReactions.Count; i++)
        {
            ReceiverReaction r = receiverReactions[i];
            if (!taken && r.OnDropOver(this))
            {
                taken = true;
                continue;
            }
            r.OnDragExit(this);
        }
        for (int i = 0; i < receiverReactions.Count; i++) receiverReactions[i].SetInteractableToReact(null);
        receiverReactions.Clear();

        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchEnded, null);
        KillDragAndDropTweeners();
        Vector3 dropRotation = rotationOnDrop;
        if (randomRotation) dropRotation.Y = Random.Range(-rotationOnDrop.Y, rotationOnDrop.Y);
        if (!isBusy && view is not null) StartViewTweens(scaleOnDrop, dropRotation);
        _draggingVelocity = Vector3.Zero;
        _rigidbodyFrameCount = 0;
        _touchScreenPosition = Vector2.Zero;

        // A drop in an edge zone must not leave the next drag scrolling at once.
        if (SceneNavigationController.exists) SceneNavigationController.instance!.actualLocation?.InteractableExitFromScreenEdge();
    }

    private void StartViewTweens(Vector3 scale, Vector3 rotation)
    {
        Transform v = view!;
        _scaleTween = v.TweenScale(scale, PickUpSeconds).SetEase(Ease.OutQuad);
        _rotationTween = v.TweenLocalRotate(rotation, PickUpSeconds).SetEase(Ease.OutQuad);
        _movementTween = v.TweenLocalMove(Vector3.Zero, PickUpSeconds).SetEase(Ease.OutQuad);
    }

    /// <summary>Stops this interactable's own three view tweens where they are; other tweens on the view are left alone.</summary>
    public void KillDragAndDropTweeners()
    {
        _scaleTween?.Kill();
        _rotationTween?.Kill();
        _movementTween?.Kill();
        _scaleTween = _rotationTween = _movementTween = null;
    }

    /// <summary>
    /// Sets <paramref name="obj"/> and its subtree to <paramref name="newLayer"/>, leaving touch
    /// detectors and receivers (layers 8 and 13) alone; a child interactable changes only its view.
    /// </summary>
    public static void SetViewLayer(GameObject obj, int newLayer)
    {
        if (obj.layer != touchLayer && obj.layer != reactionLayer) obj.layer = newLayer;
        Transform t = obj.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            Interactable? nested = child.GetComponent<Interactable>();
            if (nested is not null)
            {
                if (nested.view is not null) SetViewLayer(nested.view.gameObject, newLayer);
                continue;
            }
            SetViewLayer(child, newLayer);
        }
    }

    /// <summary>Hands the finger over to another object: it ends the current drag and begins one on the new object.</summary>
    public static void TransferTouch(PointerEventData eventData, GameObject newTouchObject) =>
        ExecuteEvents.HandOverGesture(eventData, newTouchObject);
}
