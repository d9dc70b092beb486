namespace Kidloom.Engine.Rendering;

/// <summary>
/// Draws a sprite as a flat picture in the object's XY plane, facing -Z (towards the default
/// camera), sized by the sprite's pixels per unit. Always blended, sorted with the transparent objects.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private int _spriteVersion = 1;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _spriteVersion++;
        }
    }

    /// <summary>Tints the sprite; alpha fades it.</summary>
    public Color color = Color.white;

    public bool flipX;
    public bool flipY;

    public override bool hasContent => _sprite is not null;

    protected override Bounds localBounds
    {
        get
        {
            if (_sprite is null) return default;
            Vector2 size = _sprite.size;
            Vector2 offset = (new Vector2(0.5f, 0.5f) - _sprite.pivot) * size;
            return new Bounds(new Vector3(offset, 0f), new Vector3(size, 0.01f));
        }
    }

    protected override int sourceVersion => _spriteVersion;
}
