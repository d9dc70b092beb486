using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>
/// A cupboard with two sliding doors on one track. The shelves behind a half can be touched only
/// while both doors stand on the other half, and only the door that can move is tappable: the
/// front door (<see cref="controllerSide"/>) always, the other only while they stand apart.
/// </summary>
public sealed class SlidingDoorController : MonoBehaviour
{
    /// <summary>0: the left door runs in front; 1: the right one.</summary>
    public int controllerSide;
    public SlidingDoorTapReaction? leftDoor;
    public SlidingDoorTapReaction? rightDoor;
    public GameObject?[] leftStorages = Array.Empty<GameObject?>();
    public GameObject?[] rightStorages = Array.Empty<GameObject?>();
    public AudioClip? onDoorSlidedClip;

    protected override void Start()
    {
        foreach (GameObject? shelf in leftStorages) ColliderSwitch.SetAll(shelf, false);
        foreach (GameObject? shelf in rightStorages) ColliderSwitch.SetAll(shelf, false);
    }

    /// <summary>Called by a door after it changed half.</summary>
    public void OnDoorSlided()
    {
        if (leftDoor is null || rightDoor is null) return;
        bool apart = leftDoor.side != rightDoor.side;
        SetTappable(leftDoor, controllerSide == 0 || apart);
        SetTappable(rightDoor, controllerSide != 0 || apart);
        if (onDoorSlidedClip is not null) SoundKit.Play(onDoorSlidedClip);

        bool bothRight = leftDoor.side == 1 && rightDoor.side == 1;
        bool bothLeft = leftDoor.side == 0 && rightDoor.side == 0;
        foreach (GameObject? shelf in leftStorages) ColliderSwitch.SetAll(shelf, bothRight);
        foreach (GameObject? shelf in rightStorages) ColliderSwitch.SetAll(shelf, bothLeft);
    }

    private static void SetTappable(SlidingDoorTapReaction door, bool on)
    {
        if (door.tapDetector is not null) door.tapDetector.enabled = on;
    }
}
