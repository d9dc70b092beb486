using Kidloom.Engine.Events;

/// <summary>A jukebox: fades the background music out and starts the next track.</summary>
public sealed class FeedbackActionChangeMusic : MonoBehaviour, IFeedbackAction
{
    public void PlayFeedbackAction(PointerEventData? eventData) => SceneSound.instance?.ChangeMusic();
}
