using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Building;

/// <summary>The scene's cameras and light: the main camera, the drag camera riding on it, and a soft sun.</summary>
public static class SceneRig
{
    /// <summary>The layer of the object being dragged: drawn over everything by the drag camera.</summary>
    public const int DragLayer = InteractionLayers.OnTop;

    /// <summary>Builds the cameras and the light; returns the main camera, standing where <paramref name="position"/> says.</summary>
    public static Camera Build(Vector3 position, float pitch)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.localPosition = position;
        cameraObject.transform.localRotation = Rotation.Euler(pitch, 0f, 0f);
        Camera main = cameraObject.AddComponent<Camera>();
        main.fieldOfView = 45f;
        main.nearClipPlane = 0.3f;
        main.farClipPlane = 80f;
        main.backgroundColor = Palette.Hex(0xBFE6FF);
        main.cullingMask = ~(1 << DragLayer);
        // Very wide windows narrow the view, so rooms are not shown too small.
        cameraObject.AddComponent<CameraFieldOfView>();

        // Shares the main camera's view and clears only depth, so a dragged object is never hidden.
        var dragObject = new GameObject("Drag Camera");
        dragObject.transform.SetParent(cameraObject.transform, false);
        Camera drag = dragObject.AddComponent<Camera>();
        dragObject.AddComponent<DragCamera>().source = main;
        drag.depth = 1f;
        drag.clearFlags = CameraClearFlags.Depth;
        drag.cullingMask = 1 << DragLayer;

        var sun = new GameObject("Sun");
        sun.transform.localRotation = Rotation.Euler(50f, -8f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.9f);
        light.intensity = 0.75f;
        RenderSettings.ambientLight = new Color(0.7f, 0.71f, 0.78f);
        RenderSettings.ambientGroundColor = new Color(0.55f, 0.5f, 0.52f);
        RenderSettings.rimStrength = 0.22f;
        return main;
    }
}
