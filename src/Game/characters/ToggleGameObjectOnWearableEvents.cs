/// <summary>Switches a part of the object on while it is worn (a lit torch) or off (a toy's stand).</summary>
public sealed class ToggleGameObjectOnWearableEvents : MonoBehaviour, IWearableEvents
{
    public GameObject? target;
    public bool activeWhenWeared = true;

    /// <summary>
    /// A starting wearable may already have been put on by its wearer's outfit, which can start
    /// first: the target follows whether it is worn now rather than assuming it is free.
    /// </summary>
    protected override void Start()
    {
        bool worn = GetComponent<WearableProperty>()?.characterWearingThis is not null;
        target?.SetActive(worn == activeWhenWeared);
    }

    public void OnWearing(CharacterProperty character) => target?.SetActive(activeWhenWeared);

    public void OnReleaseFromWearing(CharacterProperty character) => target?.SetActive(!activeWhenWeared);
}
