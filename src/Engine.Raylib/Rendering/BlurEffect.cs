using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// The camera blur: the cameras up to the blurred one draw into a texture, which is then drawn to
/// the window through a separable Gaussian, across at half size and then down at full size.
/// </summary>
internal sealed unsafe class BlurEffect : IDisposable
{
    private readonly RL.Shader _shader;
    private readonly int _stepLocation;
    private RL.RenderTexture2D _scene;
    private RL.RenderTexture2D _across;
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
            RL.Raylib.SetTextureFilter(_scene.Texture, RL.TextureFilter.Bilinear);
            RL.Raylib.SetTextureFilter(_across.Texture, RL.TextureFilter.Bilinear);
            RL.Raylib.SetTextureWrap(_scene.Texture, RL.TextureWrap.Clamp);
            RL.Raylib.SetTextureWrap(_across.Texture, RL.TextureWrap.Clamp);
            _width = width;
            _height = height;
        }
        RL.Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Stops drawing into the texture and draws it blurred over the whole window; returns the draw calls made.</summary>
    public int EndAndDraw(float radiusPixels)
    {
        RL.Raylib.EndTextureMode();
        // The nine-tap kernel spans about three tap steps each way.
        float step = Math.Max(0.5f, radiusPixels * _height / 720f / 3.2f);
        int hw = _across.Texture.Width, hh = _across.Texture.Height;

        RL.Raylib.BeginTextureMode(_across);
        RL.Raylib.BeginShaderMode(_shader);
        var across = new Vector2(step / _width, 0f);
        RL.Raylib.SetShaderValue(_shader, _stepLocation, &across, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.DrawTexturePro(_scene.Texture, new RL.Rectangle(0, 0, _width, -_height), new RL.Rectangle(0, 0, hw, hh), Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();

        RL.Raylib.BeginShaderMode(_shader);
        var down = new Vector2(0f, step / _height * 2f);
        RL.Raylib.SetShaderValue(_shader, _stepLocation, &down, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.DrawTexturePro(_across.Texture, new RL.Rectangle(0, 0, hw, -hh), new RL.Rectangle(0, 0, RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight()), Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Rlgl.DrawRenderBatchActive();
        return 2;
    }

    private void Free()
    {
        if (_width == 0) return;
        RL.Raylib.UnloadRenderTexture(_scene);
        RL.Raylib.UnloadRenderTexture(_across);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Free();
        RL.Raylib.UnloadShader(_shader);
    }
}
