using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The round unit solids (sphere, capsule, cylinder, cone) as indexed meshes turned about y from a profile, centred
/// on the origin, in raylib's winding (counter-clockwise from outside). A point of the profile on the axis is one
/// vertex when its normal is the axis (a pole, the middle of a cap), and a band between two points at the same place
/// (a crease, where the normal turns) has no triangles: the software renderer pays for every vertex and triangle,
/// and raylib's own cylinders and cones are eight stacks tall and unindexed (648 vertices at twelve slices where
/// 50 do).
/// </summary>
public static class RoundSolids
{
    /// <summary>One point of a profile: distance from the axis, height, and the normal's outward and upward parts.</summary>
    public readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp);

    /// <summary>A solid's triangles before they go to the GPU.</summary>
    public sealed record Geometry(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);

    /// <summary>Diameter 1.</summary>
    public static Geometry Sphere(int slices, int ringsPerHalf) => Turn(Capped(0f, ringsPerHalf), slices);

    /// <summary>Diameter 1, height 2 including the caps.</summary>
    public static Geometry Capsule(int slices, int ringsPerCap) => Turn(Capped(1f, ringsPerCap), slices);

    /// <summary>Diameter 1, height 1: one band of side between two flat caps.</summary>
    public static Geometry Cylinder(int slices) => Turn(
    [
        new(0f, 0.5f, 0f, 1f), new(0.5f, 0.5f, 0f, 1f),
        new(0.5f, 0.5f, 1f, 0f), new(0.5f, -0.5f, 1f, 0f),
        new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
    ], slices);

    /// <summary>Base diameter 1 at y = -0.5, apex at y = 0.5.</summary>
    public static Geometry Cone(int slices)
    {
        // The side leans back by its slope: outward 1, upward 0.5 (radius over height), normalised.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Turn(
        [
            new(0f, 0.5f, side.X, side.Y), new(0.5f, -0.5f, side.X, side.Y),
            new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
        ], slices);
    }

    /// <summary>Uploads <paramref name="geometry"/> as a static raylib mesh (positions, normals, indices).</summary>
    public static Mesh Upload(Geometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        geometry.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        geometry.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        mesh.TexCoordsAs<Vector2>().Clear();
        geometry.Indices.CopyTo(mesh.IndicesAs<ushort>());
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    // A sphere of radius 0.5 cut at its equator, the halves moved apart by the cylinder's height (0 for a sphere,
    // where the equator is one row): top pole to bottom pole.
    private static ProfilePoint[] Capped(float cylinderHeight, int ringsPerCap)
    {
        var half = cylinderHeight * 0.5f;
        var points = new List<ProfilePoint>(2 * ringsPerCap + 2);
        for (var r = 0; r <= ringsPerCap; r++) points.Add(OnSphere(MathF.PI / 2 * r / ringsPerCap, half));
        for (var r = cylinderHeight > 0 ? ringsPerCap : ringsPerCap + 1; r <= 2 * ringsPerCap; r++)
            points.Add(OnSphere(MathF.PI / 2 * r / ringsPerCap, -half));
        return [.. points];

        static ProfilePoint OnSphere(float fromTop, float shift)
        {
            var (up, outward) = (MathF.Cos(fromTop), MathF.Sin(fromTop));
            // The pole's own sine is a hair off zero; it lies on the axis.
            if (outward < 1e-6f) outward = 0f;
            return new ProfilePoint(outward * 0.5f, up * 0.5f + shift, outward, up);
        }
    }

    /// <summary>Turns a profile (top to bottom) about y in <paramref name="slices"/> steps.</summary>
    public static Geometry Turn(ReadOnlySpan<ProfilePoint> profile, int slices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var firstOfRow = new int[profile.Length];
        var pole = new bool[profile.Length];
        for (var r = 0; r < profile.Length; r++)
        {
            var p = profile[r];
            firstOfRow[r] = positions.Count;
            pole[r] = p.Radius == 0 && p.NormalOut == 0;
            for (var c = 0; c < (pole[r] ? 1 : slices); c++)
            {
                var theta = 2 * MathF.PI * c / slices;
                var (cos, sin) = (MathF.Cos(theta), MathF.Sin(theta));
                positions.Add(new Vector3(p.Radius * cos, p.Y, p.Radius * sin));
                normals.Add(Vector3.Normalize(new Vector3(p.NormalOut * cos, p.NormalUp, p.NormalOut * sin)));
            }
        }
        if (positions.Count > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(slices), "too many vertices for 16-bit indices");

        var indices = new List<ushort>();
        for (var r = 0; r + 1 < profile.Length; r++)
        {
            ProfilePoint upper = profile[r], lower = profile[r + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue; // a crease: the normal turns, nothing to fill
            for (var c = 0; c < slices; c++)
            {
                var next = (c + 1) % slices;
                ushort a = At(r, c), d = At(r, next), b = At(r + 1, c), e = At(r + 1, next);
                // Against the axis one corner of the quad's pair is a point: one triangle stays.
                if (upper.Radius > 0) indices.AddRange([a, d, e]);
                if (lower.Radius > 0) indices.AddRange([a, e, b]);
            }
        }
        return new Geometry([.. positions], [.. normals], [.. indices]);

        ushort At(int row, int column) => (ushort)(firstOfRow[row] + (pole[row] ? 0 : column));
    }
}
