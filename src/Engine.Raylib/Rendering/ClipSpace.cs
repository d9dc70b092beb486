using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// The matrices that take engine world space (left-handed, +Z forward) to GL clip space. The
/// engine's camera space is left-handed and GL's normalised device space is too (x right, y up,
/// z into the screen), so no axis is mirrored: triangles that wind clockwise on screen stay
/// clockwise, which GL calls back faces. Matrices here use System.Numerics row vectors; Raylib
/// wants them transposed (<see cref="ToRaylib"/>).
/// </summary>
public static class ClipSpace
{
    /// <summary>Camera space to GL clip space, depth -1 at the near plane and +1 at the far one.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        float n = camera.nearClipPlane, f = camera.farClipPlane;
        if (f <= n) f = n + 1f;
        float aspect = camera.aspect;
        if (camera.orthographic)
        {
            float h = Math.Max(1e-4f, camera.orthographicSize), w = h * aspect;
            return new Matrix4x4(
                1f / w, 0f, 0f, 0f,
                0f, 1f / h, 0f, 0f,
                0f, 0f, 2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }
        float y = 1f / MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            y / aspect, 0f, 0f, 0f,
            0f, y, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>World to GL clip space (row vectors).</summary>
    public static Matrix4x4 ViewProjection(Camera camera) => camera.worldToCameraMatrix * Projection(camera);

    /// <summary>Raylib's matrices are the transpose of System.Numerics row-vector matrices.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
