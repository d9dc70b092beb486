using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Tweening;

/// <summary>
/// A soft blob under an object that rests on a floor or table top. Picking the object up hides it
/// at once; it grows back (in 0.2 s) only once the object touches a surface whose origin is at the
/// object's own height, which is where surfaces keep their origin: their top. Resting on another
/// toy, or leaning against a wall, shows none.
/// </summary>
public sealed class ObjectShadowController : TouchEvent
{
    public const int surfaceLayerNum = Interactable.surfaceLayer;
    public const float HeightTolerance = BlobShadow.HeightTolerance;

    public Transform? shadowTransform;
    public Vector3 shadowScale = Vector3.One;
    public bool isTouching { get; private set; }
    public bool isShowingShadow { get; private set; } = true;
    public bool isDebug;

    /// <summary>Whether the shadow showed when the finger last picked the object up: it was resting then.</summary>
    public bool restedBeforeTouch { get; private set; }

    private Tween _grow;

    protected override void Start() => SetShadow(false);

    public void SetShadow(bool newShadowState)
    {
        BlobShadow.Set(shadowTransform, newShadowState, shadowScale, ref _grow);
        isShowingShadow = newShadowState;
    }

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        restedBeforeTouch = isShowingShadow;
        SetShadow(false);
        isTouching = true;
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        isTouching = false;
        return false;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (isShowingShadow || isTouching) return;
        if (BlobShadow.RestsOn(transform, collision))
        {
            SetShadow(true);
        }
        else if (isDebug)
        {
            float other = collision.collider.transform.position.Y;
            float own = transform.position.Y;
            Debug.Log($"--- {other + HeightTolerance} {other - HeightTolerance} {own} ****");
        }
    }
}
