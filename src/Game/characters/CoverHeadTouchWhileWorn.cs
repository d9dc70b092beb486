using Kidloom.Engine.Physics;

/// <summary>
/// On a hat: while it is worn on a head, the head's finger box reaches up over it, so a finger on
/// the hat takes the hat off instead of picking the whole character up. The hat's own finger box
/// is off while it is worn, and a tall hat stands well above the head.
/// </summary>
public sealed class CoverHeadTouchWhileWorn : MonoBehaviour, IWearableEvents
{
    private BoxCollider? _grown;
    private Vector3 _size, _center;

    public void OnWearing(CharacterProperty character)
    {
        Restore();
        // The slot is filled before the listeners hear of it; the hat hangs on the head only after them.
        if (GetComponent<WearableProperty>() is not { bodyPartWeared: CharacterBodyPart.Head } hat) return;
        if (HeadBox(character) is not { } head || hat.interactable?.touchDetector?.GetComponent<BoxCollider>() is not { } own) return;
        hat.PoseFor(character.characterAge, out Vector3 position, out _, out Vector3 scale);
        float hatTop = position.Y + (own.transform.localPosition.Y + own.center.Y + own.size.Y * 0.5f) * scale.Y;
        float headTop = head.transform.localPosition.Y + head.center.Y + head.size.Y * 0.5f;
        if (hatTop <= headTop) return;
        _grown = head;
        _size = head.size;
        _center = head.center;
        float more = hatTop - headTop;
        head.size = _size + new Vector3(0f, more, 0f);
        head.center = _center + new Vector3(0f, more * 0.5f, 0f);
    }

    public void OnReleaseFromWearing(CharacterProperty character) => Restore();

    private void Restore()
    {
        if (_grown is null) return;
        _grown.size = _size;
        _grown.center = _center;
        _grown = null;
    }

    /// <summary>The finger box of the character's head region, a child of its head pivot.</summary>
    private static BoxCollider? HeadBox(CharacterProperty character)
    {
        Transform? pivot = character.containerHead;
        if (pivot is null) return null;
        for (int i = 0; i < pivot.childCount; i++)
        {
            Transform child = pivot.GetChild(i);
            if (child.GetComponent<CharacterExtremityTouchDetector>() is { detectorBodyPart: CharacterBodyPart.Head })
                return child.GetComponent<BoxCollider>();
        }
        return null;
    }
}
