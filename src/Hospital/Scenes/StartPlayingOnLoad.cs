namespace Kidloom.Hospital.Scenes;

/// <summary>
/// For rooms opened on their own (a test room, <c>--scene</c>): shows the starting location and
/// goes straight to play, as the title and introduction would.
/// </summary>
public sealed class StartPlayingOnLoad : MonoBehaviour
{
    protected override void Start() => StartCoroutine(ShowAfterLocationsHid());

    private System.Collections.IEnumerator ShowAfterLocationsHid()
    {
        // Every location hides itself at the end of its first frame; show the start after that.
        yield return null;
        SceneNavigationController? nav = SceneNavigationController.instance;
        if (nav?.startingLocation is { } start)
        {
            nav.ShowStartingLocation(start);
            nav.ActualLocationEntered();
        }
        GameManager.instance?.SetGameState(GameState.Playing);
    }
}
