using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Rendering;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Geometry that changes every frame (vision fans, beams) goes through rlgl's batch instead of GPU meshes:
/// nothing to upload or resize, and no allocation. Callers switch back-face culling off around it.
/// </summary>
public static class ImmediateGeometry
{
    /// <summary>World units of one dash and of one gap of a dashed line.</summary>
    public const float DashLength = 0.25f;

    /// <summary>Draws a triangle list given in its object's logic space. Bad indices drop their triangle.</summary>
    public static void DrawMesh(DynamicMeshRenderer mesh, in SceneLight light)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Count < 3 || vertices.Count == 0) return;
        var model = FrameConversion.ModelForLogicVertices(mesh.Transform.LocalToWorldMatrix);
        var color = mesh.Color;
        var count = vertices.Count;

        Rlgl.Begin(DrawMode.Triangles);
        if (mesh.Unlit) SetColor(color, Vector3.One);
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            if ((uint)ia >= count || (uint)ib >= count || (uint)ic >= count) continue;
            var a = Vector3.Transform(vertices[ia], model);
            var b = Vector3.Transform(vertices[ib], model);
            var c = Vector3.Transform(vertices[ic], model);
            if (!mesh.Unlit)
            {
                var n = Vector3.Cross(c - a, b - a);
                var len = n.Length();
                SetColor(color, len > 1e-12f ? light.ShadeTwoSided(n / len) : light.Ambient);
            }
            // The mirror into raylib's frame reverses the turn of each triangle; swap two corners back.
            Vertex(a);
            Vertex(c);
            Vertex(b);
        }
        Rlgl.End();
    }

    /// <summary>Draws a polyline as ribbons turned towards the eye (raylib space), dashed when it scrolls.</summary>
    public static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.Points;
        if (points.Count < 2 || !(line.Width > 0)) return;
        var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorldMatrix;
        var half = line.Width * 0.5f;
        var dashed = line.DashScroll != 0 && float.IsFinite(line.DashScroll);
        var along = 0f;

        Rlgl.Begin(DrawMode.Quads);
        SetColor(line.Color, Vector3.One);
        var p0 = FrameConversion.ToRaylib(Vector3.Transform(points[0], toWorld));
        for (var i = 1; i < points.Count; i++)
        {
            var p1 = FrameConversion.ToRaylib(Vector3.Transform(points[i], toWorld));
            var segment = p1 - p0;
            var length = segment.Length();
            if (length > 1e-6f)
            {
                var dir = segment / length;
                var side = SideOf(dir, eye - (p0 + p1) * 0.5f) * half;
                if (dashed) DashedSegment(p0, dir, length, side, along, line.DashScroll);
                else Quad(p0, p1, side);
                along += length;
            }
            p0 = p1;
        }
        Rlgl.End();
    }

    private static void DashedSegment(Vector3 start, Vector3 dir, float length, Vector3 side, float along, float scroll)
    {
        const float period = DashLength * 2;
        // Where the pattern stands at the segment's start: 0..period, dashes in the first half.
        var phase = ((along - scroll) % period + period) % period;
        var s = 0f;
        while (s < length)
        {
            var inDash = phase < DashLength;
            // The floor on the step keeps float rounding from stalling the walk on very long lines.
            var run = MathF.Min(MathF.Max((inDash ? DashLength : period) - phase, 1e-4f), length - s);
            if (inDash) Quad(start + dir * s, start + dir * (s + run), side);
            s += run;
            phase = (phase + run) % period;
        }
    }

    private static Vector3 SideOf(Vector3 dir, Vector3 toEye)
    {
        var side = Vector3.Cross(dir, toEye);
        if (side.LengthSquared() < 1e-10f) side = Vector3.Cross(dir, Vector3.UnitY);
        if (side.LengthSquared() < 1e-10f) side = Vector3.UnitX;
        return Vector3.Normalize(side);
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 side)
    {
        Vertex(a - side);
        Vertex(a + side);
        Vertex(b + side);
        Vertex(b - side);
    }

    private static void SetColor(Color c, Vector3 shade) =>
        Rlgl.Color4ub(ColorConversion.ToByte(c.R * shade.X), ColorConversion.ToByte(c.G * shade.Y), ColorConversion.ToByte(c.B * shade.Z),
            ColorConversion.ToByte(c.A));

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
