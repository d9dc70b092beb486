using System.Collections;
using Kidloom.Engine.Audio;
using KidloomKit;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;

/// <summary>
/// The splash: sets the start-up state, loads the game scene additively behind it with activation
/// held back, and enters the title on the first frame after start.
/// </summary>
public sealed class Intro : MonoBehaviour
{
    /// <summary>Played on a free effect source when the splash animation starts.</summary>
    public AudioClip? introClip;

    /// <summary>The splash canvas, hidden when the title state is entered.</summary>
    public GameObject? introCanvas;

    /// <summary>Plays a named state of the splash's animation, when there is one.</summary>
    public Action<string>? playAnimation;

    public AsyncOperation? sceneLoader;
    public bool isVideoEnded;
    public bool isSceneLoaded;

    private int _startFrame;

    protected override void Start()
    {
        _startFrame = Time.frameCount;
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        manager.SetGameState(GameState.AppStart);
        ApplyDeviceSettings();

        Scene first = string.IsNullOrEmpty(manager.firstSceneName) ? default : SceneManager.GetSceneByName(manager.firstSceneName);
        if (first.IsValid() && first.isLoaded)
        {
            isSceneLoaded = true;
            SceneManager.SetActiveScene(first);
            introCanvas?.SetActive(false);
            manager.SetGameState(GameState.GameTitle);
        }
        else
        {
            StartCoroutine(LoadFirstScene(manager.firstSceneName));
            StartCoroutine(DelayedAnimation());
        }
        isVideoEnded = true;
    }

    private static void ApplyDeviceSettings()
    {
        // The phone platforms pick a quality level by screen size; the desktop keeps its own.
        Application.targetFrameRate = 60;
    }

    private IEnumerator LoadFirstScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) yield break;
        sceneLoader = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        if (sceneLoader is null) yield break;
        sceneLoader.allowSceneActivation = false;
        yield return sceneLoader;
    }

    private IEnumerator DelayedAnimation()
    {
        yield return new WaitForSeconds(1f);
        playAnimation?.Invoke("IntroAnimation");
    }

    protected override void Update()
    {
        // The title comes on the frame after start, never in the start frame itself.
        if (!isVideoEnded || isSceneLoaded || Time.frameCount <= _startFrame) return;
        isSceneLoaded = true;
        // With no first scene there is no load to release; the title is still entered.
        if (sceneLoader is not null) sceneLoader.allowSceneActivation = true;
        introCanvas?.SetActive(false);
        GameManager.instance?.EnterStateFromSplash(GameState.GameTitle);
    }

    /// <summary>Called by the splash animation when it starts.</summary>
    public void OnIntroStarted()
    {
        SoundKit? kit = GameManager.instance?.soundKit;
        kit?.PlayClip(introClip, kit.FindFreeAudioSource(SoundKitChannel.SFX_CHANNEL));
    }

    /// <summary>Called by the splash animation when it ends.</summary>
    public void OnIntroEnded() => isVideoEnded = true;
}
