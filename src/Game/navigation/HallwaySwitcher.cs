using Kidloom.Engine.Tweening;

/// <summary>
/// The occupied/free sign of an embedded toilet: a switch piece slides to "busy" while any
/// character is inside and back to "free" when the last one leaves.
/// </summary>
/// <remarks>The two toilet captors are wired to it by the scene once captors exist; the sign itself never reads them.</remarks>
public sealed class HallwaySwitcher : MonoBehaviour
{
    private const float BusyX = 0.18f;
    private const float FreeX = -0.18f;
    private const float SlideSeconds = 0.3f;

    /// <summary>The sliding piece of the sign.</summary>
    public Transform? switchTransform;

    /// <summary>Characters currently in the toilet.</summary>
    public int charactersCaptured;

    private Tween _slide;

    public void OnCharacterCaptured()
    {
        charactersCaptured++;
        SlideTo(BusyX);
    }

    public void OnCharacterReleased()
    {
        int before = charactersCaptured;
        charactersCaptured--;
        if (before == 1) SlideTo(FreeX);
    }

    public void ShowBusyWCSwitch() => SlideTo(BusyX);

    public void ShowEmptyWCSwitch() => SlideTo(FreeX);

    private void SlideTo(float x)
    {
        if (switchTransform is null) return;
        _slide.Kill();
        _slide = switchTransform.TweenLocalMoveX(x, SlideSeconds);
    }
}
