using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The first Play of a run: the letterbox bars come in, the hospital's doors slide open, the
/// facade lifts and the camera flies in through the entrance to the lobby; then the bars go and
/// play begins. Runs once per run; its own objects are destroyed when it ends.
/// </summary>
public sealed class Introduction : MonoBehaviour
{
    /// <summary>Covers the view at the start and fades away as the doors open (optional).</summary>
    public Image? Splash;
    public Transform? cameraTransform;

    /// <summary>Objects that exist only for the introduction; destroyed at its end.</summary>
    public GameObject? introductionGroup;
    public Transform? hospitalFacade;
    public Transform? hospitalDoorL;
    public Transform? hospitalDoorR;
    public AudioClip? closeDoorClip;
    public LocationNavigationController? startingLocationAfterIntroduction;

    /// <summary>Where each door slides to (local x) and how high the facade lifts (local y).</summary>
    public float doorLeftOpenX = -3.9f;
    public float doorRightOpenX = 3.9f;
    public float facadeLiftY = 6f;

    /// <summary>Where the camera ends (local position), the pitch it turns to on the way and the pitch it ends at (degrees).</summary>
    public Vector3 cameraEndPosition = new(0f, 10f, -9.7f);
    public float cameraMidPitch = 15f;
    public float cameraEndPitch = 22f;

    /// <summary>The ease of the camera's push towards the doors (the library's default unless set).</summary>
    public Ease cameraApproachEase = Ease.OutQuad;

    /// <summary>Stretches every step of the flight by this factor: a longer way in needs a slower flight to be seen.</summary>
    public float pace = 1f;

    /// <summary>Hides and shows the character dock around the introduction.</summary>
    public Action? hideDockForIntroduction;
    public Action? showDockAfterIntroduction;

    /// <summary>True once the introduction has started in this run.</summary>
    public bool hasRun { get; private set; }

    private Action? _showLobby;
    private Action? _endIntroduction;

    protected override void Awake()
    {
        _showLobby = ShowLobby;
        _endIntroduction = EndIntroduction;
    }

    protected override void Start() => hideDockForIntroduction?.Invoke();

    public void ShowIntroduction()
    {
        if (hasRun) return;
        hasRun = true;
        if (GameUIManager.exists) GameUIManager.instance!.ShowGameIntroBars();

        float p = pace > 0f ? pace : 1f;
        if (hospitalDoorL is not null) hospitalDoorL.TweenLocalMoveX(doorLeftOpenX, 0.05f * p).SetDelay(0.4f * p).OnStart(_showLobby);
        else Tweens.DelayedCall(0.4f * p, _showLobby!);
        hospitalDoorR?.TweenLocalMoveX(doorRightOpenX, 0.05f * p).SetDelay(0.4f * p);
        hospitalFacade?.TweenLocalMoveY(facadeLiftY, 0.1f * p).SetDelay(0.43f * p);

        if (cameraTransform is not null)
        {
            Transform cam = cameraTransform;
            cam.TweenLocalMoveY(cameraEndPosition.Y, 0.6f * p).OnComplete(_endIntroduction);
            cam.TweenLocalMoveX(cameraEndPosition.X, 0.4f * p);
            cam.TweenLocalMoveZ(cameraEndPosition.Z, 0.4f * p).SetDelay(0.2f * p).SetEase(cameraApproachEase);
            cam.TweenLocalRotate(new Vector3(cameraMidPitch, 0f, 0f), 0.4f * p);
            cam.TweenLocalRotate(new Vector3(cameraEndPitch, 0f, 0f), 0.2f * p).SetDelay(0.4f * p);
        }
        else Tweens.DelayedCall(0.6f * p, _endIntroduction!);

        Splash?.TweenFade(0f, 0.4f * p).SetDelay(0.4f * p);
    }

    public void ShowLobby()
    {
        SceneNavigationController.instance?.ShowStartingLocation(startingLocationAfterIntroduction);
        SoundKit.Play(closeDoorClip);
    }

    public void EndIntroduction()
    {
        if (GameUIManager.exists) GameUIManager.instance!.HideGameIntroBars();
        showDockAfterIntroduction?.Invoke();
        if (introductionGroup is not null) Object.Destroy(introductionGroup);
        SceneNavigationController.instance?.ActualLocationEntered();
    }
}
