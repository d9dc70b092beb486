namespace Kidloom.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below (panels fade as one),
/// <see cref="interactable"/> switches its buttons off, and <see cref="blocksRaycasts"/> false lets
/// touches pass through to whatever is behind.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    internal override void HandleAwake() => RectTransform.Ensure(gameObject).canvasGroup = this;

    internal override void HandleEnable() => RectTransform.Ensure(gameObject).canvasGroup ??= this;

    /// <summary>Whether every enabled group from <paramref name="t"/> up allows interaction.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
        {
            RectTransform? rt = RectTransform.RectTransformOf(p.gameObject);
            CanvasGroup? g = rt?.canvasGroup;
            if (g is not null && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }
}
