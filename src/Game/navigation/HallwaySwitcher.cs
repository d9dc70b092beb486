using Kidloom.Engine.Tweening;

/// <summary>
/// The occupied/free sign of an embedded toilet: a switch piece slides to "busy" while any
/// character is inside and back to "free" when the last one leaves.
/// </summary>
/// <remarks>The two toilet captors are wired to it by the scene once captors exist; the sign itself never reads them.</remarks>
public sealed class HallwaySwitcher : MonoBehaviour
{
    private const float kBusyX = 0.18f;
    private const float kFreeX = -0.18f;
    private const float kSlideSeconds = 0.3f;

    /// <summary>The sliding piece of the sign.</summary>
    public Transform? switchTransform;

    /// <summary>Characters currently in the toilet.</summary>
    public int charactersCaptured;

    private Tween m_slide;

    public void OnCharacterCaptured()
    {
        charactersCaptured++;
        SlideTo(kBusyX);
    }

    public void OnCharacterReleased()
    {
        int before = charactersCaptured;
        charactersCaptured--;
        if (before == 1) SlideTo(kFreeX);
    }

    public void ShowBusyWCSwitch() => SlideTo(kBusyX);

    public void ShowEmptyWCSwitch() => SlideTo(kFreeX);

    private void SlideTo(float x)
    {
        if (switchTransform is null) return;
        m_slide.Kill();
        m_slide = switchTransform.TweenLocalMoveX(x, kSlideSeconds);
    }
}
