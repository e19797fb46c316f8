/*
 * Checks the generated sphere, capsule, cylinder and cone meshes as plain geometry. Solids pairs
 * each kind with several slice counts, Make builds the mesh, and the theory walks its triangles
 * while collecting their directed edges, which it can judge only after the last triangle. A
 * separate fact pins the cylinder's exact triangle and position counts.
 */
using System.Numerics;
using Ventshade.Platform.Raylib.Rendering;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class RoundSolidsTests
{
    public static TheoryData<string, int> Solids()
    {
        var data = new TheoryData<string, int>();
        foreach (var kind in (string[])["sphere", "capsule", "cylinder", "cone"])
            foreach (var slices in (int[])[3, 8, 12, 24])
                data.Add(kind, slices);
        return data;
    }

    /// <summary>
    /// The second argument is at least 1 because 3 / 4 is 0 in whole numbers; a kind not named here
    /// becomes a cone.
    /// </summary>
    private static RoundSolids.Geometry Make(string kind, int slices) => kind switch
    {
        "sphere" => RoundSolids.Sphere(slices, Math.Max(1, slices / 4)),
        "capsule" => RoundSolids.Capsule(slices, Math.Max(1, slices / 4)),
        "cylinder" => RoundSolids.Cylinder(slices),
        _ => RoundSolids.Cone(slices),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Each_solid_is_closed_wound_outward_and_fills_its_unit_box_with_no_empty_triangles(string kind, int slices)
    {
        var g = Make(kind, slices);
        // The capsule is two units high, the others one.
        var halfHeight = kind == "capsule" ? 1f : 0.5f;
        Assert.All(g.Positions, p => Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)), 0f, 0.5f + 1e-5f));
        Assert.Equal(halfHeight, g.Positions.Max(p => p.Y), 5);
        Assert.Equal(-halfHeight, g.Positions.Min(p => p.Y), 5);

        // Closed with one winding: every edge (by place, as a crease repeats its corners) is met once each way.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < g.Indices.Length; t += 3)
        {
            Vector3 a = Rounded(g.Positions[g.Indices[t]]), b = Rounded(g.Positions[g.Indices[t + 1]]), c = Rounded(g.Positions[g.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Must come before the direction checks: a flat triangle has a zero cross product and
            // would be reported as facing inward.
            Assert.True(face.Length() > 1e-6f, $"{kind}: triangle {t / 3} has no area");
            // Convex and centred: raylib's counter-clockwise front faces away from the middle, as do the normals.
            var centre = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centre) > 0, $"{kind}: triangle {t / 3} faces inward");
            for (var k = 0; k < 3; k++) Assert.True(Vector3.Dot(g.Normals[g.Indices[t + k]], face) > 0, $"{kind}: a normal of triangle {t / 3} disagrees with it");
            foreach (var edge in ((Vector3, Vector3)[])[(a, b), (b, c), (c, a)]) edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }
        Assert.All(edges, e => Assert.Equal(1, e.Value));
        // With each directed edge met once, a neighbour must run it backwards; a missing reverse
        // means a hole.
        Assert.All(edges.Keys, e => Assert.True(edges.ContainsKey((e.Item2, e.Item1)), $"{kind}: edge {e} is open"));
    }

    [Fact]
    public void A_cylinder_is_one_band_between_two_fans()
    {
        var g = RoundSolids.Cylinder(12);
        // Each slice takes two side triangles and one in each cap, so 12 slices give 48.
        Assert.Equal(12 * 4, g.Indices.Length / 3);
        Assert.Equal(2 + 12 * 4, g.Positions.Length);
    }

    /// <summary>
    /// Rounding lets corners computed by different routes share one dictionary key, and adding 0f
    /// turns negative zero into plain zero.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
