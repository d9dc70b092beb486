/*
 * Draws one quad over the whole rectangle, with uvRect passed on unclamped as its texture
 * coordinates; the setters mark the mesh dirty only when a value really changes.
 */
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.UI;

/// <summary>A texture drawn over the rectangle, showing the part <see cref="uvRect"/> picks (0..1, v up).</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D mainTexture => _texture ?? Texture2D.whiteTexture;

    /// <summary>
    /// White vertices leave colour and tint to drawColor at draw time.
    /// </summary>
    protected override void PopulateMesh(UiMesh mesh, Rect rect) =>
        mesh.AddQuad(rect.position, new Vector2(rect.xMax, rect.yMax), _uvRect.position, new Vector2(_uvRect.xMax, _uvRect.yMax), new Color32(255, 255, 255, 255));

    public void SetNativeSize()
    {
        if (_texture is null) return;
        // Counts only the pixels uvRect shows: a 256 wide texture with a uvRect width of 0.5 gives
        // 128. The anchor span is added to sizeDelta, so this is the final size when both anchors
        // coincide.
        rectTransform.sizeDelta = new Vector2(_texture.width * _uvRect.width, _texture.height * _uvRect.height);
    }
}
