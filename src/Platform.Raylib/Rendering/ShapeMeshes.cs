using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// One GPU mesh per primitive, made once, and for the round primitives two coarser ones (half and a third of the
/// slices) that a shape only a few pixels across draws with: at that size they look the same, and a room of 80
/// crew is mostly such shapes (and every vertex costs the software renderer time and memory). Each is the unit
/// solid a <see cref="ShapeRenderer"/> promises, centred on the origin.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    /// <summary>Detail levels: the full mesh, the coarse one, the tiny one.</summary>
    public const int Levels = 3;

    // Slices round the axis, and rings over each quarter of a turn from the axis to the side: as many as keep the
    // profile as close to the true curve as the slices keep the outline (a step of 15 degrees for 12 slices).
    private static readonly (int Slices, int Rings)[] Detail = [(24, 6), (12, 3), (8, 2)];

    private readonly Mesh[][] _levels;

    public ShapeMeshes()
    {
        var kinds = Enum.GetValues<ShapeKind>().Length;
        _levels = new Mesh[Levels][];
        for (var level = 0; level < Levels; level++)
        {
            var (slices, rings) = Detail[level];
            var meshes = _levels[level] = new Mesh[kinds];
            // The flat-sided primitives have one mesh for every level.
            meshes[(int)ShapeKind.Cube] = level == 0 ? RL.GenMeshCube(1, 1, 1) : _levels[0][(int)ShapeKind.Cube];
            meshes[(int)ShapeKind.Plane] = level == 0 ? RL.GenMeshPlane(1, 1, 1, 1) : _levels[0][(int)ShapeKind.Plane];
            meshes[(int)ShapeKind.Sphere] = RoundSolids.Upload(RoundSolids.Sphere(slices, rings));
            meshes[(int)ShapeKind.Cylinder] = RoundSolids.Upload(RoundSolids.Cylinder(slices));
            meshes[(int)ShapeKind.Capsule] = RoundSolids.Upload(RoundSolids.Capsule(slices, rings));
            meshes[(int)ShapeKind.Cone] = RoundSolids.Upload(RoundSolids.Cone(slices));
        }
    }

    /// <summary>The mesh of a primitive at a detail level (0 full, 1 coarse, 2 tiny; flat-sided ones have one mesh for all).</summary>
    public Mesh At(ShapeKind kind, int level) => _levels[level][(int)kind];

    /// <summary>The primitive has a mesh of its own at <paramref name="level"/> (round ones do; cubes and planes only at level 0).</summary>
    public bool HasLevel(ShapeKind kind, int level) => level == 0 || At(kind, level).VaoId != _levels[0][(int)kind].VaoId;

    public Mesh this[ShapeKind kind] => _levels[0][(int)kind];

    public void Dispose()
    {
        for (var level = 0; level < Levels; level++)
            for (var kind = 0; kind < _levels[level].Length; kind++)
                if (HasLevel((ShapeKind)kind, level)) RL.UnloadMesh(_levels[level][kind]);
    }
}
