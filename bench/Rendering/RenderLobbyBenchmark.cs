/*
 * Measures what the engine's scene renderer costs per frame against a bare loop of single mesh
 * draws. Run opens one real window and builds each scene in a headless host, which only prepares
 * the objects; Compare then does the drawing for both sides. The scene is not stepped during
 * Compare, so the list that Collect takes once stays in line with what the renderer sees. Both
 * sides draw through the same mesh and texture caches, which leaves the handling around the draw
 * calls as the main difference.
 */
using System.Numerics;
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Hosting;
using Kidloom.Engine.Raylib.Rendering;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Hospital;
using RL = Raylib_cs;

namespace Kidloom.Bench.Rendering;

/// <summary>
/// The renderer's own cost: the lobby (after Play), then a room of 300 meshes, drawn for 600
/// frames by our renderer and by a plain Raylib-cs loop that draws the same meshes with the same
/// materials, light and shader one call each (no scene graph, no culling, no grouping), in
/// alternating blocks of the same run. Needs a display (Xvfb will do); without one it says so.
/// </summary>
public sealed class RenderLobbyBenchmark : IBenchmark
{
    private const int Frames = 600;
    /// <summary>
    /// Frames should be a multiple of this: 600 / 50 gives 12 rounds of 50 frames a side. With 70
    /// the loop would go round 9 times and take 630 samples instead of 600.
    /// </summary>
    private const int Block = 50;

    public string name => "render.lobby";

    /// <summary>
    /// The input of one draw call, fixed when collected: the matrix is a copy, so an object moved
    /// afterwards would still be drawn at its old place by the plain loop.
    /// </summary>
    private readonly struct RawItem(RL.Mesh mesh, Matrix4x4 model, Material material)
    {
        public readonly RL.Mesh mesh = mesh;
        public readonly Matrix4x4 model = model;
        public readonly Material material = material;
    }

    public void Run(BenchReport report)
    {
        // Checked before InitWindow, which needs a display to open on. Any system other than
        // Windows is judged by DISPLAY alone, and a skipped run reports no figures.
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render.lobby: skipped, no display (run it under xvfb-run)");
            return;
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.InitWindow(1280, 720, "render.lobby");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait out the rest of the
        // frame and the wait would be timed as drawing.
        RL.Raylib.SetTargetFPS(0);
        try
        {
            using (var host = new HeadlessHost(new HostOptions { headless = true, width = 1280, height = 720 }))
            {
                HospitalScenes.Register();
                SceneManager.LoadScene(HospitalScenes.BootScene);
                // The script has to be attached before the steps below, since those 180 frames are
                // what carry it through its wait and its tap. It must not quit when done, as the
                // scene is drawn afterwards.
                new ScriptRunner(["wait 1", "tap @Hospital/GameTitle/PlayButton"], "bench", quitWhenDone: false).Attach(host.session);
                host.Step(180);
                Compare(report, "render.lobby");
            }
            using (var host = new HeadlessHost(new HostOptions { headless = true, width = 1280, height = 720 }))
            {
                BuildRoomOf300();
                host.Step(2);
                Compare(report, "render.room300");
            }
        }
        finally
        {
            RL.Raylib.CloseWindow();
        }
    }

    private static void Compare(BenchReport report, string prefix)
    {
        using var renderer = new SceneRenderer();
        using var shader = new SceneShader(instanced: false);
        Camera camera = Camera.main ?? Camera.allCamerasByDepth[0];
        // Needs the open window, because fetching a mesh from the cache can upload it to the
        // graphics card. Its length is also the reported mesh count, which counts parts: a mesh of
        // three parts adds 3.
        RawItem[] items = Collect(camera);
        // Warm both: uploads and first-use costs are not frame costs.
        for (int i = 0; i < 30; i++)
        {
            DrawOurs(renderer);
            DrawRaw(shader, camera, items);
        }
        var ours = new List<double>(Frames);
        var raw = new List<double>(Frames);
        for (int done = 0; done < Frames; done += Block)
        {
            // The timed span covers BeginDrawing to EndDrawing on both sides, so the buffer swap
            // is in both figures and pulls the ratio towards 1.
            for (int i = 0; i < Block; i++) ours.Add(Timed(() => DrawOurs(renderer)));
            for (int i = 0; i < Block; i++) raw.Add(Timed(() => DrawRaw(shader, camera, items)));
        }
        double o = Median(ours), r = Median(raw);
        report.Figure(prefix + ".ours_ms", o, "ms");
        report.Figure(prefix + ".raw_ms", r, "ms");
        report.Figure(prefix + ".ratio", o / r, "x");
        report.Figure(prefix + ".meshes", items.Length, "parts");
    }

    private static double Timed(Action frame)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        frame();
        return System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static void DrawOurs(SceneRenderer renderer)
    {
        RL.Raylib.BeginDrawing();
        renderer.Draw();
        RL.Raylib.EndDrawing();
    }

