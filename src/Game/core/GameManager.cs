using System.Collections;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Scenes;
using KidloomKit;

/// <summary>
/// The game's entry in the boot scene: the game state, the kits every component reaches through
/// it, and switching the game scene behind the curtain.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public GameState gameState { get; private set; } = GameState.AppStart;

    /// <summary>When false the kits' debug logging is switched off at start and state changes are not logged.</summary>
    public bool allowDebug;

    public SoundKit? soundKit;
    public AnalyticsKit? analyticsKit;
    public LanguageKit? languageKit;
    public AppDefinition appDefinition = new();

    /// <summary>The user-interface root, kept inactive in the scene and activated when the manager wakes.</summary>
    public GameObject? userInterface;

    /// <summary>The splash object, activated when the manager wakes.</summary>
    public GameObject? kidloomIntro;

    /// <summary>The game scene loaded additively at start.</summary>
    public string firstSceneName = "";

    /// <summary>Called after every <see cref="SetGameState"/>, in the order the callbacks were added.</summary>
    public Action? gameStateChanged;

    /// <summary>The scene waiting to be loaded behind the curtain.</summary>
    public string newSceneName = "";

    public AsyncOperation? sceneLoader;

    /// <summary>Hands the scene switch to the curtain: close it, then call back. Null switches without a curtain.</summary>
    public Action<Action>? closeCurtain;

    /// <summary>Opens the curtain once the held load may activate. Null allows activation at once.</summary>
    public Action<AsyncOperation>? openCurtain;

    protected override void Awake()
    {
        allowDebug |= Application.isDebugBuild;
        userInterface?.SetActive(true);
        kidloomIntro?.SetActive(true);
        if (!allowDebug)
        {
            if (soundKit is not null) soundKit.debugSoundKit = false;
            if (languageKit is not null) languageKit.debugLanguageKit = false;
            OnDebugSwitchedOff?.Invoke();
        }
    }

    /// <summary>Other kits that keep debug flags clear them here when debugging is off.</summary>
    public Action? OnDebugSwitchedOff;

    public void SetGameState(GameState newState)
    {
        gameState = newState;
        NotifyGameStateChanged();
    }

    /// <summary>The splash enters the title directly, then notifies like <see cref="SetGameState"/>.</summary>
    internal void EnterStateFromSplash(GameState newState) => SetGameState(newState);

    private void NotifyGameStateChanged()
    {
        Trace.Emit("state", "state", gameState.ToString());
        gameStateChanged?.Invoke();
        if (allowDebug) Debug.Log("<color=green>Game State Changed : " + gameState + "</color>");
    }

    /// <summary>Replaces the game scene by <paramref name="sceneName"/> behind the curtain.</summary>
    public void LoadScene(string sceneName)
    {
        newSceneName = sceneName;
        if (closeCurtain is not null) closeCurtain(AfterCurtainShow);
        else AfterCurtainShow();
    }

    private void AfterCurtainShow()
    {
        if (string.IsNullOrEmpty(newSceneName)) return;
        StartCoroutine(LoadSequence());
    }

    private IEnumerator LoadSequence()
    {
        Scene last = default;
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            Scene s = SceneManager.GetSceneAt(i);
            if (!last.IsValid() || s.buildIndex > last.buildIndex) last = s;
        }
        if (last.IsValid() && last != gameObject.scene)
        {
            AsyncOperation? unload = SceneManager.UnloadSceneAsync(last);
            if (unload is not null) yield return unload;
        }
        sceneLoader = SceneManager.LoadSceneAsync(newSceneName, LoadSceneMode.Additive);
        newSceneName = "";
        if (sceneLoader is null) yield break;
        sceneLoader.allowSceneActivation = false;
        if (openCurtain is not null) openCurtain(sceneLoader);
        else sceneLoader.allowSceneActivation = true;
        yield return sceneLoader;
    }
}
