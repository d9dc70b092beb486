namespace Kidloom.Engine.Rendering;

/// <summary>How a material is drawn.</summary>
public enum ShaderKind
{
    /// <summary>Soft directional light, ambient fill and a gentle rim, so toys read well.</summary>
    Lit,
    /// <summary>Colour and texture only, no light (signs, screens, sky).</summary>
    Unlit,
    /// <summary>Lit, blended by alpha, drawn after the solid objects from back to front.</summary>
    Transparent,
    /// <summary>Unlit, with the texture scrolling sideways by the float "_ScrollXSpeed" (texture widths per second).</summary>
    ScrollingTexture,
}
