using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// The elevator's doors in one floor's hall, on the hall's location object: they slide shut with a
/// whoosh when a floor button takes the camera away, and open with the floor bell when a ride ends
/// at this floor (walking in through a door leaves them as they are). The floor every elevator
/// shows as chosen is shared by all halls.
/// </summary>
public sealed class ElevatorHallDoors : MonoBehaviour, IElevatorStop
{
    private const float SlideSeconds = 0.45f;

    /// <summary>The floor the last floor button chose; -1 before any ride.</summary>
    public static int selectedFloorNum { get; private set; } = -1;

    public int floor;
    public Transform? leftDoor;
    public Transform? rightDoor;

    /// <summary>How far (local x) each door slides aside to open.</summary>
    public float openOffset = 1.2f;
    public AudioClip? openClip;
    public AudioClip? closeClip;

    public int floorNum => floor;
    public bool isOpen { get; private set; }

    private float _leftShut, _rightShut;
    private Action? _onMoveEnded;

    protected override void Awake()
    {
        _leftShut = leftDoor?.localPosition.X ?? 0f;
        _rightShut = rightDoor?.localPosition.X ?? 0f;
    }

    protected override void Start()
    {
        SceneNavigationController? scene = SceneNavigationController.instance;
        if (scene is not null) scene.navigationMovementEnded += _onMoveEnded ??= OnMovementEnded;
    }

    public void SelectAsDestinationFloor() => selectedFloorNum = floor;

    public void CloseDoors() => Slide(open: false, closeClip);

    public void OpenDoors() => Slide(open: true, openClip);

    private void OnMovementEnded()
    {
        if (selectedFloorNum == floor && SceneNavigationController.instance?.actualLocation?.gameObject == gameObject) OpenDoors();
    }

    private void Slide(bool open, AudioClip? clip)
    {
        if (isOpen == open) return;
        isOpen = open;
        float offset = open ? openOffset : 0f;
        if (leftDoor is not null)
        {
            Tweens.Kill(leftDoor);
            leftDoor.TweenLocalMoveX(_leftShut - offset, SlideSeconds).SetEase(Ease.InOutSine);
        }
        if (rightDoor is not null)
        {
            Tweens.Kill(rightDoor);
            rightDoor.TweenLocalMoveX(_rightShut + offset, SlideSeconds).SetEase(Ease.InOutSine);
        }
        SoundKit.Play(clip);
    }
}
