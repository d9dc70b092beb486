/// <summary>The character's voices the model plays itself.</summary>
public interface ICharacterVoices
{
    /// <summary>The little sound a character makes when a finger picks it up.</summary>
    void PlayPickupVoice();
}
