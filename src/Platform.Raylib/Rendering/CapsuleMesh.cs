using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// raylib generates no capsule, and a cylinder with two spheres shows its insides when translucent, so this
/// builds one closed mesh: a sphere cut at the equator with a cylinder of <paramref name="cylinderHeight"/>
/// set in between. Centred on the origin, axis along y, in raylib's winding (counter-clockwise from outside).
/// </summary>
public static class CapsuleMesh
{
    public static Mesh Generate(float radius, float cylinderHeight, int slices, int ringsPerCap)
    {
        var columns = slices + 1;
        var rows = 2 * (ringsPerCap + 1);
        var mesh = new Mesh(columns * rows, 2 * slices * (rows - 1));
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();

        var half = cylinderHeight * 0.5f;
        for (var r = 0; r < rows; r++)
        {
            // Rows run from the north pole to the equator on the top cap, then repeat the equator for the bottom cap.
            var top = r <= ringsPerCap;
            var step = top ? r : r - 1;
            var phi = MathF.PI * step / (2 * ringsPerCap);
            var y = MathF.Cos(phi);
            var ring = MathF.Sin(phi);
            var shift = top ? half : -half;
            for (var c = 0; c < columns; c++)
            {
                var theta = 2 * MathF.PI * c / slices;
                var n = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                var i = r * columns + c;
                normals[i] = n;
                positions[i] = n * radius + new Vector3(0, shift, 0);
                uvs[i] = new Vector2((float)c / slices, (float)r / (rows - 1));
            }
        }

        var k = 0;
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < slices; c++)
            {
                var a = (ushort)(r * columns + c);
                var b = (ushort)((r + 1) * columns + c);
                var d = (ushort)(r * columns + c + 1);
                var e = (ushort)((r + 1) * columns + c + 1);
                indices[k++] = a; indices[k++] = d; indices[k++] = e;
                indices[k++] = a; indices[k++] = e; indices[k++] = b;
            }
        }

        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
