namespace Kidloom.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The filter is looked up once and again only if it goes away.</summary>
    public MeshFilter? filter
    {
        get
        {
            if (_filter is null || _filter.isDestroyed) _filter = gameObject.GetComponent<MeshFilter>();
            return _filter;
        }
    }

    public Mesh? mesh => filter?.sharedMesh;

    public override bool hasContent => mesh is Mesh m && m.vertexCount > 0;

    protected override Bounds localBounds => mesh?.bounds ?? default;

    protected override int sourceVersion
    {
        get
        {
            Mesh? m = mesh;
            return m is null ? 0 : m.version ^ m.GetHashCode();
        }
    }
}
