using Kidloom.Engine.Rendering;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>
/// The one shader every mesh and sprite draws with (lit, unlit, transparent and scrolling are
/// uniforms of it, so the renderer never switches programs), with its uniform locations looked
/// up once. Values are set through pointers, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private const int UniformVec2 = 1, UniformVec3 = 2, UniformVec4 = 3;

    private readonly int _texTransform, _lightDirection, _lightColor, _ambientSky, _ambientGround, _viewPosition, _shading;

    /// <param name="instanced">Draws many copies of a mesh in one call, each placed by its own matrix.</param>
    public SceneShader(bool instanced)
    {
        string vertex = ShaderSources.Version + (instanced ? ShaderSources.InstancedDefine : "") + ShaderSources.SceneVertex;
        shader = RL.Raylib.LoadShaderFromMemory(vertex, ShaderSources.Version + ShaderSources.SceneFragment);
        // Raylib sends instance matrices to the attribute at the model-matrix slot.
        if (instanced && shader.Locs != null) shader.Locs[(int)RL.ShaderLocationIndex.MatrixModel] = RL.Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        material = RL.Raylib.LoadMaterialDefault();
        material.Shader = shader;
        _texTransform = Location("texTransform");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _viewPosition = Location("viewPosition");
        _shading = Location("shading");
    }

    public RL.Shader shader { get; }

    /// <summary>The material handed to DrawMesh: its diffuse map's colour and texture are set per draw.</summary>
    public RL.Material material;

    public bool isValid => shader.Id != 0 && shader.Id != RL.Rlgl.GetShaderIdDefault();

    private int Location(string name) => RL.Raylib.GetShaderLocation(shader, name);

    /// <summary>Scene-wide values, once per camera. The shader must be enabled.</summary>
    public void SetFrame(Vector3 lightDirection, Color lightColor, Color ambientSky, Color ambientGround, Vector3 viewPosition)
    {
        Set3(_lightDirection, lightDirection);
        Set3(_lightColor, new Vector3(lightColor.r, lightColor.g, lightColor.b));
        Set3(_ambientSky, new Vector3(ambientSky.r, ambientSky.g, ambientSky.b));
        Set3(_ambientGround, new Vector3(ambientGround.r, ambientGround.g, ambientGround.b));
        Set3(_viewPosition, viewPosition);
    }

    /// <summary>Per-draw values. The shader must be enabled.</summary>
    public void SetSurface(Vector4 texTransform, bool lit, float rim, RL.Color color, RL.Texture2D texture)
    {
        RL.Rlgl.SetUniform(_texTransform, &texTransform, UniformVec4, 1);
        var shading = new Vector2(lit ? 1f : 0f, rim);
        RL.Rlgl.SetUniform(_shading, &shading, UniformVec2, 1);
        material.Maps[(int)RL.MaterialMapIndex.Albedo].Color = color;
        material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = texture;
    }

    private static void Set3(int location, Vector3 value)
    {
        if (location >= 0) RL.Rlgl.SetUniform(location, &value, UniformVec3, 1);
    }

    public void Dispose()
    {
        if (shader.Id != 0) RL.Raylib.UnloadShader(shader);
    }
}
