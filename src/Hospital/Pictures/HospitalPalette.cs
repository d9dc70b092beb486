/*
 * Holds the shared colours and two helpers that derive shades from them for highlights, gradients
 * and darker edges.
 */
namespace Kidloom.Hospital.Pictures;

/// <summary>The game's bright, soft colours (the curtain's eight and the UI's own).</summary>
public static class HospitalPalette
{
    public static readonly Color32 sunshine = new(255, 209, 0);
    public static readonly Color32 tangerine = new(255, 135, 50);
    public static readonly Color32 cherry = new(250, 65, 50);
    public static readonly Color32 bubblegum = new(255, 80, 180);
    public static readonly Color32 lavender = new(140, 110, 200);
    public static readonly Color32 sky = new(0, 200, 255);
    public static readonly Color32 mint = new(50, 225, 200);
    public static readonly Color32 lime = new(190, 222, 70);
    public static readonly Color32 violet = new(159, 108, 250);
    public static readonly Color32 cream = new(255, 250, 240);
    public static readonly Color32 ink = new(70, 60, 90);
    public static readonly Color32 white = new(255, 255, 255);
    public static readonly Color32 softShadow = new(60, 40, 90, 70);

    /// <summary>
    /// Moves each channel the fraction t towards 255 and keeps alpha. Sky at 0.25 gives (63, 213,
    /// 255), as the casts drop fractions. Keep t within 0 to 1, or channels can leave the byte
    /// range.
    /// </summary>
    public static Color32 Lighter(Color32 c, float t) =>
        new((byte)(c.r + (255 - c.r) * t), (byte)(c.g + (255 - c.g) * t), (byte)(c.b + (255 - c.b) * t), c.a);

    /// <summary>
    /// Scales each channel towards zero under the same limits: cherry at 0.25 becomes (187, 48,
    /// 37).
    /// </summary>
    public static Color32 Darker(Color32 c, float t) =>
        new((byte)(c.r * (1f - t)), (byte)(c.g * (1f - t)), (byte)(c.b * (1f - t)), c.a);
}
