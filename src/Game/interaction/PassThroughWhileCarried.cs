using Kidloom.Engine.Events;

/// <summary>
/// A soft, wide thing (a garment on its hanger) that does not nudge what it is carried past: a
/// shirt held over a character must reach the character rather than be shouldered away behind it.
/// It nudges and is nudged again once it is put down.
/// </summary>
public sealed class PassThroughWhileCarried : TouchEvent
{
    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        SetNudging(false);
        return false;
    }

    public override bool OnTouchEnded(PointerEventData? eventData)
    {
        // A garment just put on hides inside the character, its colliders off: leave them so.
        if (gameObject.activeInHierarchy) SetNudging(true);
        return false;
    }

    private void SetNudging(bool nudging)
    {
        if (GetComponent<Interactable>()?.betweenInteractablesCollider is { } between) between.enabled = nudging;
    }
}
