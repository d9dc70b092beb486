/*
 * Builds the triangles for a sprite in one of three shapes, chosen by the type. Property setters
 * only store a value and mark the mesh dirty; the base class calls PopulateMesh the next time the
 * mesh is read after that, or after the rectangle changed. PopulateMesh works out the sprite's
 * part of the texture, optionally shrinks the rectangle to the sprite's aspect, then emits one
 * quad, up to nine quads or a partial fill. Without a sprite the same paths run over the white
 * texture, giving a plain coloured shape.
 */
using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.UI;

/// <summary>A sprite drawn simple, 9-sliced or partly filled (progress bars, radial timers).</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private FillOrigin _fillOrigin = FillOrigin.Bottom;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            // Compared by reference, so edits inside the same sprite object do not trigger a
            // rebuild; SetVerticesDirty must be called for those.
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType type { get => _type; set => SetField(ref _type, value); }
    public FillMethod fillMethod { get => _fillMethod; set => SetField(ref _fillMethod, value); }
    public FillOrigin fillOrigin { get => _fillOrigin; set => SetField(ref _fillOrigin, value); }
    public bool fillClockwise { get => _fillClockwise; set => SetField(ref _fillClockwise, value); }
    public bool preserveAspect { get => _preserveAspect; set => SetField(ref _preserveAspect, value); }

    /// <summary>0..1 of the picture shown when <see cref="type"/> is Filled.</summary>
    public float fillAmount { get => _fillAmount; set => SetField(ref _fillAmount, Mathf.Clamp01(value)); }

    /// <summary>Larger values make a sliced image's borders thinner.</summary>
    public float pixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => SetField(ref _pixelsPerUnitMultiplier, Math.Max(0.01f, value)); }

    public override Texture2D mainTexture => _sprite?.texture ?? Texture2D.whiteTexture;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        rectTransform.sizeDelta = _sprite.rect.size;
    }

    /// <summary>
    /// Assigning an equal value keeps the mesh, so a progress bar may set its amount every frame.
    /// Values reach here already clamped: setting fillAmount to 1.5 when it is 1 changes nothing.
    /// </summary>
    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        // The vertices stay white because drawColor brings in colour and tint at draw time, which
        // is why a colour change needs no rebuild.
        var white = new Color32(255, 255, 255, 255);
        GetUv(out Vector2 uvMin, out Vector2 uvMax);
        // Only the rectangle shrinks; the texture coordinates still cover the whole sprite. Sliced
        // images keep the full rectangle, even when a zero border sends them to the plain quad
        // below.
        if (_preserveAspect && _sprite is not null && _type != ImageType.Sliced) rect = FitAspect(rect, _sprite.rect.size);
        switch (_type)
        {
            case ImageType.Sliced when _sprite is not null && _sprite.border != Vector4.Zero:
                AddSliced(mesh, rect, uvMin, uvMax, white);
                break;
            case ImageType.Filled:
                AddFilled(mesh, rect, uvMin, uvMax, white);
                break;
            default:
                mesh.AddQuad(rect.position, new Vector2(rect.xMax, rect.yMax), uvMin, uvMax, white);
                break;
        }
    }

    private void GetUv(out Vector2 uvMin, out Vector2 uvMax)
    {
        if (_sprite is null)
        {
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
            return;
        }
        // The sprite's rectangle is in texture pixels, so dividing by the texture size gives
        // fractions: x from 64 to 128 in a 256 wide texture becomes 0.25 to 0.5.
        Rect r = _sprite.rect;
        var size = new Vector2(_sprite.texture.width, _sprite.texture.height);
        uvMin = r.position / size;
        uvMax = new Vector2(r.xMax, r.yMax) / size;
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    private Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        // Empty sizes would divide by zero below, so the rectangle is returned as it is.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.width <= 0f || rect.height <= 0f) return rect;
        float spriteAspect = spriteSize.X / spriteSize.Y, rectAspect = rect.width / rect.height;
        Vector2 pivot = rectTransform.pivot;
        // The sprite is relatively wider, so the width is kept and the height reduced. A 200x100
        // sprite in a 100x100 rectangle gets height 50, and a pivot Y of 0.5 puts 25 of the spare
        // 50 below it.
        if (spriteAspect > rectAspect)
        {
            float h = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - h) * pivot.Y, rect.width, h);
        }
        float w = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - w) * pivot.X, rect.y, w, rect.height);
    }

    private void AddSliced(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        // Never null here: PopulateMesh takes this path only with a sprite whose border is not
        // zero.
        Sprite s = _sprite!;
        Vector4 b = s.border; // left, bottom, right, top in sprite pixels
        Vector4 border = b / _pixelsPerUnitMultiplier;
        // Borders wider than the rectangle shrink together so the corners meet instead of overlapping.
        float sx = border.X + border.Z > rect.width && border.X + border.Z > 0f ? rect.width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > rect.height && border.Y + border.W > 0f ? rect.height / (border.Y + border.W) : 1f;
        // Four cut lines per axis bound three columns and three rows. With left and right borders
        // of 20 in a width of 30, sx is 0.75, both shrink to 15 and the middle column has no
        // width.
        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + border.X * sx, rect.xMax - border.Z * sx, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMin, rect.yMin + border.Y * sy, rect.yMax - border.W * sy, rect.yMax };
        var tex = new Vector2(s.texture.width, s.texture.height);
        // Texture cuts use the unscaled border b, so thinner or shrunken borders still show their
        // whole part of the sprite.
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + b.X / tex.X, uvMax.X - b.Z / tex.X, uvMax.X };
        Span<float> vs = stackalloc float[] { uvMin.Y, uvMin.Y + b.Y / tex.Y, uvMax.Y - b.W / tex.Y, uvMax.Y };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Drops cells without area, such as the column of a zero border or a middle
                // squeezed out by the corners.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    private void AddFilled(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        float f = _fillAmount;
        // Adds nothing, so the mesh stays empty.
        if (f <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = _fillOrigin == FillOrigin.Right;
                // Fractions of the width to show: an amount of 0.25 gives 0 to 0.25 from the left,
                // or 0.75 to 1 from the right. Positions and texture coordinates use the same
                // fractions, so the picture is uncovered rather than squeezed. Any origin but
                // Right fills from the left.
                float x0 = fromRight ? 1f - f : 0f, x1 = fromRight ? 1f : f;
                mesh.AddQuad(new Vector2(Mathf.Lerp(rect.xMin, rect.xMax, x0), rect.yMin), new Vector2(Mathf.Lerp(rect.xMin, rect.xMax, x1), rect.yMax),
                    new Vector2(Mathf.Lerp(uvMin.X, uvMax.X, x0), uvMin.Y), new Vector2(Mathf.Lerp(uvMin.X, uvMax.X, x1), uvMax.Y), color);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = _fillOrigin == FillOrigin.Top;
                // The same along the height; any origin but Top fills from the bottom.
                float y0 = fromTop ? 1f - f : 0f, y1 = fromTop ? 1f : f;
                mesh.AddQuad(new Vector2(rect.xMin, Mathf.Lerp(rect.yMin, rect.yMax, y0)), new Vector2(rect.xMax, Mathf.Lerp(rect.yMin, rect.yMax, y1)),
                    new Vector2(uvMin.X, Mathf.Lerp(uvMin.Y, uvMax.Y, y0)), new Vector2(uvMax.X, Mathf.Lerp(uvMin.Y, uvMax.Y, y1)), color);
                break;
            }
            default:
                RadialFill.Add(mesh, rect, uvMin, uvMax, color, _fillOrigin, f, _fillClockwise);
                break;
        }
    }

    /// <summary>Touches on the transparent parts of a filled image that are not shown miss it.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint) => _type != ImageType.Filled || _fillAmount > 0f;
}
