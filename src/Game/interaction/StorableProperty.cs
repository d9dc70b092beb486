using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;

/// <summary>Lets an interactable be kept in a <see cref="ReceiverStorage"/>: its size, its kind and its pose in a slot.</summary>
public sealed class StorableProperty : InteractableProperty
{
    private const float StoreSeconds = 0.1f;

    public ReceiverStorage? receiverStorage { get; private set; }
    public bool isStored { get; private set; }

    public Vector3 positionOnStored;
    public Vector3 rotationOnStored;
    public Vector3 scaleOnStored = Vector3.One;
    public StorableSize size = StorableSize.Medium;
    public StorableType storableType = StorableType.Generic;

    /// <summary>Only a storage of exactly this storable's type takes it (a generic one does not).</summary>
    public bool exclusive;

    /// <summary>The slot index while stored; -1 when free.</summary>
    public int orderInReceiver = -1;

    private readonly List<IStorableEvent> _storableEvents = new();

    /// <summary>The root's world scale while it was loose; release puts it back (the stored pose rescales the root).</summary>
    private Vector3 _looseWorldScale = Vector3.One;

    protected override void Awake()
    {
        base.Awake();
        GetComponents(_storableEvents);
    }

    /// <summary>Called by the storage before the object is moved into its slot, whose scale may differ from the room's.</summary>
    internal void RememberLooseScale() => _looseWorldScale = transform.lossyScale;

    public void StoreInPosition(ReceiverStorage storage, int position, bool isStoredOnStart)
    {
        Interactable? it = interactable;
        if (it is null) return;
        it.SetBusy(true);
        isStored = true;
        receiverStorage = storage;
        if (it.interactableRigidbody is { } body)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
        }
        if (it.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = false;
        if (it.surfaceCollider is not null) it.surfaceCollider.enabled = false;

        Transform? view = it.view;
        if (storage.ignoreStorableProperties)
        {
            transform.TweenLocalMove(Vector3.Zero, StoreSeconds).OnComplete(() => it.SetBusy(false));
            transform.TweenScale(Vector3.One, StoreSeconds);
            view?.TweenLocalRotate(Vector3.Zero, StoreSeconds);
        }
        else if (isStoredOnStart)
        {
            it.SetBusy(false);
        }
        else
        {
            transform.TweenLocalMove(positionOnStored, StoreSeconds).OnComplete(() => it.SetBusy(false));
            transform.TweenScale(scaleOnStored, StoreSeconds);
            view?.TweenLocalRotate(rotationOnStored, StoreSeconds);
        }
        foreach (IStorableEvent e in _storableEvents) e.OnStored(storage);
    }

    /// <summary>A finger picked the stored object: it leaves its storage (the dispatch goes on).</summary>
    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        if (isStored) ReleaseFromStoring();
        return false;
    }

    private void RestoreLooseScale()
    {
        Vector3 parentScale = transform.parent?.lossyScale ?? Vector3.One;
        transform.localScale = new Vector3(Divide(_looseWorldScale.X, parentScale.X), Divide(_looseWorldScale.Y, parentScale.Y), Divide(_looseWorldScale.Z, parentScale.Z));
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    public void ReleaseFromStoring()
    {
        ReceiverStorage? storage = receiverStorage;
        Interactable? it = interactable;
        if (storage is null || it is null) return;
        storage.OnReleasedStorable(it);

        Camera? cam = Camera.main;
        if (cam is not null)
        {
            Vector3 toCamera = Vectors.NormalizedOrZero(cam.transform.position - transform.position);
            transform.position += toCamera * 2f;
        }
        transform.position += storage.positionDeltaOnRelease;
        RestoreLooseScale();

        if (it.interactableRigidbody is { } body) body.isKinematic = false;
        if (it.surfaceCollider is not null) it.surfaceCollider.enabled = true;
        transform.localRotation = Quaternion.Identity;

        foreach (IStorableEvent e in _storableEvents) e.OnReleased(storage);
        receiverStorage = null;
        isStored = false;
    }
}
