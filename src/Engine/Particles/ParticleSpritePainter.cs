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
        // Five rounded points, one straight up.
        float angle = MathF.Atan2(x, y);
        float spike = MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 3f);
        float edge = 0.42f + 0.5f * spike;
        return Soft(Radius(x, y), edge - 0.06f, edge);
    }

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
        // A puff: a few soft blobs together, denser in the middle.
        float a = Soft(Radius(x, y + 0.1f), 0.1f, 0.75f);
        a = MathF.Max(a, Soft(Radius(x - 0.35f, y - 0.2f), 0.05f, 0.55f) * 0.9f);
        a = MathF.Max(a, Soft(Radius(x + 0.38f, y - 0.1f), 0.05f, 0.5f) * 0.85f);
        a = MathF.Max(a, Soft(Radius(x + 0.05f, y - 0.42f), 0.05f, 0.45f) * 0.8f);
        return a * 0.85f;
    }

    private static float Confetti(float x, float y)
    {
        // A rounded paper strip, twice as long as wide.
        float dx = MathF.Max(MathF.Abs(x) - 0.35f, 0f), dy = MathF.Max(MathF.Abs(y) - 0.75f, 0f);
        return MathF.Sqrt(dx * dx + dy * dy) <= 0.15f ? 1f : 0f;
    }
}
