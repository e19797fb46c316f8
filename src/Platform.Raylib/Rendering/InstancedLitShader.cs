using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The lit program for shapes drawn many at a time: each instance brings its own model matrix, colour and an
/// unlit flag, so one draw call covers every opaque shape of a kind. The light is <see cref="LightingGlsl"/>'s,
/// so a batched shape looks as it did drawn alone.
/// </summary>
public sealed class InstancedLitShader : LitShader
{
    // The instance data stays on the primitives' vertex arrays between draws, so it sits in slots above every
    // attribute raylib's own programs read (position 0 to bone weights 7, instance matrix 9): left to the linker,
    // it could land on the slot raylib's default program reads vertex colours from.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        layout(location = 15) in float instanceUnlit;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragUnlit;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The inverse transpose keeps normals square to stretched faces (walls are scaled cubes).
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = instanceColor;
            fragUnlit = instanceUnlit;
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = $$"""
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragUnlit;
        {{LightingGlsl.Uniforms}}
        out vec4 finalColor;
        {{LightingGlsl.Shade}}
        void main()
        {
            finalColor = fragUnlit > 0.5 ? fragColor : shade(fragColor, fragPosition, fragNormal);
        }
        """;

    public InstancedLitShader() : base(VertexSource, FragmentSource)
    {
        TransformLocation = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        ColorLocation = RL.GetShaderLocationAttrib(Shader, "instanceColor");
        UnlitLocation = RL.GetShaderLocationAttrib(Shader, "instanceUnlit");
        ViewProjectionLocation = RL.GetShaderLocation(Shader, "viewProjection");
    }

    /// <summary>First of the four consecutive attribute slots of the model matrix (one column each).</summary>
    public int TransformLocation { get; }

    public int ColorLocation { get; }

    public int UnlitLocation { get; }

    public int ViewProjectionLocation { get; }

    /// <summary>True when the driver linked the program and kept every instance attribute.</summary>
    public bool CanInstance => IsValid && TransformLocation >= 0 && ColorLocation >= 0 && UnlitLocation >= 0 && ViewProjectionLocation >= 0;
}
