using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// The camera blur: the cameras up to the blurred one draw into a texture, which is then drawn to
/// the window through a separable Gaussian: across and then down at half size, then stretched back
/// over the window (the bilinear stretch adds its own softness, and half size costs a quarter).
/// </summary>
internal sealed unsafe class BlurEffect : IDisposable
{
    private readonly RL.Shader _shader;
    private readonly int _stepLocation;
    private RL.RenderTexture2D _scene;
    private RL.RenderTexture2D _across;
    private RL.RenderTexture2D _down;
    private int _width, _height;

    public BlurEffect()
    {
        _shader = RL.Raylib.LoadShaderFromMemory((string?)null, ShaderSources.BlurFragment);
        _stepLocation = RL.Raylib.GetShaderLocation(_shader, "blurStep");
    }

    /// <summary>Starts drawing into the scene texture (made or remade at the window's size).</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            Free();
            _scene = RL.Raylib.LoadRenderTexture(width, height);
            _across = RL.Raylib.LoadRenderTexture(Math.Max(1, width / 2), Math.Max(1, height / 2));
            _down = RL.Raylib.LoadRenderTexture(Math.Max(1, width / 2), Math.Max(1, height / 2));
            foreach (RL.Texture2D t in new[] { _scene.Texture, _across.Texture, _down.Texture })
            {
                RL.Raylib.SetTextureFilter(t, RL.TextureFilter.Bilinear);
                RL.Raylib.SetTextureWrap(t, RL.TextureWrap.Clamp);
            }
            _width = width;
            _height = height;
        }
        RL.Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Stops drawing into the texture and draws it blurred over the whole window; returns the draw calls made.</summary>
    public int EndAndDraw(float radiusPixels)
    {
        RL.Raylib.EndTextureMode();
        int hw = _across.Texture.Width, hh = _across.Texture.Height;
        // The nine-tap kernel spans about three tap steps each way; steps are in half-size pixels.
        float step = Math.Max(0.5f, radiusPixels * _height / 720f / 3.2f / 2f);
        var half = new RL.Rectangle(0, 0, hw, hh);

        RL.Raylib.BeginTextureMode(_across);
        RL.Raylib.BeginShaderMode(_shader);
        var across = new Vector2(step * 2f / _width, 0f);
        RL.Raylib.SetShaderValue(_shader, _stepLocation, &across, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.DrawTexturePro(_scene.Texture, new RL.Rectangle(0, 0, _width, -_height), half, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();

        RL.Raylib.BeginTextureMode(_down);
        RL.Raylib.BeginShaderMode(_shader);
        var down = new Vector2(0f, step / hh);
        RL.Raylib.SetShaderValue(_shader, _stepLocation, &down, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.DrawTexturePro(_across.Texture, new RL.Rectangle(0, 0, hw, -hh), half, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();

        RL.Raylib.DrawTexturePro(_down.Texture, new RL.Rectangle(0, 0, hw, -hh), new RL.Rectangle(0, 0, RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight()), Vector2.Zero, 0f, RL.Color.White);
        RL.Rlgl.DrawRenderBatchActive();
        return 3;
    }

    private void Free()
    {
        if (_width == 0) return;
        RL.Raylib.UnloadRenderTexture(_scene);
        RL.Raylib.UnloadRenderTexture(_across);
        RL.Raylib.UnloadRenderTexture(_down);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Free();
        RL.Raylib.UnloadShader(_shader);
    }
}
