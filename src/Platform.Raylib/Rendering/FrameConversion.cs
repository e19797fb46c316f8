using System.Numerics;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// The one place the logic frame (y up, left-handed, +z forward) meets raylib's right-handed frame: z is
/// negated. Matrices here are System.Numerics (row vectors); raylib wants their transpose, see
/// <see cref="ToRaylib(Matrix4x4)"/>.
/// </summary>
public static class FrameConversion
{
    /// <summary>The mirror that swaps the two frames (its own inverse).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 logic) => new(logic.X, logic.Y, -logic.Z);

    public static Vector3 ToLogic(Vector3 raylib) => new(raylib.X, raylib.Y, -raylib.Z);

    /// <summary>
    /// Model matrix in raylib space for a mesh authored in raylib space (the generated primitives) placed by a
    /// logic transform. Mirroring on both sides keeps the mesh's winding, so back faces stay culled.
    /// </summary>
    public static Matrix4x4 ModelForRaylibMesh(in Matrix4x4 logicLocalToWorld) => Mirror * logicLocalToWorld * Mirror;

    /// <summary>Model matrix in raylib space for vertices given in the logic frame (it flips the winding).</summary>
    public static Matrix4x4 ModelForLogicVertices(in Matrix4x4 logicLocalToWorld) => logicLocalToWorld * Mirror;

    /// <summary>raylib reads a Matrix4x4 with translation in the fourth column: the transpose of System.Numerics.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);
}
