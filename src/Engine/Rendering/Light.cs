using Kidloom.Engine.Hosting;

namespace Kidloom.Engine.Rendering;

/// <summary>
/// A directional light shining along its transform's forward (+Z). The lit shader uses the first
/// enabled one; with none, surfaces get only the ambient light.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_lights = new(2);

    static Light() => EngineLoop.AddResetHandler(s_lights.Clear);

    public Color color = Color.white;

    /// <summary>Multiplies the colour; 1 is a bright, friendly day.</summary>
    public float intensity = 1f;

    /// <summary>The light the renderer uses: the first one enabled.</summary>
    public static Light? main => s_lights.Count > 0 ? s_lights[0] : null;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    internal override void HandleEnable() => s_lights.Add(this);
    internal override void HandleDisable() => s_lights.Remove(this);
}
