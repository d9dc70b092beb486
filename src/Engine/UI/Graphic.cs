using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.UI;

/// <summary>
/// Something a canvas draws: a colour, whether it takes touches, and its triangles in local space.
/// The triangles are rebuilt only when the graphic or its rectangle changed; colour, tint and
/// canvas-group alpha are applied when drawing, so colour tweens cost nothing here.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;
    private readonly UiMesh _mesh = new();
    private bool _meshDirty = true;
    private int _meshRectVersion = -1;
    private RectTransform? _rectTransform;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Set by buttons (press and disabled tints); multiplies <see cref="color"/>.</summary>
    public Color tint { get; set; } = Color.white;

    /// <summary>Whether the UI raycaster can hit it.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => _rectTransform ??= RectTransform.Ensure(gameObject);

    /// <summary>The texture the triangles sample (white for plain colour).</summary>
    public virtual Texture2D mainTexture => Texture2D.whiteTexture;

    /// <summary>The colour the drawer multiplies the vertices by: colour times tint (only tint when the vertices hold the colour).</summary>
    public Color drawColor => colorInVertices ? tint : _color * tint;

    /// <summary>True when the vertex colours already include <see cref="color"/> (texts with colour tags).</summary>
    public virtual bool colorInVertices => false;

    /// <summary>The triangles in local space, rebuilt first if anything changed.</summary>
    public UiMesh mesh
    {
        get
        {
            RectTransform rt = rectTransform;
            rt.EnsureLayout();
            if (_meshDirty || _meshRectVersion != rt.rectVersion)
            {
                _meshDirty = false;
                _meshRectVersion = rt.rectVersion;
                _mesh.Clear();
                PopulateMesh(_mesh, rt.rect);
            }
            return _mesh;
        }
    }

    /// <summary>Call when something the triangles depend on changed.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>Fills <paramref name="mesh"/> for the rectangle <paramref name="rect"/> (local space).</summary>
    protected abstract void PopulateMesh(UiMesh mesh, Rect rect);

    /// <summary>Whether a screen point hits this graphic (beyond being inside its rectangle).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    internal override void HandleAwake() => rectTransform.graphic = this;

    internal override void HandleEnable()
    {
        rectTransform.graphic ??= this;
        _meshDirty = true;
    }

    internal override void HandleDestroy()
    {
        if (_rectTransform is not null && ReferenceEquals(_rectTransform.graphic, this)) _rectTransform.graphic = null;
    }
}
