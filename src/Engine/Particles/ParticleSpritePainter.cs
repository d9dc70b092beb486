namespace Kidloom.Engine.Particles;

/// <summary>
/// Paints the particle pictures: white shapes whose alpha is the coverage, edges antialiased by
/// 4×4 supersampling. Coordinates run from -1 to 1 across the picture, y up.
/// </summary>
internal static class ParticleSpritePainter
{
    private const int Samples = 4;

    public static Color32[] Paint(ParticleSpriteShape shape, int size)
    {
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float sum = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float u = ((x + (sx + 0.5f) / Samples) / size) * 2f - 1f;
                        float v = ((y + (sy + 0.5f) / Samples) / size) * 2f - 1f;
                        sum += Alpha(shape, u, v);
                    }
                }
                byte a = (byte)Math.Clamp((int)MathF.Round(sum / (Samples * Samples) * 255f), 0, 255);
                pixels[y * size + x] = new Color32(255, 255, 255, a);
            }
        }
        return pixels;
    }

    private static float Alpha(ParticleSpriteShape shape, float x, float y) => shape switch
    {
        ParticleSpriteShape.Dot => Soft(Radius(x, y), 0.15f, 0.95f),
        ParticleSpriteShape.Star => Star(x, y),
        ParticleSpriteShape.Heart => Heart(x, y),
        ParticleSpriteShape.Bubble => Bubble(x, y),
        ParticleSpriteShape.Sparkle => Sparkle(x, y),
        ParticleSpriteShape.Smoke => Smoke(x, y),
        _ => Confetti(x, y),
    };

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>1 inside <paramref name="inner"/>, fading smoothly to 0 at <paramref name="outer"/>.</summary>
    private static float Soft(float r, float inner, float outer)
    {
        if (r <= inner) return 1f;
        if (r >= outer) return 0f;
        float t = (r - inner) / (outer - inner);
        return 1f - t * t * (3f - 2f * t);
    }

    private static float Star(float x, float y)
    {
        // Five straight-edged points, one straight up: the edge radius where the ray at this angle
        // meets the line from a point (outer radius) to the notch beside it (inner radius).
        const float Outer = 0.95f, Inner = 0.45f, Sector = MathF.PI * 2f / 5f;
        float angle = MathF.Atan2(x, y);
        float phi = MathF.Abs(Mathf.Repeat(angle + Sector / 2f, Sector) - Sector / 2f);
        var p0 = new Vector2(Outer, 0f);
        var p1 = new Vector2(Inner * MathF.Cos(Sector / 2f), Inner * MathF.Sin(Sector / 2f));
        Vector2 edge = p1 - p0, ray = new(MathF.Cos(phi), MathF.Sin(phi));
        float edgeRadius = Cross(p0, edge) / Cross(ray, edge);
        return Soft(Radius(x, y), edgeRadius - 0.04f, edgeRadius);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Heart(float x, float y)
    {
        // (x² + y² - 1)³ - x² y³ <= 0, scaled into the picture and lifted a little.
        float hx = x * 1.25f, hy = (y + 0.1f) * 1.3f;
        float a = hx * hx + hy * hy - 1f;
        return a * a * a - hx * hx * hy * hy * hy <= 0f ? 1f : 0f;
    }

    private static float Bubble(float x, float y)
    {
        float r = Radius(x, y);
        float body = Soft(r, 0.85f, 0.95f);
        float rim = Math.Clamp((r - 0.55f) / 0.35f, 0f, 1f);
        float fill = 0.25f + 0.75f * rim * rim;
        float hx = x + 0.35f, hy = y - 0.35f;
        float highlight = Soft(Radius(hx, hy), 0.05f, 0.2f);
        return MathF.Min(1f, body * fill + highlight);
    }

    private static float Sparkle(float x, float y)
    {
        // A four-pointed glint with a glowing core.
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float arms = MathF.Max(MathF.Exp(-ax * 14f) * (1f - ay), MathF.Exp(-ay * 14f) * (1f - ax));
        float core = Soft(Radius(x, y), 0.05f, 0.45f);
        return Math.Clamp(MathF.Max(arms, core * 0.8f), 0f, 1f);
    }

    private static float Smoke(float x, float y)
    {
        // A puff: overlapping soft blobs, densest in the middle, fading to nothing at the edge.
        float clear = 1f;
        clear *= 1f - 0.9f * Blob(x, y, 0f, -0.05f, 0.45f);
        clear *= 1f - 0.7f * Blob(x, y, -0.32f, 0.12f, 0.33f);
        clear *= 1f - 0.7f * Blob(x, y, 0.3f, 0.18f, 0.3f);
        clear *= 1f - 0.6f * Blob(x, y, 0.05f, 0.35f, 0.3f);
        return (1f - clear) * Soft(Radius(x, y), 0.7f, 0.98f);
    }

    private static float Blob(float x, float y, float cx, float cy, float sigma)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Exp(-(dx * dx + dy * dy) / (sigma * sigma));
    }

    private static float Confetti(float x, float y)
    {
        // A rounded paper strip, twice as long as wide.
        float dx = MathF.Max(MathF.Abs(x) - 0.35f, 0f), dy = MathF.Max(MathF.Abs(y) - 0.75f, 0f);
        return MathF.Sqrt(dx * dx + dy * dy) <= 0.15f ? 1f : 0f;
    }
}
