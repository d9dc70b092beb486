using Kidloom.Engine.Tweening;

/// <summary>
/// What a held <see cref="Interactable"/>'s view does: it is drawn over everything while held and
/// eases into its held or dropped scale and turn. Owned by the interactable; only its own three
/// tweens are ever killed, so other animations on the view carry on.
/// </summary>
internal sealed class InteractableViewFeedback(Interactable owner)
{
    private const float PoseSeconds = 0.2f;

    private Tween? _scale, _rotation, _movement;

    /// <summary>Draws the view over everything (the layer on top) or back among the room's things.</summary>
    public void DrawOnTop(bool onTop)
    {
        if (owner.view is not null) Interactable.SetViewLayer(owner.view.gameObject, onTop ? owner.onTopLayer : owner.oldLayer);
    }

    /// <summary>Eases the view into its held pose.</summary>
    public void HoldPose()
    {
        KillTweens();
        if (owner.view is not null) EaseTo(owner.view, owner.scaleOnDrag, owner.rotationOnDrag);
    }

    /// <summary>
    /// Eases the view into its dropped pose, with a random turn when the object asks for one; an
    /// object a receiver made <paramref name="busy"/> is posed by that receiver instead.
    /// </summary>
    public void DropPose(bool busy)
    {
        KillTweens();
        Vector3 turn = owner.rotationOnDrop;
        if (owner.randomRotation) turn.Y = Random.Range(-owner.rotationOnDrop.Y, owner.rotationOnDrop.Y);
        if (!busy && owner.view is not null) EaseTo(owner.view, owner.scaleOnDrop, turn);
    }

    public void KillTweens()
    {
        _scale?.Kill();
        _rotation?.Kill();
        _movement?.Kill();
        _scale = _rotation = _movement = null;
    }

    private void EaseTo(Transform view, Vector3 scale, Vector3 rotation)
    {
        _scale = view.TweenScale(scale, PoseSeconds).SetEase(Ease.OutQuad);
        _rotation = view.TweenLocalRotate(rotation, PoseSeconds).SetEase(Ease.OutQuad);
        _movement = view.TweenLocalMove(Vector3.Zero, PoseSeconds).SetEase(Ease.OutQuad);
    }
}
