using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using KidloomKit;

/// <summary>
/// A receiver that keeps objects in numbered slots grouped by size (shelves, trays, racks). Every
/// direct child of a size group is one slot; a slot is free while it has no children. A storage
/// holds one size at a time. With a touch detector, stored objects are untouchable and the finger
/// pulls them out through the detector.
/// </summary>
public class ReceiverStorage : ReceiverReaction
{
    public int numInteractablesStored { get; private set; }

    public Transform? destinationBooks;
    public Transform? destinationSmall;
    public Transform? destinationMedium;
    public Transform? destinationLarge;
    public Transform? destinationExtraLarge;
    public Transform? destinationCostumes;

    /// <summary>World offset added to a released object's position.</summary>
    public Vector3 positionDeltaOnRelease;

    public StorableProperty[] interactablesStoredOnStart = Array.Empty<StorableProperty>();

    /// <summary>When false, objects stored at start keep their scene placement.</summary>
    public bool resetPositionsOnStart;

    public Kidloom.Engine.Audio.AudioClip? onStoredInteractableClip;
    public Kidloom.Engine.Audio.AudioClip? onReleasedInteractableClip;

    /// <summary>Generic takes every non-exclusive storable; any other type only storables of that type.</summary>
    public StorableType storageType = StorableType.Generic;

    public Collider? touchDetector;

    /// <summary>Place stored objects at the slot origin, unscaled and unrotated, instead of their own stored pose.</summary>
    public bool ignoreStorableProperties;

    public GameObject? storageGlow;

    public readonly List<Collider> storedTouchColliders = new();
    private readonly List<IStorageEvent> _storageEvents = new();
    private readonly List<IStorageDragEvent> _storageDragEvents = new();

    public StorableSize storedInteractableSize { get; private set; } = StorableSize.Null;

    protected override void Awake()
    {
        GetComponents(_storageEvents);
        GetComponents(_storageDragEvents);
    }

    protected override void Start()
    {
        foreach (StorableProperty s in interactablesStoredOnStart)
        {
            if (s != null) StoreInteractable(s, true);
        }
    }

    public Transform? GroupFor(StorableSize size) => size switch
    {
        StorableSize.Book => destinationBooks,
        StorableSize.Small => destinationSmall,
        StorableSize.Medium => destinationMedium,
        StorableSize.Large => destinationLarge,
        StorableSize.ExtraLarge => destinationExtraLarge,
        StorableSize.Costume => destinationCostumes,
        _ => null,
    };

    public override bool CheckReactionConditions(Interactable interactable)
    {
        if (interactableToReact != null) return false;
        StorableProperty? s = interactable.storable;
        if (s == null || s.isStored) return false;
        if (!CheckFreeSpace(interactable)) return false;
        if (storageType != StorableType.Generic && storageType != s.storableType) return false;
        if (s.exclusive && storageType != s.storableType) return false;
        interactableToReact = interactable;
        return true;
    }

    public bool CheckFreeSpace(Interactable interactable)
    {
        StorableProperty? s = interactable.storable;
        if (s == null) return false;
        int p = GetFreePosition(s.size);
        return storedInteractableSize == StorableSize.Null ? p >= 0 : p >= 0 && s.size == storedInteractableSize;
    }

    /// <summary>The first free slot of the size's group, or -1.</summary>
    public int GetFreePosition(StorableSize size)
    {
        Transform? group = GroupFor(size);
        if (group is null) return -1;
        for (int i = 0; i < group.childCount; i++)
        {
            if (group.GetChild(i).childCount == 0) return i;
        }
        return -1;
    }

    public override bool OnDragOver(Interactable interactable, bool isCapturedByOtherReceiver)
    {
        foreach (IStorageDragEvent e in _storageDragEvents) e.OnInteractableDragOverStorage(interactable);
        if (interactable != interactableToReact) return false;
        ShowGlow();
        return true;
    }

