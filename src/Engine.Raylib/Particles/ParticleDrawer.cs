using Kidloom.Engine.Particles;
using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.Rendering;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Particles;

/// <summary>
/// Draws every live particle system a camera sees as camera-facing quads of its sprite. Runs inside
/// the camera's 3D pass, where vertices are given in engine world space (left-handed, +Z forward,
/// +Y up), so the quads are built from the engine camera's own right and up vectors. Systems are
/// drawn far to near so their transparency layers correctly; particles test depth against the
/// scene but do not write it, so they never hide one another.
/// </summary>
internal sealed class ParticleDrawer : IWorldDrawer
{
    private const int QuadsPerBatch = 1024;

    private ParticleSystem[] _visible = new ParticleSystem[64];
    private float[] _distance = new float[64];

    /// <summary>After meshes and the other world drawers, so particles land on top of solid things.</summary>
    public int drawOrder => 500;

    public void DrawWorld(Camera camera)
    {
        int count = Collect(camera);
        if (count == 0) return;
        Vector3 right = camera.transform.right, up = camera.transform.up;

        RL.Rlgl.DrawRenderBatchActive(); // state below changes GL directly; flush what was queued first
        RL.Rlgl.DisableBackfaceCulling();
        RL.Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++) DrawSystem(_visible[i], right, up);
        RL.Rlgl.DrawRenderBatchActive();
        RL.Raylib.EndBlendMode();
        RL.Rlgl.SetTexture(0);
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        Array.Clear(_visible, 0, count);
    }

    /// <summary>The systems this camera draws, far to near.</summary>
    private int Collect(Camera camera)
    {
        Vector3 eye = camera.transform.position;
        int count = 0;
        foreach (ParticleSystem? ps in ParticleSystemRegistry.items)
        {
            if (ps is null || ps.particleCount == 0 || !ps.renderer.enabled || !ps.gameObject.activeInHierarchy) continue;
            if ((camera.cullingMask & (1 << ps.gameObject.layer)) == 0) continue;
            if (count == _visible.Length)
            {
                Array.Resize(ref _visible, count * 2);
                Array.Resize(ref _distance, count * 2);
            }
            float d = Vector3.DistanceSquared(eye, ps.transform.position);
            int at = count++;
            while (at > 0 && _distance[at - 1] < d)
            {
                _visible[at] = _visible[at - 1];
                _distance[at] = _distance[at - 1];
                at--;
            }
            _visible[at] = ps;
            _distance[at] = d;
        }
        return count;
    }

    private static void DrawSystem(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        Sprite sprite = ps.renderer.sprite ?? ParticleSprites.defaultSprite;
        Texture2D texture = sprite.texture;
        RL.Texture2D gpu = TextureCache.Get(texture);

        // Engine texture rows run bottom-up; the cache flipped them, so Raylib's t = 1 - engine v.
        float u0 = sprite.rect.x / texture.width, u1 = (sprite.rect.x + sprite.rect.width) / texture.width;
        float t0 = 1f - sprite.rect.y / texture.height, t1 = 1f - (sprite.rect.y + sprite.rect.height) / texture.height;

        RL.Raylib.BeginBlendMode(ps.renderer.blendMode == ParticleBlendMode.Additive ? RL.BlendMode.Additive : RL.BlendMode.Alpha);
        RL.Rlgl.SetTexture(gpu.Id);

        bool local = ps.simulationSpaceIsLocal;
        Matrix4x4 toWorld = local ? ps.transform.localToWorldMatrix : Matrix4x4.Identity;
        ReadOnlySpan<Particle> particles = ps.particles;
        for (int start = 0; start < particles.Length; start += QuadsPerBatch)
        {
            int end = Math.Min(particles.Length, start + QuadsPerBatch);
            RL.Rlgl.CheckRenderBatchLimit((end - start) * 4);
            RL.Rlgl.Begin((int)RL.DrawMode.Quads);
            for (int i = start; i < end; i++)
            {
                ref readonly Particle p = ref particles[i];
                if (p.size <= 0f || p.color.a <= 0f) continue;
                Vector3 centre = local ? Vector3.Transform(p.position, toWorld) : p.position;
                float half = p.size * 0.5f;
                float angle = p.rotation * Mathf.Deg2Rad;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                // Rotated about the view axis: clockwise for positive degrees, as seen by the camera.
                Vector3 r = (right * cos - up * sin) * half;
                Vector3 u = (up * cos + right * sin) * half;
                Color32 c = p.color;
                RL.Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                Corner(centre - r - u, u0, t0);
                Corner(centre + r - u, u1, t0);
                Corner(centre + r + u, u1, t1);
                Corner(centre - r + u, u0, t1);
            }
            RL.Rlgl.End();
        }
    }

    private static void Corner(Vector3 at, float s, float t)
    {
        RL.Rlgl.TexCoord2f(s, t);
        RL.Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