    /// <summary>Every mesh part the camera's layers hold, with its world matrix as it stands.</summary>
    private static RawItem[] Collect(Camera camera)
    {
        var items = new List<RawItem>();
        foreach (Renderer r in Renderer.active)
        {
            // A layer is a bit in the mask: layer 3 is tested with 1 << 3 = 8. Objects outside the
            // view are kept, since only the layer is checked, and renderers of other kinds are
            // passed over.
            if (r is not MeshRenderer mr || mr.mesh is null || (camera.cullingMask & (1 << r.gameObject.layer)) == 0) continue;
            ReadOnlySpan<RL.Mesh> parts = MeshCache.Get(mr.mesh);
            for (int s = 0; s < parts.Length; s++)
            {
                Material m = mr.GetSharedMaterial(s) ?? new Material(ShaderKind.Lit, "Fallback");
                items.Add(new RawItem(parts[s], ClipSpace.ToRaylib(mr.transform.localToWorldMatrix), m));
            }
        }
        return items.ToArray();
    }

    private static void DrawRaw(SceneShader shader, Camera camera, RawItem[] items)
    {
        RL.Raylib.BeginDrawing();
        Color32 bg = camera.backgroundColor;
        RL.Rlgl.ClearColor(bg.r, bg.g, bg.b, 255);
        RL.Rlgl.ClearScreenBuffers();
        RL.Rlgl.DrawRenderBatchActive();
        // Set after BeginDrawing, which resets the model-view matrix, and after the batch is
        // flushed, so nothing pending is drawn with these matrices. DrawMesh picks both up from
        // rlgl's current state.
        RL.Rlgl.SetMatrixProjection(ClipSpace.ToRaylib(ClipSpace.Projection(camera)));
        RL.Rlgl.SetMatrixModelView(ClipSpace.ToRaylib(camera.worldToCameraMatrix));
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableBackfaceCulling();
        // In rlgl mode 0 culls front faces, so the sides that stay visible are those the graphics
        // library counts as back faces.
        RL.Rlgl.SetCullFace(0);
        RL.Rlgl.EnableShader(shader.shader.Id);
        Light? light = Light.main;
        Vector3 direction = light is null ? -Vector3.UnitY : Vector3.Normalize(light.direction);
        // Without a light the colour is black, so the downward direction chosen above adds nothing
        // and only the ambient colours are left.
        Color lightColor = light is null ? Color.black : light.color * light.intensity;
        shader.SetFrame(direction, lightColor, RenderSettings.ambientLight, RenderSettings.ambientGroundColor, camera.transform.position);
        RL.Texture2D white = TextureCache.Get(Texture2D.whiteTexture);
        foreach (RawItem item in items)
        {
            Material m = item.material;
            Color32 c = m.color;
            // A missing main texture, or one that is not a Texture2D, falls back to the white one,
            // so a texture is bound for each draw and none is left over from the item before.
            RL.Texture2D texture = m.mainTexture is Texture2D t ? TextureCache.Get(t) : white;
            Vector2 scale = m.mainTextureScale, offset = m.mainTextureOffset;
            shader.SetSurface(new Vector4(scale, offset.X, offset.Y), m.shader is ShaderKind.Lit or ShaderKind.Transparent, RenderSettings.rimStrength, new RL.Color(c.r, c.g, c.b, c.a), texture);
            RL.Raylib.DrawMesh(item.mesh, shader.material, item.model);
        }
        RL.Rlgl.DisableShader();
        RL.Raylib.EndDrawing();
    }

    /// <summary>300 boxes, spheres and cylinders in ten materials, in rows before a lit camera, all in view.</summary>
    private static void BuildRoomOf300()
    {
        var cameraObject = new GameObject("Camera");
        cameraObject.transform.localPosition = new Vector3(0f, 4f, -16f);
        cameraObject.transform.localRotation = Rotation.Euler(new Vector3(12f, 0f, 0f));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        new GameObject("Light").AddComponent<Light>().transform.localRotation = Rotation.Euler(new Vector3(50f, -30f, 0f));
        Mesh[] meshes = [Primitives.Cube(), Primitives.Sphere(), Primitives.Cylinder()];
        var materials = new Material[10];
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material(ShaderKind.Lit, "M" + i) { color = new Color(0.3f + 0.07f * i, 0.9f - 0.05f * i, 0.5f, 1f) };
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("Thing" + i);
            // Thirty columns by ten rows: thing 0 is at (-14, -2, 0) and thing 299 at (15, 7.9,
            // 1.5). The depth cycles through seven steps of 0.3.
            go.transform.localPosition = new Vector3(-14f + i % 30, (i / 30) * 1.1f - 2f, i % 7 * 0.3f);
            go.transform.localScale = Vector3.One * 0.8f;
            // Mesh repeats every 3 things and material every 10, so the pair repeats every 30,
            // which is one row: each column holds ten things of the same mesh and material, shared
            // rather than copied.
            go.AddComponent<MeshFilter>().sharedMesh = meshes[i % meshes.Length];
            go.AddComponent<MeshRenderer>().sharedMaterial = materials[i % materials.Length];
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, so the order of the frames is lost. For an even count
        // this takes the upper of the two middle values: index 300 of 600.
        values.Sort();
        return values[values.Count / 2];
    }
}
