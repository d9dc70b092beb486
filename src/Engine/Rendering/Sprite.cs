namespace Kidloom.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a picture (UI images, sprite renderers, particles).
/// <see cref="border"/> (left, bottom, right, top, in pixels) marks the parts that a sliced image
/// keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "")
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name.Length > 0 ? name : texture.name;
    }

    /// <summary>A sprite of a whole texture with its pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture, Vector4 border = default, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    public string name { get; set; }
    public Texture2D texture { get; }

    /// <summary>The part of the texture, in pixels from its bottom-left.</summary>
    public Rect rect { get; }

    /// <summary>The pivot, in fractions of the rect (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Left, bottom, right, top borders in pixels for 9-slicing.</summary>
    public Vector4 border { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}
