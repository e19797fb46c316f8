/*
 * Checks the edge line and the stronger fill that the high-contrast setting gives a cone. Two
 * tests build one cone by hand on a bare engine, change the setting through PlayerSettings, run
 * frames so the components can react, and then read the line and the fan back. The last test boots
 * the whole game instead, because the width of the edge in pixels depends on the real play camera
 * and the window size.
 */
using System.Numerics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Settings;

public sealed class HighContrastConeTests
{
    /// <summary>
    /// Puts the fan, its warmth, the line and the ConeOutline that joins them on one object. The
    /// line starts disabled and in local space, so its points can be compared directly with the
    /// fan's vertices.
    /// </summary>
    private static (EngineFixture F, DynamicMeshRenderer Fan, ConeWarmth Warmth, LineRenderer Edge) Cone()
    {
        var f = new EngineFixture();
        var go = new GameObject(f.Engine, "Cone");
        var fan = go.AddComponent(new DynamicMeshRenderer { Color = CrewFactory.ConeColor });
        // Vertex 0 is the tip and the other three form the rim. The indices make two triangles,
        // 0-1-2 and 0-2-3, which share the tip and the middle rim point.
        fan.Vertices.AddRange([Vector3.Zero, new Vector3(-1, 0, 3), new Vector3(0, 0, 3.2f), new Vector3(1, 0, 3)]);
        fan.Indices.AddRange([0, 1, 2, 0, 2, 3]);
        fan.MarkChanged();
        var warmth = go.AddComponent(new ConeWarmth { fan = fan });
        var edge = go.AddComponent(new LineRenderer { UseWorldSpace = false, Enabled = false });
        go.AddComponent(new ConeOutline { fan = fan, warmth = warmth, line = edge });
        return (f, fan, warmth, edge);
    }

    [Fact]
    public void Off_the_cone_looks_as_ever_and_on_it_gets_a_closed_dark_edge_and_a_stronger_fill()
    {
        var (f, fan, _, edge) = Cone();
        f.Host.RunFrames(2);
        Assert.False(edge.Enabled);
        Assert.Equal(CrewFactory.ConeColor, fan.Color);

        PlayerSettings.Of(f.Engine).Change(s => s with { HighContrastCones = true });
        f.Host.RunFrames(2);
        Assert.True(edge.Enabled);
        // The outline is the fan's four vertices with the first one repeated, five points in all,
        // which closes the loop.
        Assert.Equal([.. fan.Vertices, fan.Vertices[0]], edge.Points);
        Assert.Equal(ConeOutline.Edge, edge.Color);
        Assert.Equal(0f, edge.DashScroll);
        Assert.True(fan.Color.A > CrewFactory.ConeColor.A * 1.5f);

        // The fan rebuilt (it turned, a door shut): the edge follows it.
        fan.Vertices[2] = new Vector3(0, 0, 2f);
        // The vertex list is edited in place, so MarkChanged tells the renderer about it; one
        // frame later the edge must have the new point.
        fan.MarkChanged();
        f.Host.RunFrames(1);
        Assert.Equal(new Vector3(0, 0, 2f), edge.Points[2]);
    }

    [Fact]
    public void Seeing_the_player_changes_the_edge_shape_not_only_its_colour()
    {
        var (f, _, warmth, edge) = Cone();
        PlayerSettings.Of(f.Engine).Change(s => s with { HighContrastCones = true });
        f.Host.RunFrames(1);
        // The calm width is read after a frame with the setting on, so the comparison is between
        // two drawn states of the same edge. A wider line with a moving dash can be told apart
        // without seeing the colour.
        var calmWidth = edge.Width;
        warmth.Flash();
        f.Host.RunFrames(1);
        Assert.True(edge.Width > calmWidth * 2);
        Assert.NotEqual(0f, edge.DashScroll);
    }

    [Theory]
    [InlineData(360, 480)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_edge_reads_in_a_small_window_as_well_at_least_a_couple_of_pixels_wide(int width, int height)
    {
        var game = new Ventshade.Game.Tests.Support.HeadlessGame(new GameLaunchOptions { StartLevel = 2 });
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        game.RunUntil(() => GameController.Instance?.Room is Room, 120, "the room");
        PlayerSettings.Of(game.Engine).Change(s => s with { HighContrastCones = true });
        game.RunFrames(90);
        UIManager.Instance!.mainpanel!.TapToplay();
        game.RunFrames(90); // the camera eases in to the play framing and the cones arm
        var cam = GameController.Instance!.CurrentCam!;
        var outlines = game.Engine.FindObjectsOfType<ConeOutline>();
        Assert.NotEmpty(outlines);
        foreach (var outline in outlines)
        {
            var at = outline.Transform.Position;
            var a = cam.WorldToScreenPoint(at);
            // A second point one line width along the camera's right is projected too, so the
            // distance between both on screen is the width of the edge in pixels at that cone's
            // depth.
            var b = cam.WorldToScreenPoint(at + cam.Transform.Right * outline.line!.Width);
            var pixels = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            Assert.True(pixels >= 2.4f, $"the edge is {pixels} px wide in a {width}x{height} window");
        }
    }
}
