using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The game's own lighting: one directional light with a soft sky/ground ambient and a faint highlight, in
/// raylib space. raylib fills the matrices and "colDiffuse" from the material; the light is ours to set once
/// per camera.
/// </summary>
public class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = $$"""
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        {{LightingGlsl.Uniforms}}
        out vec4 finalColor;
        {{LightingGlsl.Shade}}
        void main()
        {
            finalColor = shade(colDiffuse, fragPosition, fragNormal);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;

    public LitShader() : this(VertexSource, FragmentSource) { }

    /// <summary>A program built on the same light: its fragment stage calls <see cref="LightingGlsl.Shade"/>.</summary>
    protected LitShader(string vertexSource, string fragmentSource)
    {
        Shader = RL.LoadShaderFromMemory(vertexSource, fragmentSource);
        _lightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambientColor = RL.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program (raylib then falls back to its default shader).</summary>
    public bool IsValid => _lightDirection >= 0 && RL.IsShaderValid(Shader);

    /// <summary>Sets the light for the next draws; vectors in raylib space, colours linear 0..1 (may exceed 1).</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        RL.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
