/// <summary>Objects that begin the game used up, waiting in their pools.</summary>
public sealed class DisposeInteractablesOnStart : MonoBehaviour
{
    public DisposableProperty[] disposables = Array.Empty<DisposableProperty>();

    protected override void Start()
    {
        foreach (DisposableProperty d in disposables)
        {
            if (d != null) d.Dispose();
        }
    }
}
