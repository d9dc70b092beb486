/// <summary>A listener on a wearable's own object: told when it is put on and taken off.</summary>
public interface IWearableEvents
{
    /// <summary>After the slot was filled, before the object hangs on the pivot.</summary>
    void OnWearing(CharacterProperty character);

    /// <summary>Before the slot is emptied, so the character still sees the object in it.</summary>
    void OnReleaseFromWearing(CharacterProperty character);
}
