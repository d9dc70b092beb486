using Kidloom.Engine.Rendering;

namespace Kidloom.Engine.Particles;

/// <summary>The generated particle sprites, painted once on first use and shared by every system.</summary>
public static class ParticleSprites
{
    /// <summary>Pixels on each side of a particle picture.</summary>
    public const int Size = 64;

    private static readonly Sprite?[] s_sprites = new Sprite?[Enum.GetValues<ParticleSpriteShape>().Length];

    public static Sprite Get(ParticleSpriteShape shape)
    {
        int i = (int)shape;
        if ((uint)i >= (uint)s_sprites.Length)
        {
            Debug.LogWarning($"There is no particle picture {shape}; using a dot.");
            i = 0;
        }
        return s_sprites[i] ??= Make((ParticleSpriteShape)i);
    }

    /// <summary>The picture for systems that did not choose one.</summary>
    public static Sprite defaultSprite => Get(ParticleSpriteShape.Dot);

    private static Sprite Make(ParticleSpriteShape shape)
    {
        var texture = new Texture2D(Size, Size, "Particle" + shape) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32(ParticleSpritePainter.Paint(shape, Size));
        texture.Apply();
        return Sprite.Create(texture, default, Size);
    }
}
