using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The material colour and nothing else, for unlit meshes drawn from the GPU (the vision fans). raylib's default
/// program samples its white texture for every pixel, which on a software renderer is most of a translucent
/// fan's cost; this one does not.
/// </summary>
public sealed class FlatColorShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;

    public FlatColorShader() => Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program (raylib then falls back to its default one).</summary>
    public bool IsValid => RL.IsShaderValid(Shader) && RL.GetShaderLocation(Shader, "colDiffuse") >= 0;

    public void Dispose() => RL.UnloadShader(Shader);
}
