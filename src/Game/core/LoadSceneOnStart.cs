using Kidloom.Engine.Scenes;

/// <summary>Adds a further scene beside the loaded ones when it starts, without waiting for it.</summary>
public sealed class LoadSceneOnStart : MonoBehaviour
{
    public string sceneName = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Debug.LogWarning("LoadSceneOnStart on " + gameObject.name + " has no scene name; nothing is loaded.");
            return;
        }
        SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
    }
}
