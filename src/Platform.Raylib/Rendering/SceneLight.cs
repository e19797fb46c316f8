using System.Numerics;
using Ventshade.Platform.Rendering;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>The light the lit pass uses, in raylib space: the first enabled light source, or a default sun.</summary>
public readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    public static readonly SceneLight Default = new(Vector3.Normalize(new Vector3(-0.35f, -1f, -0.25f)), new Vector3(0.75f), new Vector3(0.45f, 0.45f, 0.5f));

    public static SceneLight From(RenderRegistry registry)
    {
        foreach (var light in registry.Lights)
        {
            var dir = FrameConversion.ToRaylib(light.Transform.Forward);
            if (dir.LengthSquared() < 1e-12f) continue;
            var c = light.Color;
            var k = MathF.Max(light.Intensity, 0f);
            return new SceneLight(Vector3.Normalize(dir), new Vector3(c.R, c.G, c.B) * k, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
        }
        return Default;
    }

    /// <summary>Brightness factor of a face, lit on both sides (for geometry drawn without the shader).</summary>
    public Vector3 ShadeTwoSided(Vector3 normal)
    {
        var diffuse = MathF.Abs(Vector3.Dot(normal, -Direction));
        return Ambient + Color * diffuse;
    }
}
