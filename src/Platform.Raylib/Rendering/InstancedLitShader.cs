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
    // The instance data stays on the primitives' vertex arrays between draws, so it sits in slots no program of
    // raylib's reads when it draws these meshes (position 0, texture coordinates 1, normal 2, colour 3): left
    // to the linker, it could land on the slot raylib's default program reads vertex colours from.
    private const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 8) in vec4 instanceRow0;
        layout(location = 9) in vec4 instanceRow1;
        layout(location = 10) in vec4 instanceRow2;
        layout(location = 11) in vec3 instanceNormal0;
        layout(location = 12) in vec3 instanceNormal1;
        layout(location = 13) in vec3 instanceNormal2;
        layout(location = 14) in vec4 instanceColor;
        layout(location = 15) in float instanceUnlit;
        uniform mat4 viewProjection;
        """;

    // The normal matrix comes made (the inverse transpose, square to stretched faces): per vertex it would be the
    // dearest part of the program on a software renderer.
    private const string Placement = """
            vec4 p = vec4(vertexPosition, 1.0);
            vec4 world = vec4(dot(instanceRow0, p), dot(instanceRow1, p), dot(instanceRow2, p), 1.0);
            vec3 normal = normalize(mat3(instanceNormal0, instanceNormal1, instanceNormal2) * vertexNormal);
            gl_Position = viewProjection * world;
        """;

    private const string PerPixelVertex = $$"""
        {{Inputs}}
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragUnlit;
        void main()
        {
        {{Placement}}
            fragPosition = world.xyz;
            fragNormal = normal;
            fragColor = instanceColor;
            fragUnlit = instanceUnlit;
        }
        """;

    private const string PerPixelFragment = $$"""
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

    // Front faces only (opaque shapes are drawn with back faces culled), so the light needs no turn to the back.
    private const string PerVertexVertex = $$"""
        {{Inputs}}
        {{LightingGlsl.Uniforms}}
        out vec4 fragColor;
        {{LightingGlsl.ShadeFront}}
        void main()
        {
        {{Placement}}
            fragColor = instanceUnlit > 0.5 ? instanceColor : shadeFront(instanceColor, world.xyz, normal);
        }
        """;

    private const string PerVertexFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <param name="perVertex">
    /// Light each corner and blend between them, instead of every pixel: on a flat face only the faint highlight
    /// is blended (its diffuse light and ambient are the same at every point), on a shape a few pixels across
    /// nothing shows, and the software renderer's cost per pixel drops to a copy (a room's floor and walls were
    /// a sixth of its frame).
    /// </param>
    public InstancedLitShader(bool perVertex = false) : base(perVertex ? PerVertexVertex : PerPixelVertex, perVertex ? PerVertexFragment : PerPixelFragment)
    {
        ViewProjectionLocation = RL.GetShaderLocation(Shader, "viewProjection");
        _allAttributes = true;
        foreach (var name in (string[])["instanceRow0", "instanceRow1", "instanceRow2", "instanceNormal0", "instanceNormal1", "instanceNormal2", "instanceColor", "instanceUnlit"])
            _allAttributes &= RL.GetShaderLocationAttrib(Shader, name) >= 0;
    }

    private readonly bool _allAttributes;

    /// <summary>Slots of the instance data: three rows of the model matrix, three columns of the normal matrix, colour, unlit.</summary>
    public const int RowsLocation = 8, NormalLocation = 11, ColorLocation = 14, UnlitLocation = 15;

    public int ViewProjectionLocation { get; }

    /// <summary>True when the driver linked the program and kept every instance attribute.</summary>
    public bool CanInstance => IsValid && _allAttributes && ViewProjectionLocation >= 0;
}
