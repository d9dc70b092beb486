/// <summary>A storage that gets one used-up item back from its respawner every time its room is entered.</summary>
public sealed class RespawnMedicineOnStorage : MonoBehaviour
{
    public Respawner? respawner;
    public LocationNavigationController? locationNavigationController;
    public ReceiverStorage? receiverStorage { get; private set; }

    private readonly Action _entered;

    public RespawnMedicineOnStorage() => _entered = OnLocationEntered;

    protected override void Start()
    {
        receiverStorage = GetComponent<ReceiverStorage>();
        // A storage built inside its room belongs to that room unless told otherwise.
        locationNavigationController ??= GetComponentInParent<LocationNavigationController>(includeInactive: true);
        if (receiverStorage is null || respawner is null || locationNavigationController is null)
        {
            Debug.LogError($"<color=red>{name}: RespawnMedicineOnStorage needs a storage, a respawner and its location; it restocks nothing</color>");
            return;
        }
        locationNavigationController.locationEntered += _entered;
    }

    protected override void OnDestroy()
    {
        if (locationNavigationController is not null) locationNavigationController.locationEntered -= _entered;
    }

    private void OnLocationEntered()
    {
        if (receiverStorage is not null) respawner?.RespawnDisposedInteractable(receiverStorage);
    }
}
