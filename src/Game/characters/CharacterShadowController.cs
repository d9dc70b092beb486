using Kidloom.Engine.Events;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Tweening;

/// <summary>
/// The blob shadow under a character: hidden while a finger holds it, in a captor's seat or bed,
/// or outside any room; it grows back once the character rests on a surface at its own height.
/// </summary>
public sealed class CharacterShadowController : TouchEvent
{
    public const int surfaceLayerNum = Interactable.surfaceLayer;

    public Transform? shadowTransform;
    public Vector3 shadowScale = Vector3.One;
    public CharacterProperty? characterProperty { get; private set; }
    public bool isTouching { get; private set; }
    public bool isShowingShadow { get; private set; } = true;

    private Tween _grow;

    protected override void Start()
    {
        characterProperty = GetComponent<CharacterProperty>();
        SetShadow(false);
    }

    public void SetShadow(bool newShadowState)
    {
        BlobShadow.Set(shadowTransform, newShadowState, shadowScale, ref _grow);
        isShowingShadow = newShadowState;
    }

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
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
        CharacterProperty? c = characterProperty;
        if (c is null || c.characterCaptor is not null || c.characterLocation is null) return;
        if (BlobShadow.RestsOn(transform, collision)) SetShadow(true);
    }
}
