namespace Kidloom.Engine.Rendering;

/// <summary>
/// Triangles in the object's own space. Triangles wind clockwise when seen from their front
/// (left-handed space), which is the side the renderer draws. Sub-meshes are ranges of the
/// index list, each drawn with the renderer's material of the same index. After changing data,
/// the next draw uploads it again (<see cref="version"/> grows on every change).
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private int[] _triangles = Array.Empty<int>();
    private readonly List<(int start, int count)> _subMeshes = new() { (0, 0) };

    public Mesh(string name = "") => this.name = name;

    public string name { get; set; }

    /// <summary>Grows with every change, so GPU copies know to upload again.</summary>
    public int version { get; private set; } = 1;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; set; }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? Array.Empty<Vector3>();
            RecalculateBounds();
        }
    }

    /// <summary>One per vertex, or empty (the lit shader then treats the mesh as facing the light).</summary>
    public Vector3[] normals { get => _normals; set { _normals = value ?? Array.Empty<Vector3>(); version++; } }

    /// <summary>Texture coordinates, (0, 0) at the texture's bottom-left. One per vertex, or empty.</summary>
    public Vector2[] uv { get => _uv; set { _uv = value ?? Array.Empty<Vector2>(); version++; } }

    /// <summary>Vertex colours, multiplied with the material colour. One per vertex, or empty (white).</summary>
    public Color32[] colors32 { get => _colors; set { _colors = value ?? Array.Empty<Color32>(); version++; } }

    /// <summary>All indices of every sub-mesh. Setting it makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? Array.Empty<int>();
            _subMeshes.Clear();
            _subMeshes.Add((0, _triangles.Length));
            version++;
        }
    }

    public int subMeshCount => _subMeshes.Count;

    /// <summary>The index range of a sub-mesh: first index and number of indices.</summary>
    public (int start, int count) GetSubMesh(int index) => _subMeshes[index];

    /// <summary>Sets the triangles as consecutive sub-meshes, one index list each.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> lists)
    {
        int total = 0;
        foreach (int[] l in lists) total += l.Length;
        var all = new int[total];
        _subMeshes.Clear();
        int at = 0;
        foreach (int[] l in lists)
        {
            l.CopyTo(all, at);
            _subMeshes.Add((at, l.Length));
            at += l.Length;
        }
        if (_subMeshes.Count == 0) _subMeshes.Add((0, 0));
        _triangles = all;
        version++;
    }

    public void RecalculateBounds()
    {
        version++;
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        bounds = b;
    }

    /// <summary>Smooth normals from the triangles (shared vertices average their faces).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            if ((uint)a >= n.Length || (uint)b >= n.Length || (uint)c >= n.Length) continue;
            // Clockwise front faces in a left-handed space: (b - a) x (c - a) points out of the front.
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }

    /// <summary>True when every index points at a vertex and the per-vertex arrays have the right length.</summary>
    public bool IsValid(out string problem)
    {
        int v = _vertices.Length;
        if (_normals.Length != 0 && _normals.Length != v) { problem = $"{_normals.Length} normals for {v} vertices"; return false; }
        if (_uv.Length != 0 && _uv.Length != v) { problem = $"{_uv.Length} texture coordinates for {v} vertices"; return false; }
        if (_colors.Length != 0 && _colors.Length != v) { problem = $"{_colors.Length} colours for {v} vertices"; return false; }
        if (_triangles.Length % 3 != 0) { problem = $"{_triangles.Length} indices is not a whole number of triangles"; return false; }
        foreach (int i in _triangles)
        {
            if ((uint)i >= (uint)v) { problem = $"index {i} is past the {v} vertices"; return false; }
        }
        problem = "";
        return true;
    }
}
