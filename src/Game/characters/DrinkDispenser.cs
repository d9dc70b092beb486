using Kidloom.Engine.Tweening;

/// <summary>
/// A jug or bottle that pours one drink into cups. <see cref="hasContent"/> is the scene's say
/// whether it holds any; the drink machines drive it. Pouring tips the jug over the cup and back.
/// </summary>
public class DrinkDispenser : MonoBehaviour
{
    private static readonly Vector3 s_tipped = new(0f, 0f, -70f);

    public DrinkType dispenserDrinkType;
    public bool hasContent = true;

    /// <summary>What tips; the jug's view when not set.</summary>
    public Transform? pourPivot;

    public virtual void ShowServingTransition()
    {
        Transform? pivot = pourPivot ?? GetComponent<Interactable>()?.view;
        if (pivot is null) return;
        Tweens.Kill(pivot);
        pivot.TweenLocalRotate(s_tipped, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }
}
