using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Pictures;

/// <summary>The room's pictures, painted from code at start-up: floor planks, dotted wallpaper, a cloudy sky and a striped rug.</summary>
public static class RoomTextures
{
    /// <summary>Warm planks with soft seams; tiles across the floor.</summary>
    public static Texture2D FloorPlanks()
    {
        const int w = 128, h = 128;
        var t = new Texture2D(w, h, "FloorPlanks") { wrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < h; y++)
        {
            int plank = y / 32;
            for (int x = 0; x < w; x++)
            {
                int shift = (plank % 2) * 64;
                bool seam = y % 32 < 2 || (x + shift) % 128 < 2;
                // A whole number of waves across, so the grain runs on over the edge where the picture repeats.
                float grain = 0.04f * MathF.Sin((x + plank * 17) * (MathF.Tau * 4f / w) + MathF.Sin(y * 0.4f) * 2f);
                float tone = 1f - (plank % 3) * 0.035f + grain;
                Color c = seam ? Palette.DarkWood : Palette.Wood * tone;
                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Cream wallpaper with soft pastel dots; tiles across the walls.</summary>
    public static Texture2D Wallpaper()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "Wallpaper") { wrapMode = TextureWrapMode.Repeat };
        Color bg = Palette.Cream;
        Color dot = Color.Lerp(Palette.Blush, Palette.Peach, 0.3f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d1 = Distance(x, y, 16, 16), d2 = Distance(x, y, 48, 48);
                float d = MathF.Min(d1, d2);
                float k = Math.Clamp(6.5f - d, 0f, 1f);
                t.SetPixel(x, y, Color.Lerp(bg, dot, k));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A sky with puffy clouds; repeats sideways so it can scroll.</summary>
    public static Texture2D CloudySky()
    {
        const int w = 128, h = 64;
        var t = new Texture2D(w, h, "CloudySky") { wrapMode = TextureWrapMode.Repeat };
        Color top = Palette.Hex(0x8ED3FF), bottom = Palette.Hex(0xD8F1FF);
        (float x, float y, float r)[] puffs = [(20, 40, 9), (31, 44, 11), (42, 40, 8), (84, 24, 8), (95, 28, 10), (106, 24, 7), (64, 50, 6), (72, 52, 7)];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color c = Color.Lerp(bottom, top, (float)y / h);
                float cloud = 0f;
                foreach ((float px, float py, float r) in puffs)
                {
                    // Wrap distances sideways so the clouds continue across the seam.
                    float dx = MathF.Abs(x - px);
                    dx = MathF.Min(dx, w - dx);
                    float d = MathF.Sqrt(dx * dx + (y - py) * (y - py) * 1.6f);
                    cloud = MathF.Max(cloud, Math.Clamp(r - d, 0f, 1.5f) / 1.5f);
                }
                t.SetPixel(x, y, Color.Lerp(c, Palette.White, cloud));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A round rug's soft rings of colour.</summary>
    public static Texture2D RugRings()
    {
        const int size = 256;
        var t = new Texture2D(size, size, "RugRings");
        Color[] rings = [Palette.Sky, Palette.Cream, Palette.Mint, Palette.Cream, Palette.Lilac];
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Math.Clamp(Distance(x + 0.5f, y + 0.5f, half, half) / half, 0f, 0.999f) * rings.Length;
                int ring = (int)d;
                // Blend the last pixel of each ring into the next, so edges stay soft when tiled down.
                float edge = Math.Clamp((d - ring - 0.97f) / 0.03f, 0f, 1f);
                t.SetPixel(x, y, Color.Lerp(rings[ring], rings[Math.Min(ring + 1, rings.Length - 1)], edge));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A child's rainbow drawing on a cream card, with a soft border; transparent outside the card.</summary>
    public static Texture2D RainbowPicture()
    {
        const int w = 128, h = 96;
        var t = new Texture2D(w, h, "RainbowPicture");
        Color[] bands = [Palette.Coral, Palette.Peach, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lilac];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool border = x < 5 || y < 5 || x >= w - 5 || y >= h - 5;
                Color c = border ? Palette.Sky : Palette.Cream;
                float d = Distance(x, y, w * 0.5f, 18f);
                int band = (int)((52f - d) / 6f);
                if (!border && d < 52f && band >= 0 && band < bands.Length) c = bands[bands.Length - 1 - band];
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A soft round shadow: black, fading out from the middle.</summary>
    public static Texture2D SoftShadow()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "SoftShadow");
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Math.Clamp(Distance(x + 0.5f, y + 0.5f, half, half) / half, 0f, 1f);
                float a = 1f - d * d;
                t.SetPixel(x, y, new Color(0f, 0f, 0f, a * a));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Soft square floor tiles with pale grout; tiles across clinic floors (tinted per room).</summary>
    public static Texture2D FloorTiles()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "FloorTiles") { wrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool grout = x % 32 < 2 || y % 32 < 2;
                bool alternate = (x / 32 + y / 32) % 2 == 0;
                Color c = grout ? Palette.Hex(0xE6E2EE) : alternate ? Palette.White : Palette.Hex(0xF3F0F8);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}
