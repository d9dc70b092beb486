/// <summary>Shows one look while worn and another while free (a folded cap that opens on the head).</summary>
public sealed class SwitchViewOnWearableEvent : MonoBehaviour, IWearableEvents
{
    public GameObject? viewOnWearing;
    public GameObject? viewOnReleased;

    protected override void Awake() => Show(false);

    public void OnWearing(CharacterProperty character) => Show(true);

    public void OnReleaseFromWearing(CharacterProperty character) => Show(false);

    private void Show(bool worn)
    {
        viewOnWearing?.SetActive(worn);
        viewOnReleased?.SetActive(!worn);
    }
}
