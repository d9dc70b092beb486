using Kidloom.Engine.Platform;

/// <summary>Removes objects meant for other platforms when started on an Android device; on the desktop it does nothing.</summary>
public sealed class DestroyOnAndroid : MonoBehaviour
{
    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.Android) Destroy(gameObject);
    }
}
