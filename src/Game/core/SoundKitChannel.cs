namespace KidloomKit;

/// <summary>The sound kit's channels.</summary>
public enum SoundKitChannel
{
    MUSIC_CHANNEL = 0,
    SFX_CHANNEL = 1,
    VOICE_CHANNEL = 2,
}
