using System.Numerics;
using Ventshade.Platform.Raylib.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class FrameConversionTests
{
    private static Vector3 Apply(Matrix4x4 numerics, Vector3 p) => Vector3.Transform(p, numerics);

    [Fact]
    public void A_placed_raylib_mesh_lands_where_the_logic_transform_puts_the_point_and_keeps_its_winding()
    {
        // Yaw 90 turns +z (forward) to +x; then move to (1, 2, 3).
        var logic = Matrix4x4.CreateFromQuaternion(Angles.FromEuler(new Vector3(0, 90, 0))) * Matrix4x4.CreateTranslation(1, 2, 3);
        var model = FrameConversion.ModelForRaylibMesh(logic);

        // A mesh vertex one unit in front in raylib terms (-z) is the logic forward point.
        var expected = FrameConversion.ToRaylib(Apply(logic, Vector3.UnitZ));
        Assert.Equal(expected.X, Apply(model, -Vector3.UnitZ).X, 4);
        Assert.Equal(expected.Z, Apply(model, -Vector3.UnitZ).Z, 4);
        Assert.True(model.GetDeterminant() > 0);
        Assert.True(FrameConversion.ModelForLogicVertices(logic).GetDeterminant() < 0);
    }

    [Fact]
    public void Raylib_matrices_carry_the_translation_in_the_fourth_column()
    {
        var m = FrameConversion.ToRaylib(Matrix4x4.CreateTranslation(4, 5, 6));
        Assert.Equal((4f, 5f, 6f), (m.M14, m.M24, m.M34));
    }
}
