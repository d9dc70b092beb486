using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;

/// <summary>
/// Finds the receivers a held <see cref="Interactable"/> is over: a sphere cast from the camera
/// through its interaction target, closest first, each told when the object arrives, hovers,
/// leaves or is dropped on it. Owned by the interactable; allocates nothing per update.
/// </summary>
internal sealed class InteractableReceiverSearch
{
    public const int MaxHits = 10;

    private static readonly RaycastHit[] s_noHits = new RaycastHit[MaxHits];

    private readonly Interactable _owner;
    private readonly List<ReceiverReaction> _receivers;
    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private readonly Comparison<ReceiverReaction> _byDistance;

    public InteractableReceiverSearch(Interactable owner, List<ReceiverReaction> receivers)
    {
        _owner = owner;
        _receivers = receivers;
        _byDistance = CompareDistance;
    }

    /// <summary>Looks again: receivers no longer under the object hear it leave; the willing ones under it are told it is theirs to react to.</summary>
    public void Update()
    {
        Array.Copy(s_noHits, _hits, MaxHits);
        Camera? cam = Camera.main;
        int hits = 0;
        if (cam is not null)
        {
            Vector3 origin = cam.transform.position;
            Vector3 direction = Vectors.NormalizedOrZero(_owner.interactionTarget.position - origin);
            hits = Physics.SphereCastNonAlloc(new Ray(origin, direction), _owner.interactionRadius, _hits, 20f, Interactable.layerMaskForReceiversRaycast);
        }

        for (int i = _receivers.Count - 1; i >= 0; i--)
        {
            ReceiverReaction r = _receivers[i];
            if (IsHit(r, hits)) continue;
            r.OnDragExit(_owner);
            r.SetInteractableToReact(null);
        }

        _receivers.Clear();
        for (int i = 0; i < hits; i++)
        {
            Collider? c = _hits[i].collider;
            if (c is null) continue;
            if (c.transform.parent == _owner.transform) continue;
            ReceiverReaction? reaction = c.GetComponent<ReceiverReaction>();
            if (reaction is not null) _receivers.Add(reaction);
        }
        _receivers.Sort(_byDistance);
        for (int i = 0; i < _receivers.Count; i++)
        {
            ReceiverReaction r = _receivers[i];
            if (r.CheckReactionConditions(_owner)) r.SetInteractableToReact(_owner);
        }
    }

    /// <summary>One fixed step over the receivers: the first to capture the object keeps it from the others.</summary>
    public void DragOver()
    {
        bool captured = false;
        for (int i = 0; i < _receivers.Count; i++)
        {
            if (_receivers[i].OnDragOver(_owner, captured)) captured = true;
        }
    }

    /// <summary>Offers the drop to the receivers closest first; the first to take it has it, the rest hear the object leave.</summary>
    public void Drop()
    {
        bool taken = false;
        for (int i = 0; i < _receivers.Count; i++)
        {
            ReceiverReaction r = _receivers[i];
            if (!taken && r.OnDropOver(_owner))
            {
                taken = true;
                continue;
            }
            r.OnDragExit(_owner);
        }
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].SetInteractableToReact(null);
        _receivers.Clear();
    }

    private bool IsHit(ReceiverReaction r, int hits)
    {
        for (int i = 0; i < hits; i++)
        {
            if (_hits[i].collider is { } c && ReferenceEquals(c.gameObject, r.gameObject)) return true;
        }
        return false;
    }

    private int CompareDistance(ReceiverReaction a, ReceiverReaction b)
    {
        Vector3 p = _owner.interactionTarget.position;
        return Vector3.DistanceSquared(p, a.transform.position).CompareTo(Vector3.DistanceSquared(p, b.transform.position));
    }
}
