/// <summary>Told by the storable on the same object when it is stored or released.</summary>
public interface IStorableEvent
{
    void OnStored(ReceiverStorage storage);
    void OnReleased(ReceiverStorage storage);
}
