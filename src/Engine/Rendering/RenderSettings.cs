using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Rendering;

/// <summary>Scene-wide light settings: the ambient fill and the strength of the rim light.</summary>
public static class RenderSettings
{
    static RenderSettings() => EngineLoop.AddResetHandler(Reset);

    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public static Color ambientLight { get; set; } = new(0.55f, 0.55f, 0.62f);

    /// <summary>The ambient colour for surfaces facing down; the ambient blends from this to <see cref="ambientLight"/> by the normal's height.</summary>
    public static Color ambientGroundColor { get; set; } = new(0.42f, 0.38f, 0.40f);

    /// <summary>How much the edges of lit objects brighten (0 none); a material's "_RimStrength" overrides it.</summary>
    public static float rimStrength { get; set; } = 0.25f;

    public static void Reset()
    {
        ambientLight = new Color(0.55f, 0.55f, 0.62f);
        ambientGroundColor = new Color(0.42f, 0.38f, 0.40f);
        rimStrength = 0.25f;
    }
}
