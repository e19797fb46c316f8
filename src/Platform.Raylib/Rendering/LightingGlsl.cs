namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The light every lit program shares, as GLSL text: one directional light with a soft sky/ground ambient and a
/// faint highlight. Kept in one place so shapes drawn one by one and shapes drawn in batches look the same.
/// </summary>
public static class LightingGlsl
{
    public const string Uniforms = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        """;

    /// <summary>vec4 shade(vec4 color, vec3 position, vec3 normal): the lit colour of a fragment, two-sided.</summary>
    public const string Shade = $$"""
        {{ShadeFront}}
        vec4 shade(vec4 color, vec3 position, vec3 normal)
        {
            vec3 n = normalize(normal);
            return shadeFront(color, position, gl_FrontFacing ? n : -n);
        }
        """;

    /// <summary>vec4 shadeFront(vec4 color, vec3 position, vec3 n): the lit colour of a point whose unit normal faces the eye's side.</summary>
    public const string ShadeFront = """
        vec4 shadeFront(vec4 color, vec3 position, vec3 n)
        {
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            // Faces turned to the sky get a little more of the ambient than those turned to the floor.
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            vec3 toEye = normalize(viewPosition - position);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 24.0) * 0.12;
            vec3 rgb = color.rgb * (ambient + lightColor * diffuse) + lightColor * highlight * diffuse;
            return vec4(rgb, color.a);
        }
        """;
}