    public override void OnDragExit(Interactable interactable)
    {
        HideGlow();
        foreach (IStorageDragEvent e in _storageDragEvents) e.OnInteractableDragExitStorage(interactable);
        if (interactable == interactableToReact) interactableToReact = null;
    }

    public override bool OnDropOver(Interactable interactable)
    {
        HideGlow();
        if (interactable != interactableToReact || interactable.storable == null) return false;
        StoreInteractable(interactable.storable, false);
        interactableToReact = null;
        return true;
    }

    /// <summary>Stores without a drag (start-up, respawn, machines). Callers other than the drop check free space first.</summary>
    public void StoreInteractable(StorableProperty storable, bool isStart)
    {
        Interactable? it = storable.interactable;
        if (it is null) return;
        Transform? group = GroupFor(storable.size);
        int slot = GetFreePosition(storable.size);
        if (group is not null && slot < 0)
        {
            Debug.LogError($"<color=red>{name} has no free {storable.size} slot for {storable.name}; it stays where it is</color>");
            return;
        }
        SoundKit.Play(onStoredInteractableClip);
        storable.orderInReceiver = slot;
        storable.RememberLooseScale();
        if (group is not null) storable.transform.SetParent(group.GetChild(slot), true);
        storedInteractableSize = storable.size;
        storable.StoreInPosition(this, slot, isStart && !resetPositionsOnStart);
        if (touchDetector is not null) it.touchDetector?.SetActive(false);
        AddStorable(storable);
        foreach (IStorageEvent e in _storageEvents) e.OnStoredInteractable(it, isStart);
    }

    public void AddStorable(StorableProperty storable)
    {
        Collider? c = storable.interactable?.touchDetector?.GetComponent<Collider>();
        if (c is not null) storedTouchColliders.Add(c);
        numInteractablesStored++;
    }

    public void RemoveStorable(StorableProperty storable)
    {
        Collider? c = storable.interactable?.touchDetector?.GetComponent<Collider>();
        if (c is not null) storedTouchColliders.Remove(c);
        numInteractablesStored--;
    }

    /// <summary>A finger began a drag on the storage's touch detector: hand it the stored object it reaches.</summary>
    public void ReleaseStoredInteractable(PointerEventData eventData)
    {
        if (numInteractablesStored <= 0) return;
        Interactable? it = GetStoredInteractable();
        if (it is null) return;
        SoundKit.Play(onReleasedInteractableClip ?? SceneSound.instance?.OnDrag);
        it.touchDetector?.SetActive(true);
        Interactable.TransferTouch(eventData, it.gameObject);
    }

    /// <summary>
    /// The object a finger pulls out: in the group of the size now held, from the last slot to the
    /// first, the first that is not busy. Searching the held size's group (not merely the first group
    /// that is set) keeps objects of a later group reachable.
    /// </summary>
    public Interactable? GetStoredInteractable()
    {
        Transform? group = GroupFor(storedInteractableSize);
        if (group is null) return null;
        for (int i = group.childCount - 1; i >= 0; i--)
        {
            Interactable? it = group.GetChild(i).GetComponentInChildren<Interactable>(includeInactive: true);
            if (it is not null && !it.isBusy) return it;
        }
        return null;
    }

    /// <summary>The stored object leaves: it becomes a loose object of the current location.</summary>
    public void OnReleasedStorable(Interactable interactable)
    {
        Transform? looseParent = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation?.interactablesGroup : null;
        interactable.transform.SetParent(looseParent, true);
        if (interactable.storable is { } s)
        {
            RemoveStorable(s);
            s.orderInReceiver = -1;
        }
        if (numInteractablesStored <= 0) storedInteractableSize = StorableSize.Null;
        foreach (IStorageEvent e in _storageEvents) e.OnReleasedInteractable(interactable);
    }

    public void ShowGlow() => storageGlow?.SetActive(true);
    public void HideGlow() => storageGlow?.SetActive(false);
}
