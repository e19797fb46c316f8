using System.Numerics;

namespace Ventshade.Game.Tests.Enemies;

public class ConeMeshTests
{
    [Fact]
    public void Ten_rays_per_degree_over_45_degrees_give_451_rays_drawn_as_a_fan_of_few_triangles()
    {
        var kit = new VisionKit(angle: 45f, radius: 5f);

        kit.Cone.DrawFieldOfView();

        var mesh = kit.Cone.viewMeshFilter!;
        Assert.Equal(451, kit.Cone.viewPoints.Count);
        // Chords of a 5 unit arc stay within 1 mm up to 2.3 degrees wide: 20 of them span 45 degrees.
        Assert.InRange(mesh.Vertices.Count, 21, 24);
        Assert.Equal(3 * (mesh.Vertices.Count - 2), mesh.Indices.Count);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal((0, 1, 2), (mesh.Indices[0], mesh.Indices[1], mesh.Indices[2]));
        Assert.Equal(kit.Cone.viewPoints[0], mesh.Vertices[1]);
        Assert.Equal(kit.Cone.viewPoints[^1], mesh.Vertices[^1]);
        Assert.All(mesh.Vertices.Skip(1), v => Assert.Equal(5f, new Vector2(v.X, v.Z).Length(), 0.001f));
    }

    /// <summary>
    /// 90 degrees give 90 * 10 + 1 = 901 points and the arc adds 10 + 1; a full circle leaves no
    /// arc to fill, so it stays at 3601.
    /// </summary>
    [Theory]
    [InlineData(90f, 10, 901 + 11)]
    [InlineData(360f, 10, 3601)]
    public void The_peripheral_arc_adds_its_intervals_plus_one_unless_the_cone_is_a_full_circle(float angle, int peripheral, int points)
    {
        var kit = new VisionKit(angle: angle, radius: 5f);
        kit.Cone.hasPeripheralVision = true;
        kit.Cone.meshResolutionPeripheralVision = peripheral;

        kit.Cone.DrawFieldOfView();

        Assert.Equal(points, kit.Cone.viewPoints.Count);
    }

    [Fact]
    public void A_wall_cuts_the_fan_short_and_its_edge_gets_refined_points()
    {
        var kit = new VisionKit(angle: 90f, radius: 5f);
        kit.Cone.meshResolution = 1;
        kit.Cone.edgeDstThreshold = 0.5f;
        // The wall's end is seen at atan(0.3 / 2), about 8.5 degrees, between two whole-degree
        // rays. Its other end lies outside the cone, so just one edge is refined, adding two
        // points to the 91.
        kit.Cone.edgeResolveIterations = 4;
        // Spans x 0.3..3.3 at 2 units ahead: the right part of the cone, its left edge between two rays.
        kit.Wall(new Vector3(1.8f, 0, 2.1f), new Vector3(3f, 1, 0.2f));

        kit.Cone.DrawFieldOfView();
        // Copied before the second draw, so that the first result stands whatever that draw does
        // to viewPoints.
        var refined = kit.Cone.viewPoints.ToList();
        kit.Cone.edgeResolveIterations = 0;
        kit.Cone.DrawFieldOfView();

        Assert.Equal(91, kit.Cone.viewPoints.Count);
        Assert.Equal(93, refined.Count);
        var cut = refined.Where(p => new Vector2(p.X, p.Z).Length() < 4.9f).ToList();
        Assert.All(cut, p => Assert.InRange(p.Z, 1.99f, 2.21f)); // the near face, or the end face by its corner
        // The refined points hug the wall's end, far closer than the one degree between rays (0.035 units).
        Assert.Contains(cut, p => MathF.Abs(p.X - 0.3f) < 0.01f);
    }

    [Fact]
    public void A_hidden_cone_clears_its_mesh()
    {
        var kit = new VisionKit();
        kit.Fixture.Host.RunFrames(1);
        // Without a fan to begin with, the empty mesh below would prove nothing.
        Assert.NotEmpty(kit.Cone.viewMeshFilter!.Vertices);

        kit.Cone.visualizeFieldOfView = false;
        kit.Fixture.Host.RunFrames(1);

        Assert.Empty(kit.Cone.viewMeshFilter.Vertices);
    }
}
