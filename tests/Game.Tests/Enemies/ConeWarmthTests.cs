/*
 * Checks how a vision cone signals that the player is close to being seen. Each test builds a cone
 * 60 degrees wide and 5 units long, moves the player by yaw and distance, then either reads the
 * warmth directly or runs frames and reads the fan's colour. The second test also triggers a
 * sighting by hand and expects a flash.
 */
using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

public class ConeWarmthTests
{
    private static (VisionKit Kit, ConeWarmth Warmth) Kit()
    {
        var kit = new VisionKit(angle: 60f, radius: 5f);
        var warmth = kit.Cone.GameObject.AddComponent(new ConeWarmth { cone = kit.Cone, fan = kit.Cone.viewMeshFilter, target = kit.Player });
        kit.Fixture.Host.RunFrames(2);
        return (kit, warmth);
    }

    [Fact]
    public void The_cone_warms_as_the_player_nears_its_edge_within_range_and_stays_cool_far_off_or_behind_a_wall()
    {
        var (kit, warmth) = Kit();
        var readings = new List<float>();
        foreach (var yaw in new[] { 80f, 50f, 40f, 33f }) // the edge is at 30 degrees
        {
            // The half-angle is 30 degrees, so these yaws lie 50, 20, 10 and 3 degrees outside the
            // cone: the first must read zero and each later one warmer.
            kit.PlacePlayer(yaw, 3f);
            readings.Add(warmth.Warmth());
        }
        Assert.Equal(0f, readings[0]);
        Assert.True(readings[1] > 0f && readings[1] < readings[2] && readings[2] < readings[3] && readings[3] < 1f, string.Join(", ", readings));

        kit.PlacePlayer(0f, 5.5f); // straight ahead, just past the tip
        Assert.InRange(warmth.Warmth(), 0.3f, 0.99f);
        kit.PlacePlayer(0f, 9f);
        Assert.Equal(0f, warmth.Warmth());

        kit.PlacePlayer(33f, 3f);
        // The wall's centre is 1.5 units out on the line to the player at 3, so it cuts a view
        // that read warm without it.
        kit.Wall(Angles.DirectionOfYaw(33f) * 1.5f, new Vector3(1f, 1f, 1f));
        Assert.Equal(0f, warmth.Warmth());
    }

    [Fact]
    public void Warming_changes_the_fans_colour_never_its_shape_and_a_sighting_flashes_it_red()
    {
        var (kit, warmth) = Kit();
        var fan = kit.Cone.viewMeshFilter!;
        kit.Cone.RefreshFieldOfView();
        var version = fan.Version;
        var cool = fan.Color;

        kit.PlacePlayer(36f, 3f);
        kit.Fixture.Host.RunFrames(30);
        Assert.True(warmth.Shown > 0.3f);
        Assert.True(fan.Color.R >= cool.R && fan.Color.G < cool.G - 0.2f, $"warm colour {fan.Color}");
        Assert.Equal(version, fan.Version); // the same fan: nothing about the cone's reach changed
        Assert.Equal(0, kit.Caught);

        kit.PlacePlayer(0f, 2f);
        // The look is called directly, so the catch does not depend on when the cone next scans.
        kit.Cone.FindVisibleTargets();
        Assert.Equal(1, kit.Caught);
        Assert.True(warmth.IsFlashing);
        kit.Fixture.Host.RunFrames(2);
        Assert.True(fan.Color.G < 0.3f && fan.Color.R > 0.9f, $"flash colour {fan.Color}");
    }
}
