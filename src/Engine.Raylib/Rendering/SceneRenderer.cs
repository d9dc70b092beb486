/*
 * Turns the active cameras and renderers into GL draws, once per call to Draw. Draw finds the
 * blurred camera, runs DrawCamera for each camera, then puts the window's 2D state back for the
 * screen drawers. DrawCamera sets viewport, matrices and light, sorts what its frustum touches
 * into the opaque and transparent lists, and draws them in that order before the world drawers.
 * The lists are fields refilled for each camera, and the transparent one is measured from
 * _cameraPosition, so that must be set before filling. Shaders and blur load at construction, so
 * the object has to be created and disposed while the window is open.
 */
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Platform;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// Draws the frame: every enabled camera in depth order, each drawing the renderers of its
/// culling mask that its frustum touches (solid first, then transparent from back to front), then
/// the world drawers (<see cref="DrawHooks.world"/>); then the camera blur if one is on; then the
/// screen drawers once over the whole window. A camera that clears depth only draws over the ones
/// before it (the dragged object's layer). Allocates nothing per frame.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>GL's name for the side that faces away when triangles wind counter-clockwise; our fronts are clockwise.</summary>
    private const int CullGlFront = 0, CullGlBack = 1;

    /// <summary>
    /// One sub-mesh of one renderer, queued by AddOpaque and used up by DrawOpaque for the same
    /// camera.
    /// </summary>
    private struct OpaqueItem
    {
        public MeshRenderer renderer;
        public Mesh mesh;
        public Material material;
        public int subMesh;
        /// <summary>
        /// Identity hashes, used for sorting only. Two different meshes can share a hash, so
        /// DrawOpaque still compares references before it joins items into one draw.
        /// </summary>
        public int meshKey, materialKey;
    }

    /// <summary>
    /// Holds the base Renderer because meshes and sprites must be sorted together in one list. The
    /// material is looked up again when the item is drawn.
    /// </summary>
    private struct TransparentItem
    {
        public Renderer renderer;
        public int subMesh;
        public int queueOffset;
        public float distance;
    }

    /// <summary>
    /// Used wherever a mesh renderer has no material for a sub-mesh.
    /// </summary>
    private static readonly Material s_fallbackMaterial = new(ShaderKind.Lit, "Fallback");
    /// <summary>
    /// One quad shared by all sprites; DrawSprite sizes and places it through the model matrix.
    /// </summary>
    private static readonly Mesh s_spriteQuad = Primitives.Quad();

    /// <summary>Runs at least this long of one mesh in one material draw as one instanced call.</summary>
    private const int MinInstances = 2;

    private readonly SceneShader _shader = new(instanced: false);
    private readonly SceneShader _instancedShader = new(instanced: true);
    /// <summary>
    /// This and the other two arrays double when full and keep their size between frames, so
    /// drawing stops allocating once they fit the scene.
    /// </summary>
    private OpaqueItem[] _opaque = new OpaqueItem[512];
    private int _opaqueCount;
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private readonly BlurEffect _blur = new();
    private TransparentItem[] _transparent = new TransparentItem[256];
    private int _transparentCount;
    private int _drawCalls;
    private Vector3 _cameraPosition;

    public SceneRenderer()
    {
        if (!_shader.isValid) Debug.LogWarning("The scene shader did not compile; meshes draw with Raylib's default shader.");
        if (!_instancedShader.isValid) Debug.LogWarning("The instanced scene shader did not compile; meshes draw one by one.");
    }

    /// <summary>Draws everything. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        _drawCalls = 0;
        // Cameras overwrite both matrices, so the window's 2D pair is kept here for
        // RestoreScreenState.
        Matrix4x4 screenProjection = RL.Rlgl.GetMatrixProjection();
        Matrix4x4 screenModelView = RL.Rlgl.GetMatrixModelview();
        int width = RL.Raylib.GetRenderWidth(), height = RL.Raylib.GetRenderHeight();

        ReadOnlySpan<Camera> cameras = Camera.allCamerasByDepth;
        int blurAt = -1;
        float blurRadius = 0f;
        for (int i = 0; i < cameras.Length; i++)
        {
            // The loop doesn't stop at the first hit, so the last blurred camera in depth order
            // wins. With blur on cameras 0 and 2, cameras 0 to 2 are all blurred with the radius
            // of camera 2.
            CameraBlur? blur = CameraBlur.FindActive(cameras[i]);
            if (blur is not null)
            {
                blurAt = i;
                blurRadius = blur.radius;
            }
        }
        if (cameras.Length == 0 || cameras[0].clearFlags != CameraClearFlags.SolidColor) RL.Raylib.ClearBackground(RL.Color.Black);
        if (blurAt >= 0) _blur.Begin(width, height);
        for (int i = 0; i < cameras.Length; i++)
        {
            DrawCamera(cameras[i]);
            if (i == blurAt)
            {
                // The blur passes are flat 2D draws that need the depth test off. The flush inside
                // this call also sends the camera's remaining vertices while the scene texture is
                // still the target.
                RestoreScreenState(screenProjection, screenModelView, width, height);
                _drawCalls += _blur.EndAndDraw(blurRadius);
                // Later cameras draw over the blurred picture, not behind what the blur hid.
                ClearDepth();
            }
        }
        // Screen drawers are promised pixel coordinates from the top-left with the depth test off,
        // which the last camera has changed.
        RestoreScreenState(screenProjection, screenModelView, width, height);

        IReadOnlyList<IScreenDrawer> screen = DrawHooks.screen;
        for (int i = 0; i < screen.Count; i++)
        {
            // Each drawer is caught separately, so one that throws is logged and the rest still
            // draw.
            try
            {
                screen[i].DrawScreen();
            }
            catch (Exception e)
            {
                Debug.LogError($"A screen drawer failed: {e}");
            }
        }
        RL.Rlgl.DrawRenderBatchActive();
        // Added rather than assigned, because the host can draw a second time for a pending
        // screenshot. Draws made by world and screen drawers are not counted.
        FrameProfile.drawCalls += _drawCalls;
    }

    private static void RestoreScreenState(in Matrix4x4 projection, in Matrix4x4 modelView, int width, int height)
    {
        // Queued vertices take the matrices and state in force when they are flushed, so the flush
        // must come before anything changes.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.Viewport(0, 0, width, height);
        RL.Rlgl.SetMatrixProjection(projection);
        RL.Rlgl.SetMatrixModelView(modelView);
        RL.Rlgl.DisableDepthTest();
        RL.Rlgl.SetCullFace(CullGlBack);
        RL.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// GL clears depth only while depth writes are on, so the caller must not have them masked;
    /// DrawCamera turns them back on after its transparent pass.
    /// </summary>
    private static void ClearDepth()
    {
        // Clearing with colour writes masked leaves the picture and resets only the depth buffer.
        RL.Rlgl.ColorMask(false, false, false, false);
        RL.Rlgl.ClearScreenBuffers();
        RL.Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawCamera(Camera camera)
    {
        RL.Rlgl.DrawRenderBatchActive();
        Rect r = camera.pixelRect;
        // A width or height that rounds to 0 becomes 1, so the viewport is never empty.
        int x = (int)MathF.Round(r.x), y = (int)MathF.Round(r.y), w = Math.Max(1, (int)MathF.Round(r.width)), h = Math.Max(1, (int)MathF.Round(r.height));
        RL.Rlgl.Viewport(x, y, w, h);
        bool partial = x != 0 || y != 0 || w != Screen.width || h != Screen.height;
        // A GL clear ignores the viewport but obeys the scissor. Without it, a camera covering
        // part of the window would wipe the pictures around it.
        if (partial)
        {
            RL.Rlgl.EnableScissorTest();
            RL.Rlgl.Scissor(x, y, w, h);
        }
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            Color32 bg = camera.backgroundColor;
            RL.Rlgl.ClearColor(bg.r, bg.g, bg.b, 255);
            RL.Rlgl.ClearScreenBuffers();
        }
        else if (camera.clearFlags == CameraClearFlags.Depth)
        {
            ClearDepth();
        }
        if (partial) RL.Rlgl.DisableScissorTest();

        Matrix4x4 view = camera.worldToCameraMatrix;
        Matrix4x4 projection = ClipSpace.Projection(camera);
        // These stay loaded for the whole camera: DrawMesh combines them with each model matrix,
        // and the world drawers rely on them afterwards.
        RL.Rlgl.SetMatrixProjection(ClipSpace.ToRaylib(projection));
        RL.Rlgl.SetMatrixModelView(ClipSpace.ToRaylib(view));
        // With row vectors the view is applied first, so it stands on the left.
        var frustum = new Frustum(view * projection);
        _cameraPosition = camera.transform.position;

        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        RL.Rlgl.SetCullFace(CullGlFront);
        RL.Rlgl.SetBlendMode(RL.BlendMode.Alpha);

        Light? light = Light.main;
        // Without a main light the colour is black, which leaves only the ambient terms; the
        // downward direction just keeps the vector valid.
        Vector3 lightDirection = light is null ? -Vector3.UnitY : SafeNormalize(light.direction);
        Color lightColor = light is null ? Color.black : light.color * light.intensity;
        // Uniforms belong to one program, so both shaders get the same light and camera values,
        // each bound before it is set. This repeats per camera because the camera position
        // differs.
        RL.Rlgl.EnableShader(_instancedShader.shader.Id);
        _instancedShader.SetFrame(lightDirection, lightColor, RenderSettings.ambientLight, RenderSettings.ambientGroundColor, _cameraPosition);
        RL.Rlgl.EnableShader(_shader.shader.Id);
        _shader.SetFrame(lightDirection, lightColor, RenderSettings.ambientLight, RenderSettings.ambientGroundColor, _cameraPosition);

        int mask = camera.cullingMask;
        _transparentCount = 0;
        _opaqueCount = 0;
        IReadOnlyList<Renderer> renderers = Renderer.active;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            // A layer is a bit in the mask: layer 3 tests bit 8. The hasContent test also matters
            // later, since mesh! here and sprite! in DrawSprite rely on it.
            if ((mask & (1 << renderer.gameObject.layer)) == 0 || !renderer.hasContent) continue;
            Bounds b = renderer.bounds;
            if (!frustum.Intersects(b)) continue;
            if (renderer is MeshRenderer meshRenderer)
            {
                Mesh mesh = meshRenderer.mesh!;
                for (int s = 0; s < mesh.subMeshCount; s++)
                {
                    Material m = renderer.GetSharedMaterial(s) ?? s_fallbackMaterial;
                    // One mesh can feed both lists. Its transparent sub-meshes share the
                    // renderer's bounds and so the same distance, which leaves the queue offset to
                    // order them.
                    if (m.isTransparent) AddTransparent(renderer, s, m.renderQueueOffset, b);
                    else AddOpaque(meshRenderer, mesh, s, m);
                }
            }
            else
            {
                AddTransparent(renderer, 0, renderer.sharedMaterial?.renderQueueOffset ?? 0, b);
            }
        }

        DrawOpaque();
        SortTransparent();
        // Transparent items still test against the solid depth but don't write their own, so a
        // nearer one can't cut holes in those drawn after it.
        RL.Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            ref TransparentItem item = ref _transparent[i];
            if (item.renderer is MeshRenderer mr) DrawMeshPart(mr, mr.mesh!, item.subMesh, mr.GetSharedMaterial(item.subMesh) ?? s_fallbackMaterial);
            else if (item.renderer is SpriteRenderer sr) DrawSprite(sr);
            // Clears the reference so the reused array doesn't keep a removed renderer alive.
            item.renderer = null!;
        }
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.DisableShader();

        DrawWorldHooks(camera);
    }

    /// <summary>
    /// World drawers get this camera's view and projection on Raylib's matrix stack, so vertices in
    /// engine world space land right; depth test and depth writes on, back-face culling off (either
    /// winding shows), alpha blending, no shader of ours bound.
    /// </summary>
    private static void DrawWorldHooks(Camera camera)
    {
        IReadOnlyList<IWorldDrawer> world = DrawHooks.world;
        if (world.Count == 0) return;
        RL.Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < world.Count; i++)
        {
            try
            {
                world[i].DrawWorld(camera);
            }
            catch (Exception e)
            {
                Debug.LogError($"A world drawer failed: {e}");
            }
        }
        // Must flush while culling is still off, or queued quads facing the other way would be
        // dropped.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableBackfaceCulling();
        RL.Rlgl.SetCullFace(CullGlFront);
    }

    private void AddOpaque(MeshRenderer renderer, Mesh mesh, int subMesh, Material material)
    {
        if (_opaqueCount == _opaque.Length) Array.Resize(ref _opaque, _opaque.Length * 2);
        _opaque[_opaqueCount++] = new OpaqueItem
        {
            renderer = renderer,
            mesh = mesh,
            material = material,
            subMesh = subMesh,
            meshKey = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh) ^ subMesh,
            materialKey = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material),
        };
    }

    /// <summary>
    /// Solid objects grouped by mesh and material (insertion sort: the order barely changes frame to
    /// frame, and Array.Sort with a comparer allocates); each group of copies draws in one call.
    /// </summary>
    private void DrawOpaque()
    {
        for (int i = 1; i < _opaqueCount; i++)
        {
            OpaqueItem item = _opaque[i];
            int j = i - 1;
            // Orders by mesh key, then material key: (7,2), (5,9), (7,1) becomes (5,9), (7,1),
            // (7,2), putting copies side by side.
            while (j >= 0 && (_opaque[j].meshKey > item.meshKey || _opaque[j].meshKey == item.meshKey && _opaque[j].materialKey > item.materialKey))
            {
                _opaque[j + 1] = _opaque[j];
                j--;
            }
            _opaque[j + 1] = item;
        }
        bool canInstance = _instancedShader.isValid;
        int start = 0;
        while (start < _opaqueCount)
        {
            ref OpaqueItem first = ref _opaque[start];
            // Extends the run while mesh, sub-mesh and material are the same. Items A A A B C give
            // one instanced call and two single ones.
            int end = start + 1;
            while (end < _opaqueCount && ReferenceEquals(_opaque[end].mesh, first.mesh) && _opaque[end].subMesh == first.subMesh && ReferenceEquals(_opaque[end].material, first.material)) end++;
            if (canInstance && end - start >= MinInstances) DrawInstanced(start, end);
            else
            {
                for (int i = start; i < end; i++) DrawMeshPart(_opaque[i].renderer, _opaque[i].mesh, _opaque[i].subMesh, _opaque[i].material);
            }
            start = end;
        }
        // Drops the references to renderers, meshes and materials, which the reused array would
        // otherwise hold on to.
        for (int i = 0; i < _opaqueCount; i++) _opaque[i] = default;
    }

    /// <summary>
    /// Expects every item from start up to, but not including, end to share the first one's mesh,
    /// sub-mesh and material; only their transforms are read separately.
    /// </summary>
    private void DrawInstanced(int start, int end)
    {
        ref OpaqueItem first = ref _opaque[start];
        ReadOnlySpan<RL.Mesh> parts = MeshCache.Get(first.mesh);
        // The unsigned cast turns a negative index into a huge one, so one test covers both ends.
        // A mesh that can't be drawn has no parts and is skipped here.
        if ((uint)first.subMesh >= (uint)parts.Length) return;
        int count = end - start;
        // Grows to the larger of the need and double: from 256, a run of 300 gives 512 and a run
        // of 600 gives 600.
        if (_instances.Length < count) Array.Resize(ref _instances, Math.Max(count, _instances.Length * 2));
        for (int i = 0; i < count; i++) _instances[i] = ClipSpace.ToRaylib(_opaque[start + i].renderer.transform.localToWorldMatrix);
        RL.Rlgl.EnableShader(_instancedShader.shader.Id);
        SetSurface(_instancedShader, first.material);
        RL.Raylib.DrawMeshInstanced(parts[first.subMesh], _instancedShader.material, _instances, count);
        _drawCalls++;
    }

    /// <summary>
    /// Squared distance sorts the same as true distance and saves a square root.
    /// </summary>
    private void AddTransparent(Renderer renderer, int subMesh, int queueOffset, in Bounds b)
    {
        if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
        _transparent[_transparentCount++] = new TransparentItem
        {
            renderer = renderer,
            subMesh = subMesh,
            queueOffset = queueOffset,
            distance = Vector3.DistanceSquared(_cameraPosition, b.center),
        };
    }

    /// <summary>Back to front; ties by sorting order, then queue offset. Insertion sort: the list is short and nearly sorted frame to frame, and Array.Sort with a comparer allocates.</summary>
    private void SortTransparent()
    {
        for (int i = 1; i < _transparentCount; i++)
        {
            TransparentItem item = _transparent[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(_transparent[j], item))
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
    }

    /// <summary>
    /// Sorting order decides first, then distance, then queue offset: an item of order 1 at
    /// distance 100 draws after one of order 0 at distance 4. A full tie returns false, so equal
    /// items keep the order they were added in.
    /// </summary>
    private static bool DrawsAfter(in TransparentItem a, in TransparentItem b)
    {
        if (a.renderer.sortingOrder != b.renderer.sortingOrder) return a.renderer.sortingOrder > b.renderer.sortingOrder;
        if (a.distance != b.distance) return a.distance < b.distance;
        return a.queueOffset > b.queueOffset;
    }

    /// <summary>
    /// Draws one sub-mesh with the plain shader: transparent parts, solid ones without a twin, and
    /// all solid ones when the instanced shader is not valid.
    /// </summary>
    private void DrawMeshPart(MeshRenderer renderer, Mesh mesh, int subMesh, Material m)
    {
        ReadOnlySpan<RL.Mesh> parts = MeshCache.Get(mesh);
        if ((uint)subMesh >= (uint)parts.Length) return;
        RL.Rlgl.EnableShader(_shader.shader.Id);
        SetSurface(_shader, m);
        RL.Raylib.DrawMesh(parts[subMesh], _shader.material, ClipSpace.ToRaylib(renderer.transform.localToWorldMatrix));
        _drawCalls++;
    }

    private static void SetSurface(SceneShader shader, Material m)
    {
        Vector2 offset = m.mainTextureOffset;
        // At time 10 and speed 0.25 the product is 2.5, so the texture shifts by 0.5. A negative
        // speed keeps its sign and scrolls the other way.
        if (m.shader == ShaderKind.ScrollingTexture && m.TryGetFloat(Material.ScrollXSpeed, out float speed))
        {
            // Only the fraction matters to a repeating texture, and it keeps the number small.
            offset.X += (Time.time * speed) % 1f;
        }
        Vector2 scale = m.mainTextureScale;
        // A material's own rim strength, even 0, takes precedence over the scene-wide setting.
        float rim = m.TryGetFloat(Material.RimStrength, out float ownRim) ? ownRim : RenderSettings.rimStrength;
        bool lit = m.shader is ShaderKind.Lit or ShaderKind.Transparent;
        // A material without a 2D texture gets the white one, so the shader is never left with the
        // texture of the previous draw.
        RL.Texture2D texture = m.mainTexture is Texture2D t ? TextureCache.Get(t) : WhiteTexture();
        shader.SetSurface(new Vector4(scale, offset.X, offset.Y), lit, rim, ToRaylib(m.color), texture);
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        Sprite sprite = renderer.sprite!;
        ReadOnlySpan<RL.Mesh> parts = MeshCache.Get(s_spriteQuad);
        if (parts.Length == 0) return;
        Texture2D tex = sprite.texture;
        Rect r = sprite.rect;
        // The sprite's part of its texture as a scale and offset: a rect 64 wide at x 128 in a 256
        // wide texture gives scale 0.25 and offset 0.5.
        var scale = new Vector2(r.width / tex.width, r.height / tex.height);
        var offset = new Vector2(r.x / tex.width, r.y / tex.height);
        // Starts at the far edge and runs backwards: scale 0.25 and offset 0.5 become -0.25 and
        // 0.75, so u goes from 0.75 down to 0.5.
        if (renderer.flipX)
        {
            offset.X += scale.X;
            scale.X = -scale.X;
        }
        if (renderer.flipY)
        {
            offset.Y += scale.Y;
            scale.Y = -scale.Y;
        }
        Vector2 size = sprite.size;
        // Moves the quad so the pivot lands on the transform's origin. A 2 by 4 sprite with pivot
        // (0.5, 0) shifts up by 2 and stands on it.
        Vector2 shift = (new Vector2(0.5f, 0.5f) - sprite.pivot) * size;
        // Row vectors apply left to right: size, then pivot shift, then world. The shift is
        // already in sized units, so it must follow the scale.
        Matrix4x4 model = Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateTranslation(shift.X, shift.Y, 0f) * renderer.transform.localToWorldMatrix;
        Material? m = renderer.sharedMaterial;
        Color tint = m is null ? renderer.color : renderer.color * m.color;
        RL.Rlgl.EnableShader(_shader.shader.Id);
        _shader.SetSurface(new Vector4(scale, offset.X, offset.Y), false, 0f, ToRaylib(tint), TextureCache.Get(tex));
        RL.Raylib.DrawMesh(parts[0], _shader.material, ClipSpace.ToRaylib(model));
        _drawCalls++;
    }

    private static RL.Texture2D WhiteTexture() => TextureCache.Get(Texture2D.whiteTexture);

    private static RL.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new RL.Color(b.r, b.g, b.b, b.a);
    }

    /// <summary>
    /// Normalising a zero vector would give NaN and spoil the lighting, so lengths up to about 1e-6
    /// fall back to straight down.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;

    /// <summary>
    /// Must run before the window closes, as the host does by disposing the renderer first.
    /// MeshCache is static, so clearing it drops the uploads for all its users, and a later Get
    /// uploads again.
    /// </summary>
    public void Dispose()
    {
        _blur.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
        MeshCache.Clear();
        TextureCache.Clear();
    }
}
