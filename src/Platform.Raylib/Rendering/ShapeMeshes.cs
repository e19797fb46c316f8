using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// One GPU mesh per primitive, made once, and for the round primitives two coarser ones (half and a third of the
/// slices) that a shape only a few pixels across draws with: at that size they look the same, and a room of 80
/// crew is mostly such shapes (and every vertex costs the software renderer time and memory). Each comes with the offset that turns raylib's generated solid into the unit solid a
/// <see cref="ShapeRenderer"/> promises (cylinders and cones are generated standing on y = 0).
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    private const int Slices = 24;
    private const int CoarseSlices = 12;
    private const int TinySlices = 8;

    /// <summary>Detail levels: the full mesh, the coarse one, the tiny one.</summary>
    public const int Levels = 3;

    private readonly Mesh[] _meshes;
    private readonly Mesh[] _coarse;
    private readonly Mesh[] _tiny;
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

        _coarse = Rounder(CoarseSlices, ringsPerCap: 4);
        _tiny = Rounder(TinySlices, ringsPerCap: 2);
    }

    // The round primitives again with fewer slices (and bands); the flat-sided ones keep their one mesh.
    private Mesh[] Rounder(int slices, int ringsPerCap)
    {
        var meshes = (Mesh[])_meshes.Clone();
        meshes[(int)ShapeKind.Sphere] = CapsuleMesh.Generate(0.5f, 0f, slices, ringsPerCap);
        meshes[(int)ShapeKind.Cylinder] = RL.GenMeshCylinder(0.5f, 1, slices);
        meshes[(int)ShapeKind.Capsule] = CapsuleMesh.Generate(0.5f, 1, slices, ringsPerCap);
        meshes[(int)ShapeKind.Cone] = RL.GenMeshCone(0.5f, 1, slices);
        return meshes;
    }

    /// <summary>The mesh of a primitive at a detail level (0 full, 1 coarse, 2 tiny; flat-sided ones have one mesh for all), with the same offset.</summary>
    public Mesh At(ShapeKind kind, int level) => level switch
    {
        0 => _meshes[(int)kind],
        1 => _coarse[(int)kind],
        _ => _tiny[(int)kind],
    };

    /// <summary>The primitive has a mesh of its own at <paramref name="level"/> (round ones do; cubes and planes only at level 0).</summary>
    public bool HasLevel(ShapeKind kind, int level) => level == 0 || At(kind, level).VaoId != _meshes[(int)kind].VaoId;


    public Mesh this[ShapeKind kind] => _meshes[(int)kind];

    /// <summary>Applied before the object's transform.</summary>
    public ref readonly Matrix4x4 Offset(ShapeKind kind) => ref _offsets[(int)kind];

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            if (HasLevel((ShapeKind)i, 1)) RL.UnloadMesh(_coarse[i]);
            if (HasLevel((ShapeKind)i, 2)) RL.UnloadMesh(_tiny[i]);
            RL.UnloadMesh(_meshes[i]);
        }
    }

    private void Set(ShapeKind kind, Mesh mesh, Matrix4x4 offset)
    {
        _meshes[(int)kind] = mesh;
        _offsets[(int)kind] = offset;
    }
}
