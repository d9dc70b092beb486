/// <summary>The title screen: shown in the title state; Play starts the game.</summary>
public class GameTitleController : MonoBehaviour
{
    public virtual void Show() => gameObject.SetActive(true);

    public virtual void Hide() => gameObject.SetActive(false);

    /// <summary>Play on the title screen.</summary>
    public virtual void OnPlayButton()
    {
        GameManager.instance?.SetGameState(GameState.Playing);
    }
}
