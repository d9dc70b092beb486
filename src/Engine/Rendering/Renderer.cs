using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Rendering;

/// <summary>
/// Something drawn: a mesh or a sprite with one material per sub-mesh. Enabled renderers on active
/// objects are listed in <see cref="active"/>, which the renderer walks every frame. Reading
/// <see cref="material"/> gives this renderer its own copy of the shared material (made once);
/// <see cref="sharedMaterial"/> changes every renderer that shares it.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> s_active = new(512);

    static Renderer() => EngineLoop.AddResetHandler(s_active.Clear);

    private Material?[] _sharedMaterials = [null];
    private bool _ownsMaterials;
    private Bounds _bounds;
    private int _boundsTransformVersion = -1;
    private int _boundsSourceVersion = -1;

    /// <summary>Every renderer that can draw now, in enabling order. Do not change while walking it.</summary>
    public static IReadOnlyList<Renderer> active => s_active;

    /// <summary>Within the same distance and queue, higher orders draw later (over lower ones).</summary>
    public int sortingOrder;

    public Material? sharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set
        {
            if (_sharedMaterials.Length == 0) _sharedMaterials = new Material?[1];
            _sharedMaterials[0] = value;
            _ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first read, so changes touch only this renderer.</summary>
    public Material? material
    {
        get
        {
            MakeOwnMaterials();
            return sharedMaterial;
        }
        set => sharedMaterial = value;
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_sharedMaterials.Clone();
        set
        {
            _sharedMaterials = value is null || value.Length == 0 ? [null] : (Material?[])value.Clone();
            _ownsMaterials = false;
        }
    }

    public Material?[] materials
    {
        get
        {
            MakeOwnMaterials();
            return (Material?[])_sharedMaterials.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>The material of a sub-mesh without copying (the last one serves extra sub-meshes).</summary>
    public Material? GetSharedMaterial(int index) =>
        _sharedMaterials.Length == 0 ? null : _sharedMaterials[Math.Min(index, _sharedMaterials.Length - 1)];

    public int materialCount => _sharedMaterials.Length;

    /// <summary>The box around what is drawn, in world space.</summary>
    public Bounds bounds
    {
        get
        {
            int tv = transform.changeCount, sv = sourceVersion;
            if (tv != _boundsTransformVersion || sv != _boundsSourceVersion)
            {
                _bounds = TransformBounds(localBounds, transform.localToWorldMatrix);
                _boundsTransformVersion = tv;
                _boundsSourceVersion = sv;
            }
            return _bounds;
        }
    }

    /// <summary>True when there is something to draw (a mesh, a sprite).</summary>
    public abstract bool hasContent { get; }

    /// <summary>The box around what is drawn in the object's own space.</summary>
    protected abstract Bounds localBounds { get; }

    /// <summary>Changes whenever <see cref="localBounds"/> may have changed.</summary>
    protected abstract int sourceVersion { get; }

    private void MakeOwnMaterials()
    {
        if (_ownsMaterials) return;
        for (int i = 0; i < _sharedMaterials.Length; i++)
        {
            if (_sharedMaterials[i] is Material m) _sharedMaterials[i] = new Material(m);
        }
        _ownsMaterials = true;
    }

    /// <summary>The world box of a local box under a transform (the box of its eight corners).</summary>
    public static Bounds TransformBounds(Bounds local, in Matrix4x4 m)
    {
        Vector3 c = Vector3.Transform(local.center, m);
        Vector3 e = local.extents;
        // Each world half-size is the sum of the absolute axis contributions.
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds { center = c, extents = ex };
    }

    internal override void HandleEnable() => s_active.Add(this);
    internal override void HandleDisable() => s_active.Remove(this);
}
