using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using KidloomKit;

/// <summary>
/// Makes an object draggable with one finger. While dragged, its body is pulled towards a point
/// just above the finger, its view is drawn on top of everything, and the receivers along the
/// camera's line of sight through it are asked whether they would take it; the closest willing one
/// gets the drop. Dropped elsewhere, it falls with a small throw. The motion, the receiver search
/// and the view's feedback are its own helpers; navigation and the first-drag hint listen to its
/// drag events instead of being called from here.
/// Expects the children "SurfaceCollider", "BetweenInteractablesCollider", "View", optionally
/// "InteractionTarget", and "TouchDetector" (or "View/PhysicTouchDetectors/TouchDetector").
/// </summary>
public sealed class Interactable : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int touchLayer = 8;
    public const int reactionLayer = 13;
    public const int surfaceLayer = 14;
    /// <summary>
    /// A mask has one bit per layer, so 1 &lt;&lt; 13 = 8192 makes the receiver cast see layer 13
    /// and nothing else.
    /// </summary>
    public const int layerMaskForReceiversRaycast = 1 << reactionLayer;
    /// <summary>
    /// Speed per unit of distance to the destination: a body 0.5 units away is driven at 10 units
    /// per second and slows as it closes in.
    /// </summary>
    public const float velocityStrength = 20f;
    public const string FirstPlayPreference = "IsFirstPlayNpc";

    private const int MaxReceiverHits = InteractableReceiverSearch.MaxHits;

    /// <summary>
    /// One material shared by all interactables, created by the first Awake that runs.
    /// </summary>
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
    public WearableProperty? wearable { get; private set; }

    /// <summary>The capabilities by which this object acts on characters, in the order they are attached.</summary>
    public CharacterInteraction[] characterInteractions { get; private set; } = Array.Empty<CharacterInteraction>();

    public bool isDragging { get; private set; }
    public bool isBusy { get; private set; }
    /// <summary>
    /// Both layers are set in Awake: the view goes to onTopLayer when a drag begins and back to
    /// oldLayer when it ends.
    /// </summary>
    public int oldLayer { get; private set; }
    public int onTopLayer { get; private set; } = 31;

    // ---- set on the scene object ----------------------------------------------------------------
    public InteractableType interactableType = InteractableType.Generic;
    public Kidloom.Engine.Audio.AudioClip? onDragClip;
    public Kidloom.Engine.Audio.AudioClip? onDropClip;
    public Vector3 scaleOnDrag = Vector3.One;
    public Vector3 rotationOnDrag;
    /// <summary>
    /// World-space offset added after the screen limits are applied, so it can carry the
    /// destination past them.
    /// </summary>
    public Vector3 deltaOnDrag;
    public Vector3 scaleOnDrop = Vector3.One;
    /// <summary>
    /// With randomRotation on, Y is not a fixed angle but the half-width of a range around zero.
    /// </summary>
    public Vector3 rotationOnDrop;
    public bool randomRotation;
    public float interactionRadius = 0.2f;

    /// <summary>
    /// The nearest and farthest a held object is kept from the camera. A scene whose characters
    /// stand nearer than the far end sets less for things meant for their bodies and hands, which
    /// would otherwise be held behind those characters, out of reach below their heads.
    /// </summary>
    public float minDragDepth = 8f;
    public float maxDragDepth = 11.5f;

    /// <summary>Receivers under the object at the last drag update, closest first.</summary>
    public readonly List<ReceiverReaction> receiverReactions = new(MaxReceiverHits);
    /// <summary>
    /// Filled in Start; until then it is empty and dispatches reach nobody.
    /// </summary>
    private TouchEvent[] _touchReactions = Array.Empty<TouchEvent>();

    private readonly InteractableDragMotion _motion;
    private readonly InteractableReceiverSearch _receivers;
    private readonly InteractableViewFeedback _feedback;
    private PhysicsMaterial? _oldDraggingMaterial;
    private int _rigidbodyFrameCount;
    private int _frameCount;
    private Transform? _interactionTarget;

    public Interactable()
    {
        _motion = new InteractableDragMotion(this);
        _receivers = new InteractableReceiverSearch(this, receiverReactions);
        _feedback = new InteractableViewFeedback(this);
    }

    /// <summary>Some interactable is being picked up: raised first, before it lifts or its touch reactions hear it.</summary>
    public static event Action<Interactable>? dragBegan;

    /// <summary>
    /// A held interactable's finger is in a side edge zone of the screen, every fixed step it stays
    /// there: -1 the left, 1 the right, 0 when it is back between them (navigation scrolls the room).
    /// </summary>
    public static event Action<Interactable, float>? dragAtEdge;

    /// <summary>Some interactable was let go (or its drag was cancelled), after its receivers had their say.</summary>
    public static event Action<Interactable>? dragEnded;

    // The listeners of one run are the components of that run.
    static Interactable() => Kidloom.Engine.Hosting.EngineLoop.AddResetHandler(static () =>
    {
        dragBegan = null;
        dragAtEdge = null;
        dragEnded = null;
    });

    internal void RaiseAtEdge(float side) => dragAtEdge?.Invoke(this, side);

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
        wearable = GetComponent<WearableProperty>();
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
        // Again now the object is complete: a builder adds capabilities after the Interactable woke.
        wearable = GetComponent<WearableProperty>();
        characterInteractions = GetComponents<CharacterInteraction>();
        GameManager? manager = GameManager.instance;
        if (manager is not null) manager.gameStateChanged += OnGameStateChanged;
    }

    private void OnGameStateChanged()
    {
        // Returning to the title ends a running drag; when nothing is dragged, EndDrag returns at
        // once. It does not read its argument, so null will do.
        if (GameManager.instance?.gameState == GameState.GameTitle) CancelDrag(null);
    }

    /// <summary>
    /// While busy, the object ignores drag begin, drag and drag end. EndDrag reads the flag again
    /// after the receivers have answered, so one that sets it during the drop also prevents the
    /// drop tweens.
    /// </summary>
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
        dragBegan?.Invoke(this);
        isDragging = true;
        // The body is driven only after two drag updates have set the finger position.
        _motion.Begin();
        _feedback.DrawOnTop(true);
        if (surfaceCollider is not null) surfaceCollider.sharedMaterial = s_draggingMaterial;
        if (betweenInteractablesCollider is not null) betweenInteractablesCollider.enabled = false;
        if (interactableRigidbody is not null)
        {
            interactableRigidbody.useGravity = false;
            interactableRigidbody.angularVelocity = Vector3.Zero;
            // Plain contacts while the drag steers it: swept ones let a body pushed into a table or the
            // floor every step sink in and drop out of the bottom.
            interactableRigidbody.collisionDetectionMode = CollisionDetectionMode.Discrete;
        }
        SoundKit.Play(onDragClip ?? SceneSound.instance?.OnDrag);
        receiverReactions.Clear();
        _frameCount = 0;
        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchStarted, eventData);
        _feedback.HoldPose();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isBusy || !isDragging) return;
        if (GameDelegate.instance is { allowDrag: false })
        {
            CancelDrag(eventData);
            return;
        }
        _motion.FollowFinger(eventData.position);
        _receivers.Update();
        TouchDispatch.Dispatch(_touchReactions, TouchHook.Drag, eventData);
        _frameCount++;
    }

    /// <summary>The world point the body is pulled towards: under the finger, kept off the screen edges, at a comfortable depth.</summary>
    public Vector3 GetDragDestination() => _motion.Destination();

    protected override void FixedUpdate()
    {
        if (!isDragging)
        {
            _rigidbodyFrameCount++;
            if (_rigidbodyFrameCount % 30 == 0) interactableRigidbody?.WakeUp();
            return;
        }
        if (_frameCount < 2 || interactableRigidbody is null) return;
        _motion.Pull(interactableRigidbody);
        _receivers.DragOver();
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag(eventData);

    /// <summary>Ends a running drag now, exactly as a release would.</summary>
    public void CancelDrag(PointerEventData? eventData) => EndDrag(eventData);

    private void EndDrag(PointerEventData? eventData)
    {
        if (isBusy || !isDragging) return;
        isDragging = false;
        _feedback.DrawOnTop(false);
        if (surfaceCollider is not null) surfaceCollider.sharedMaterial = _oldDraggingMaterial;
        if (betweenInteractablesCollider is not null) betweenInteractablesCollider.enabled = true;
        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchWillEnd, null);

        if (interactableRigidbody is not null)
        {
            interactableRigidbody.useGravity = true;
            // Let go high up, it falls fast: swept, it lands on the floor instead of sinking into it.
            interactableRigidbody.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        }
        SoundKit.Play(onDropClip ?? SceneSound.instance?.OnDrop);
        _motion.Release(interactableRigidbody, _frameCount);
        _receivers.Drop();

        TouchDispatch.Dispatch(_touchReactions, TouchHook.TouchEnded, null);
        _feedback.DropPose(isBusy);
        _rigidbodyFrameCount = 0;
        // Listeners hear it last: a drop in an edge zone must not leave the next drag scrolling at once.
        dragEnded?.Invoke(this);
    }

    /// <summary>Stops this interactable's own three view tweens where they are; other tweens on the view are left alone.</summary>
    public void KillDragAndDropTweeners() => _feedback.KillTweens();

    /// <summary>
    /// Sets <paramref name="obj"/> and its subtree to <paramref name="newLayer"/>, leaving touch
    /// detectors and receivers (layers 8 and 13) alone; a child interactable changes only its view.
    /// </summary>
    public static void SetViewLayer(GameObject obj, int newLayer)
    {
        // A skipped object keeps its layer, but the walk still goes on into its children.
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
