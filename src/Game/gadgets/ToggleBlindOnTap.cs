using Kidloom.Engine.Events;
using Kidloom.Engine.Tweening;

/// <summary>A roller blind: a tap rolls the cloth down (it stretches from its roller) with its bar, the next rolls it up.</summary>
public sealed class ToggleBlindOnTap : MonoBehaviour, IFeedbackAction
{
    private const float Seconds = 0.4f;
    private const float ClothDown = 20f, ClothUp = 1f;
    private const float BarDown = -2.5f, BarUp = -0.34f;

    /// <summary>The cloth, scaled along y from its roller at the top.</summary>
    public Transform? blindScreenView;

    /// <summary>The bottom bar, moved along local y.</summary>
    public Transform? blindBarView;

    /// <summary>True while the blind is down.</summary>
    public bool isEnabled;

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        if (blindScreenView is not null) Tweens.Kill(blindScreenView);
        if (blindBarView is not null) Tweens.Kill(blindBarView);
        bool down = !isEnabled;
        Ease ease = down ? Ease.OutBack : Ease.InBack;
        blindScreenView?.TweenScaleY(down ? ClothDown : ClothUp, Seconds).SetEase(ease);
        blindBarView?.TweenLocalMoveY(down ? BarDown : BarUp, Seconds).SetEase(ease);
        isEnabled = down;
    }
}
