/// <summary>Shows one look while the object is stored (a closed lid, a folded garment) and another while it is loose.</summary>
public sealed class SwitchViewOnStorableEvent : MonoBehaviour, IStorableEvent
{
    public GameObject? viewOnStored;
    public GameObject? viewOnReleased;

    protected override void Awake() => Show(stored: false);

    public void OnStored(ReceiverStorage storage) => Show(stored: true);
    public void OnReleased(ReceiverStorage storage) => Show(stored: false);

    private void Show(bool stored)
    {
        viewOnReleased?.SetActive(!stored);
        viewOnStored?.SetActive(stored);
    }
}
