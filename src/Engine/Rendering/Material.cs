namespace Kidloom.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader kind, a colour, a main texture with offset and scale, and named
/// values the shaders read ("_ScrollXSpeed", "_RimStrength"). Renderers share a material
/// (<see cref="Renderer.sharedMaterial"/>) until one asks for its own copy (<see cref="Renderer.material"/>).
/// </summary>
public sealed class Material
{
    public const string ScrollXSpeed = "_ScrollXSpeed";
    public const string RimStrength = "_RimStrength";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, Vector4> _vectors;

    public Material(ShaderKind shader = ShaderKind.Lit, string name = "")
    {
        this.shader = shader;
        this.name = name;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        _vectors = new Dictionary<string, Vector4>(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own values (what <see cref="Renderer.material"/> makes).</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name + " (Instance)";
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        renderQueueOffset = source.renderQueueOffset;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(source._colors, StringComparer.Ordinal);
        _vectors = new Dictionary<string, Vector4>(source._vectors, StringComparer.Ordinal);
    }

    public string name { get; set; }
    public ShaderKind shader { get; set; }

    /// <summary>Multiplied with the texture and the vertex colours; alpha matters to transparent materials.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Null draws plain colour.</summary>
    public Texture2D? mainTexture { get; set; }

    /// <summary>Texture coordinates are scaled first, then offset (in texture widths and heights).</summary>
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Among transparent objects at the same distance, higher offsets draw later.</summary>
    public int renderQueueOffset { get; set; }

    public bool isTransparent => shader == ShaderKind.Transparent;

    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out float v) ? v : 0f;

    /// <summary>"_Color" is the main colour; other names are kept for the shaders and scripts.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == ColorName) color = value;
        else _colors[property] = value;
    }

    public Color GetColor(string property) => property == ColorName ? color : _colors.TryGetValue(property, out Color c) ? c : Color.clear;

    public void SetVector(string property, Vector4 value) => _vectors[property] = value;
    public Vector4 GetVector(string property) => _vectors.TryGetValue(property, out Vector4 v) ? v : Vector4.Zero;

    public bool HasProperty(string property) =>
        property == ColorName || _floats.ContainsKey(property) || _colors.ContainsKey(property) || _vectors.ContainsKey(property);

    /// <summary>Reads a float without a dictionary miss costing anything; the renderer uses it every frame.</summary>
    public bool TryGetFloat(string property, out float value) => _floats.TryGetValue(property, out value);

    public override string ToString() => $"{name} ({shader})";
}
