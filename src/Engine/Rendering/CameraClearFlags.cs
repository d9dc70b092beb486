namespace Kidloom.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clear colour and depth to <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Keep the colour of cameras drawn before; clear only depth (draws on top).</summary>
    Depth,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
