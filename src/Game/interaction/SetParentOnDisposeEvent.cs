/// <summary>A used-up object gathers under <see cref="parent"/> (a <see cref="Respawner"/>) until a storage restocks it.</summary>
public sealed class SetParentOnDisposeEvent : MonoBehaviour, IDisposableEvent
{
    public Transform? parent;

    public void OnDisposeStart() { }

    public void OnDisposeEnd()
    {
        transform.SetParent(parent, true);
        transform.localPosition = Vector3.Zero;
    }
}
