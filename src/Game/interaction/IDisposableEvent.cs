/// <summary>Hears its object being disposed: before it is frozen and hidden, and after.</summary>
public interface IDisposableEvent
{
    void OnDisposeStart();
    void OnDisposeEnd();
}
