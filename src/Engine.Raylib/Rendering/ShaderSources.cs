/*
 * Supplies the GLSL text that SceneShader joins into one program: Version, then InstancedDefine if
 * instancing is wanted, then SceneVertex, linked with Version plus SceneFragment. The vertex stage
 * boils lighting down to a multiplier, fragLight, and an addition, fragAdd, which the fragment
 * stage applies to the textured colour. Uniform names, and the attribute instanceTransform, are
 * looked up by string in SceneShader, so a rename must be made in both places. BlurFragment
 * carries its own version line and is not to be prefixed.
 */
namespace Kidloom.Engine.Raylib.Rendering;

/// <summary>The GLSL of the scene and blur shaders (desktop GL 3.3). Positions and normals arrive in engine world space.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// GLSL wants the version directive ahead of all other code, so this goes first in the join.
    /// The newline ends the directive; without it the next piece would run into the same line.
    /// </summary>
    public const string Version = "#version 330\n";
    /// <summary>
    /// Must sit between Version and SceneVertex, since it selects the #ifdef branches there. With
    /// it the model matrix comes from the instanceTransform attribute and is multiplied in after
    /// mvp; without it mvp alone places the vertex. The newline keeps the first attribute
    /// declaration from being swallowed into the macro.
    /// </summary>
    public const string InstancedDefine = "#define INSTANCED\n";

    /// <summary>
    /// Lighting is worked out per vertex: the room is low-poly and softly lit, so it looks the same,
    /// and software GL (the CI's) shades pixels many times slower than vertices.
    /// </summary>
    public const string SceneVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform vec4 texTransform; // xy scale, zw offset, in engine texture space (v up)
        uniform vec3 lightDirection; // the way the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec2 shading; // x: 1 lit, 0 unlit; y: rim strength
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragAdd;
        void main()
        {
            vec2 uv = vertexTexCoord * texTransform.xy + texTransform.zw;
            // Textures are uploaded top row first, so GL's t runs down the picture.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            #ifdef INSTANCED
            // Instances share a mesh placed by uniform scales and turns, so the model matrix also turns normals.
            mat4 model = instanceTransform;
            vec3 n = normalize(mat3(model) * vertexNormal);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            #else
            mat4 model = matModel;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
            if (shading.x < 0.5) { fragLight = vec3(1.0); fragAdd = vec3(0.0); return; }
            vec3 position = vec3(model * vec4(vertexPosition, 1.0));
            vec3 toLight = -lightDirection;
            // Wrapped diffuse: the shadow side falls off gently instead of going flat.
            float wrap = clamp((dot(n, toLight) + 0.4) / 1.4, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - position);
            float facing = max(dot(n, toEye), 0.0);
            float rim = pow(1.0 - facing, 3.0) * shading.y;
            // A broad, faint highlight, like soft plastic.
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 16.0) * 0.16;
            fragLight = ambient + lightColor * wrap;
            fragAdd = (rim + highlight) * lightColor;
        }
        """;

    /// <summary>
    /// Unlit vertices send a light of 1 and an addition of 0, so the base colour passes through
    /// unchanged. For a lit one, a base of 0.5 with light 1.2 and addition 0.1 gives 0.5 * 1.2 +
    /// 0.1 = 0.7. Alpha comes from texture, colDiffuse and vertex colour only; lighting never
    /// alters it.
    /// </summary>
    public const string SceneFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragAdd;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(base.rgb * fragLight + fragAdd, base.a);
        }
        """;

    /// <summary>One direction of a separable Gaussian: nine taps folded into five bilinear reads.</summary>
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 blurStep; // one tap's offset in texture units
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + blurStep * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - blurStep * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + blurStep * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - blurStep * 3.2307692308) * 0.0702702703;
            finalColor = vec4(sum.rgb, 1.0) * fragColor;
        }
        """;
}
