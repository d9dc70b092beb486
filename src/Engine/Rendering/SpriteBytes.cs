/*
 * Stores a sprite and its full texture as one block: texture header, sprite name, eleven floats,
 * then the raw pixels. ToBytes and FromBytes mirror each other field by field with no version mark
 * or field tags, so a change of order or type in one must be made in the other, and blocks saved
 * earlier no longer match.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Kidloom.Engine.Rendering;

/// <summary>A sprite and its whole texture as bytes and back, exactly, for caches of pictures made at start-up.</summary>
public static class SpriteBytes
{
    /// <summary>
    /// Largest side accepted when reading. At 16384 x 16384 the pixel count is 268,435,456, so the
    /// int product in the texture's constructor cannot overflow.
    /// </summary>
    private const int MaxSide = 16384;

    public static byte[] ToBytes(Sprite sprite)
    {
        Texture2D t = sprite.texture;
        using var stream = new MemoryStream(64 + t.width * t.height * 4);
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(t.name);
            w.Write(t.width);
            w.Write(t.height);
            w.Write((int)t.filterMode);
            w.Write((int)t.wrapMode);
            w.Write(sprite.name);
            Rect r = sprite.rect;
            // FromBytes picks these values by position: 0-3 rect, 4-5 pivot, 6 pixels per unit,
            // 7-10 border.
            foreach (float f in (ReadOnlySpan<float>)[r.x, r.y, r.width, r.height, sprite.pivot.X, sprite.pivot.Y, sprite.pixelsPerUnit,
                         sprite.border.X, sprite.border.Y, sprite.border.Z, sprite.border.W])
                w.Write(f);
            // No length is written; the reader works it out from width and height, so the pixels
            // have to come last.
            w.Write(MemoryMarshal.AsBytes(t.pixels));
        }
        return stream.ToArray();
    }

    /// <summary>The sprite the bytes describe, or null when they describe none.</summary>
    public static Sprite? FromBytes(byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            string textureName = r.ReadString();
            int width = r.ReadInt32(), height = r.ReadInt32();
            var filter = (FilterMode)r.ReadInt32();
            var wrap = (TextureWrapMode)r.ReadInt32();
            string name = r.ReadString();
            Span<float> f = stackalloc float[11];
            for (int i = 0; i < f.Length; i++) f[i] = r.ReadSingle();
            if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || !Enum.IsDefined(filter) || !Enum.IsDefined(wrap)) return null;
            long pixelBytes = (long)width * height * 4;
            // What remains must be exactly the pixels: a 2 x 3 texture needs 24 bytes, and 23 or
            // 25 give null. This runs before the texture is allocated.
            if (r.BaseStream.Length - r.BaseStream.Position != pixelBytes) return null;
            foreach (float v in f)
            {
                if (!float.IsFinite(v)) return null;
            }
            var texture = new Texture2D(width, height, textureName) { filterMode = filter, wrapMode = wrap };
            r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(texture.pixels));
            texture.Apply();
            return new Sprite(texture, new Rect(f[0], f[1], f[2], f[3]), new Vector2(f[4], f[5]), f[6], new Vector4(f[7], f[8], f[9], f[10]), name);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException)
        {
            // A header cut short arrives here as EndOfStreamException and a null array as
            // ArgumentNullException.
            return null;
        }
    }
}
