using Kidloom.Engine.Physics;
using Kidloom.Engine.Tweening;

/// <summary>The rules every soft blob shadow shares: how it shows and hides, and which contact means "resting".</summary>
public static class BlobShadow
{
    public const float HeightTolerance = 0.1f;
    public const float GrowSeconds = 0.2f;
    public static readonly Vector3 HiddenScale = new(0.4f);

    /// <summary>Shown: active, growing to <paramref name="shownScale"/>; hidden: inactive and small, ready to grow.</summary>
    public static void Set(Transform? shadow, bool shown, Vector3 shownScale, ref Tween grow)
    {
        grow.Kill();
        grow = default;
        if (shadow is null) return;
        if (shown)
        {
            shadow.gameObject.SetActive(true);
            grow = shadow.TweenScale(shownScale, GrowSeconds).SetEase(Ease.OutExpo);
        }
        else
        {
            shadow.gameObject.SetActive(false);
            shadow.localScale = HiddenScale;
        }
    }

    /// <summary>
    /// True when <paramref name="collision"/> is with a surface whose origin (its top) lies at the
    /// height of <paramref name="own"/>: resting on a floor or table, not leaning on a wall or a toy.
    /// </summary>
    public static bool RestsOn(Transform own, Collision collision)
    {
        float other = collision.collider.transform.position.Y;
        float y = own.position.Y;
        return collision.collider.gameObject.layer == Interactable.surfaceLayer && y > other - HeightTolerance && y < other + HeightTolerance;
    }
}
