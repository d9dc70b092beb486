using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Physics2D;

/// <summary>
/// Finds the 2D colliders under the pointer through the camera on the same object. Hits rank with
/// 3D hits by their distance along the camera's ray (from the near plane), after UI. Only layers
/// in both <see cref="eventMask"/> and the camera's culling mask are touched; switching the
/// raycaster off stops all touch of 2D colliders.
/// </summary>
public sealed class Physics2DRaycaster : BaseRaycaster
{
    private Camera? _camera;
    private bool _warnedNoCamera;

    /// <summary>Bit mask of the layers the pointer may touch.</summary>
    public int eventMask = -1;

    public override Camera? eventCamera
    {
        get
        {
            if (_camera == null) _camera = GetComponent<Camera>();
            return _camera;
        }
    }

    public override int sortOrderPriority => 1;

    /// <summary>The layers actually touched: the event mask within what the camera draws.</summary>
    public int finalEventMask => eventCamera is { } cam ? cam.cullingMask & eventMask : 0;

    public override void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        Camera? cam = eventCamera;
        if (cam == null)
        {
            if (!_warnedNoCamera) Debug.LogWarning($"The 2D raycaster on {name} has no camera on its object; it finds nothing.");
            _warnedNoCamera = true;
            return;
        }
        if (!cam.pixelRect.Contains(screenPosition)) return;

        Ray ray = cam.ScreenPointToRay(screenPosition);
        float maxDistance = cam.farClipPlane - cam.nearClipPlane;
        int mask = cam.cullingMask & eventMask;
        IReadOnlyList<Collider2D> colliders = Collider2D.enabledColliders;
        int found = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D collider = colliders[i];
            GameObject go = collider.gameObject;
            if ((mask & (1 << go.layer)) == 0) continue;
            if (!collider.Raycast(ray, maxDistance, out float distance, out Vector3 point)) continue;
            results.Add(new RaycastResult
            {
                gameObject = go,
                module = this,
                distance = distance,
                worldPosition = point,
                worldNormal = -collider.transform.forward,
                screenPosition = screenPosition,
                index = found++,
            });
        }
    }

    protected override void OnRaycasterEnabled()
    {
        _camera = GetComponent<Camera>();
        _warnedNoCamera = false;
    }
}
