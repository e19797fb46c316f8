using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// One GPU mesh per primitive, made once. Each comes with the offset that turns raylib's generated solid into
/// the unit solid a <see cref="ShapeRenderer"/> promises (cylinders and cones are generated standing on y = 0).
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    private const int Slices = 24;

    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _offsets;

    public ShapeMeshes()
    {
        var kinds = Enum.GetValues<ShapeKind>();
        _meshes = new Mesh[kinds.Length];
        _offsets = new Matrix4x4[kinds.Length];
        var standing = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        Set(ShapeKind.Cube, RL.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        // A capsule with no cylinder is a sphere of 16 bands and 24 slices, as raylib's own, but indexed: each
        // corner is shaded once instead of six times, which halves the vertex work of a crowded room.
        Set(ShapeKind.Sphere, CapsuleMesh.Generate(0.5f, 0f, Slices, 8), Matrix4x4.Identity);
        Set(ShapeKind.Cylinder, RL.GenMeshCylinder(0.5f, 1, Slices), standing);
        Set(ShapeKind.Capsule, CapsuleMesh.Generate(0.5f, 1, Slices, 8), Matrix4x4.Identity);
        Set(ShapeKind.Plane, RL.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
        Set(ShapeKind.Cone, RL.GenMeshCone(0.5f, 1, Slices), standing);
    }

    public Mesh this[ShapeKind kind] => _meshes[(int)kind];

    /// <summary>Applied before the object's transform.</summary>
    public ref readonly Matrix4x4 Offset(ShapeKind kind) => ref _offsets[(int)kind];

    public void Dispose()
    {
        foreach (var m in _meshes) RL.UnloadMesh(m);
    }

    private void Set(ShapeKind kind, Mesh mesh, Matrix4x4 offset)
    {
        _meshes[(int)kind] = mesh;
        _offsets[(int)kind] = offset;
    }
}
