using Kidloom.Engine.Core;
using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Scenes;

/// <summary>The boot scene: for now a camera and a light-blue sky; the managers join it as they are built.</summary>
public static class BootSceneBuilder
{
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.localPosition = new System.Numerics.Vector3(0f, 1.5f, -10f);
        cameraObject.AddComponent<Camera>();

        // DEMO: remove with the game's own music player.
        new GameObject("Demo Music").AddComponent<Sounds.DemoMusicPlayer>();
    }
}
