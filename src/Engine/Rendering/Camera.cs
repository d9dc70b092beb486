using Kidloom.Engine.Platform;

namespace Kidloom.Engine.Rendering;

/// <summary>
/// A perspective view. Camera space is the camera transform's own space (+Z forward, +X right,
/// +Y up, scale ignored). Screen points are pixels from the bottom-left; a screen point's z is the
/// distance along the view direction.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> s_cameras = new(4);
    private static Camera[] s_sorted = Array.Empty<Camera>();
    private static bool s_sortDirty;

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;

    /// <summary>Cameras draw in increasing depth; a deeper camera draws over the others.</summary>
    public float depth
    {
        get => _depth;
        set
        {
            _depth = value;
            s_sortDirty = true;
        }
    }

    private float _depth;

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int cullingMask = -1;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.6f, 0.8f, 0.95f);

    /// <summary>The part of the screen drawn to, in viewport units (0 to 1).</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Fixed aspect; 0 takes it from the pixel rectangle.</summary>
    public float aspectOverride;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            for (int i = 0; i < s_cameras.Count; i++)
            {
                if (s_cameras[i].CompareTag(MainCameraTag)) return s_cameras[i];
            }
            return null;
        }
    }

    public static int allCamerasCount => s_cameras.Count;

    /// <summary>Enabled cameras ordered by depth (stable for equal depths). Do not keep the array across frames.</summary>
    public static ReadOnlySpan<Camera> allCamerasByDepth
    {
        get
        {
            if (s_sortDirty)
            {
                s_sorted = s_cameras.ToArray();
                // Insertion sort keeps equal depths in enabling order.
                for (int i = 1; i < s_sorted.Length; i++)
                {
                    Camera c = s_sorted[i];
                    int j = i - 1;
                    while (j >= 0 && s_sorted[j]._depth > c._depth)
                    {
                        s_sorted[j + 1] = s_sorted[j];
                        j--;
                    }
                    s_sorted[j + 1] = c;
                }
                s_sortDirty = false;
            }
            return s_sorted;
        }
    }

    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);
    public int pixelWidth => Math.Max(1, (int)MathF.Round(rect.width * Screen.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(rect.height * Screen.height));

    public float aspect
    {
        get => aspectOverride > 0f ? aspectOverride : (float)pixelWidth / pixelHeight;
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = 0f;

    internal override void HandleEnable()
    {
        s_cameras.Add(this);
        s_sortDirty = true;
    }

    internal override void HandleDisable()
    {
        s_cameras.Remove(this);
        s_sortDirty = true;
    }

    // ---- conversions --------------------------------------------------------------------------

    /// <summary>The field of view actually used: a broken value (0, negative, 180 or more, NaN) would make every conversion infinite.</summary>
    private float safeFieldOfView => float.IsFinite(fieldOfView) ? Math.Clamp(fieldOfView, MinFieldOfView, MaxFieldOfView) : 60f;

    private const float MinFieldOfView = 0.01f;
    private const float MaxFieldOfView = 179f;

    /// <summary>Half the view's height at distance 1.</summary>
    private float tanHalfFov => MathF.Tan(safeFieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>A world point in camera space: +Z is the distance in front of the camera.</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) =>
        Vector3.Transform(world - transform.position, Quaternion.Conjugate(transform.rotation));

    public Vector3 CameraToWorldPoint(Vector3 local) => transform.position + Vector3.Transform(local, transform.rotation);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 c = WorldToCameraPoint(world);
        if (orthographic)
        {
            return new Vector3(0.5f + c.X / (2f * orthographicSize * aspect), 0.5f + c.Y / (2f * orthographicSize), c.Z);
        }
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float t = tanHalfFov;
        return new Vector3(0.5f + c.X / (2f * z * t * aspect), 0.5f + c.Y / (2f * z * t), c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        if (orthographic)
        {
            return CameraToWorldPoint(new Vector3((viewport.X - 0.5f) * 2f * orthographicSize * aspect, (viewport.Y - 0.5f) * 2f * orthographicSize, viewport.Z));
        }
        float t = tanHalfFov;
        float z = viewport.Z;
        return CameraToWorldPoint(new Vector3((viewport.X - 0.5f) * 2f * z * t * aspect, (viewport.Y - 0.5f) * 2f * z * t, z));
    }

    /// <summary>Pixels from the bottom-left of the screen; z is the distance along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        Rect r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect r = pixelRect;
        // A viewport rect of no size is a scene error; keep the maths finite.
        return new Vector3((screen.X - r.x) / Math.Max(r.width, 1f), (screen.Y - r.y) / Math.Max(r.height, 1f), screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>A ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        if (orthographic)
        {
            Vector3 o = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
            return new Ray(o, transform.forward);
        }
        float t = tanHalfFov;
        var local = new Vector3((viewport.X - 0.5f) * 2f * t * aspect, (viewport.Y - 0.5f) * 2f * t, 1f);
        Vector3 dir = Vector3.Transform(local, transform.rotation);
        Vector3 origin = transform.position + dir * nearClipPlane;
        return new Ray(origin, dir);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>World to camera space (row vectors: p * M), the inverse of the camera's pose without scale.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Quaternion inverse = Quaternion.Conjugate(transform.rotation);
            return Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(inverse);
        }
    }

    /// <summary>Camera space to world (row vectors): the camera's pose without scale.</summary>
    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>
    /// Camera space to clip space (row vectors), left-handed: x and y in [-w, w], depth in [0, w]
    /// from the near to the far plane.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (orthographic)
            {
                float h = orthographicSize, w = h * aspect;
                return Matrix4x4.CreateOrthographicOffCenterLeftHanded(-w, w, -h, h, nearClipPlane, farClipPlane);
            }
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(safeFieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);
        }
    }

    internal static void ResetAll()
    {
        s_cameras.Clear();
        s_sorted = Array.Empty<Camera>();
        s_sortDirty = false;
    }
}
