using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Finds 3D colliders under the pointer for the event system. Sits on a camera's object and casts
/// the camera's ray through the screen point into the scene, reporting every collider hit on the
/// layers of <see cref="eventMask"/> that the camera also draws, nearest first. Triggers are hit
/// too, but not a collider the ray starts inside.
/// </summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    /// <summary>Most hits reported per cast; the nearest are kept.</summary>
    public const int MaxHits = 32;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private Camera? _camera;

    /// <summary>The layers the raycaster sees (all by default).</summary>
    public LayerMask eventMask = LayerMask.Everything;

    /// <summary>The Camera on this object, or null without one.</summary>
    public override Camera? eventCamera
    {
        get
        {
            if (_camera is null || _camera.isDestroyed || !ReferenceEquals(_camera.gameObject, gameObject)) _camera = GetComponent<Camera>();
            return _camera;
        }
    }

    public override int sortOrderPriority => 1;

    /// <summary>The layers actually cast against: the event mask and the camera's culling mask.</summary>
    public int finalEventMask => eventCamera is { } cam ? eventMask.value & cam.cullingMask : eventMask.value;

    public override void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        if (!isActiveAndEnabled) return; // switched off: no touch goes through it
        Camera? cam = eventCamera;
        if (cam is null || !cam.isActiveAndEnabled) return;
        Rect pixels = cam.pixelRect;
        if (screenPosition.X < pixels.x || screenPosition.Y < pixels.y || screenPosition.X > pixels.x + pixels.width || screenPosition.Y > pixels.y + pixels.height) return;

        Ray ray = cam.ScreenPointToRay(screenPosition);
        float maxDistance = MathF.Max(0f, cam.farClipPlane - cam.nearClipPlane);
        int n = Physics.RaycastNonAlloc(ray, _hits, maxDistance, finalEventMask);
        for (int i = 0; i < n; i++)
        {
            ref RaycastHit hit = ref _hits[i];
            results.Add(new RaycastResult
            {
                gameObject = hit.collider.gameObject,
                module = this,
                distance = hit.distance,
                worldPosition = hit.point,
                worldNormal = hit.normal,
                screenPosition = screenPosition,
                index = results.Count,
            });
            hit = default;
        }
    }
}
