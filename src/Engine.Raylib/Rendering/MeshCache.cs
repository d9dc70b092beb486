using Kidloom.Engine.Rendering;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine meshes, one per sub-mesh, uploaded on first draw and again when the
/// mesh's version changes. Vertex data stays in engine space (left-handed); the renderer's
/// matrices do the conversion. Only valid while the window's GL context is open.
/// </summary>
public static class MeshCache
{
    private sealed class Entry
    {
        public RL.Mesh[] parts = Array.Empty<RL.Mesh>();
        public int version;
        public bool valid;
    }

    private static readonly Dictionary<Mesh, Entry> s_entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU meshes of <paramref name="mesh"/>, one per sub-mesh; empty when the mesh cannot be drawn.</summary>
    public static ReadOnlySpan<RL.Mesh> Get(Mesh mesh)
    {
        if (!s_entries.TryGetValue(mesh, out Entry? e))
        {
            e = new Entry();
            s_entries[mesh] = e;
            Upload(mesh, e);
        }
        else if (e.version != mesh.version)
        {
            Free(e);
            Upload(mesh, e);
        }
        return e.valid ? e.parts : ReadOnlySpan<RL.Mesh>.Empty;
    }

    private static void Upload(Mesh mesh, Entry e)
    {
        e.version = mesh.version;
        e.valid = false;
        if (!mesh.IsValid(out string problem))
        {
            Debug.LogWarning($"Mesh '{mesh.name}' is not drawn: {problem}.");
            return;
        }
        if (mesh.vertexCount > ushort.MaxValue + 1)
        {
            Debug.LogWarning($"Mesh '{mesh.name}' is not drawn: {mesh.vertexCount} vertices is more than one draw can index (65536).");
            return;
        }
        e.parts = new RL.Mesh[mesh.subMeshCount];
        for (int s = 0; s < mesh.subMeshCount; s++) e.parts[s] = UploadPart(mesh, s);
        e.valid = true;
    }

    private static RL.Mesh UploadPart(Mesh mesh, int subMesh)
    {
        (int start, int count) = mesh.GetSubMesh(subMesh);
        int n = mesh.vertexCount;
        var gpu = new RL.Mesh(n, count / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        Span<Vector3> v = gpu.VerticesAs<Vector3>();
        Span<Vector3> nn = gpu.NormalsAs<Vector3>();
        Span<Vector2> uv = gpu.TexCoordsAs<Vector2>();
        Span<Color32> c = gpu.ColorsAs<Color32>();
        Span<ushort> idx = gpu.IndicesAs<ushort>();
        mesh.vertices.CopyTo(v);
        if (mesh.normals.Length == n) mesh.normals.CopyTo(nn);
        else nn.Fill(Vector3.UnitY);
        if (mesh.uv.Length == n) mesh.uv.CopyTo(uv);
        else uv.Clear();
        if (mesh.colors32.Length == n) mesh.colors32.CopyTo(c);
        else c.Fill(new Color32(255, 255, 255, 255));
        int[] tris = mesh.triangles;
        for (int i = 0; i < count; i++) idx[i] = (ushort)tris[start + i];
        RL.Raylib.UploadMesh(ref gpu, false);
        DropVertexCopies(ref gpu);
        return gpu;
    }

    /// <summary>
    /// Frees the CPU copies of the vertex data once it is in GPU buffers: drawing reads only the
    /// buffers, the engine mesh keeps its own arrays for a new upload, and with a software GL they
    /// would be a third copy of every room. The indices stay: drawing asks whether there are any.
    /// </summary>
    private static unsafe void DropVertexCopies(ref RL.Mesh gpu)
    {
        RL.Raylib.MemFree(gpu.Vertices);
        RL.Raylib.MemFree(gpu.Normals);
        RL.Raylib.MemFree(gpu.TexCoords);
        RL.Raylib.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }

    private static void Free(Entry e)
    {
        if (e.valid)
        {
            foreach (RL.Mesh m in e.parts) RL.Raylib.UnloadMesh(m);
        }
        e.parts = Array.Empty<RL.Mesh>();
        e.valid = false;
    }

    /// <summary>Frees every GPU copy (when the window closes).</summary>
    public static void Clear()
    {
        foreach (Entry e in s_entries.Values) Free(e);
        s_entries.Clear();
    }
}
