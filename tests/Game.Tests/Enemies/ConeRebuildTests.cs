/*
 * Counts fan rebuilds by comparing the view mesh's Version with its value after two settling
 * frames, so the first drawing is left out. Tests change the cone, its owner or a wall, let the
 * host run frames, then read that count or the rim's nearest distance. The distance shows that a
 * wall really cuts the fan, which a count alone cannot.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>A fan is rebuilt in a frame only when what it was built from changed; otherwise the last one stands.</summary>
public sealed class ConeRebuildTests
{
    /// <summary>
    /// The returned function reads the mesh live on each call, so it gives the builds since
    /// settling, not since the previous call.
    /// </summary>
    private static (VisionKit Kit, Func<int> Builds) Settled()
    {
        var kit = new VisionKit(angle: 90f, radius: 5f);
        var mesh = kit.Cone.viewMeshFilter!;
        kit.Fixture.Host.RunFrames(2);
        var start = mesh.Version;
        return (kit, () => mesh.Version - start);
    }

    /// <summary>How near the cone the drawn rim comes: a wall's face is one straight edge of it, its ends at the wall's corners.</summary>
    private static float NearestRim(VisionKit kit)
    {
        // Vertex 0 is the apex and would make the distance zero. The rest are in the cone's own
        // frame, so lengths are measured from the cone wherever its owner stands.
        var rim = kit.Cone.viewMeshFilter!.Vertices.Skip(1).Select(v => new Vector2(v.X, v.Z)).ToList();
        var nearest = float.PositiveInfinity;
        for (var i = 0; i + 1 < rim.Count; i++)
        {
            var (a, ab) = (rim[i], rim[i + 1] - rim[i]);
            // Projects the origin onto the segment: from (-0.5, 1.9) to (0.5, 1.9), t is 0.5 and
            // the distance 1.9, though both ends are 1.96 away. The guard avoids dividing by zero
            // on repeated points.
            var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(-Vector2.Dot(a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, (a + ab * t).Length());
        }
        return nearest;
    }

    [Fact]
    public void A_still_cone_keeps_its_fan_while_the_player_and_other_layers_move()
    {
        var (kit, builds) = Settled();
        var crate = new GameObject("Crate") { Layer = Layers.Player };
        crate.AddComponent(new BoxCollider { Size = Vector3.One });

        for (var i = 0; i < 10; i++)
        {
            kit.PlacePlayer(new Vector3(i * 0.3f, 0, 2));
            crate.Transform.Position = new Vector3(0, 0, 1 + i * 0.1f);
            kit.Fixture.Host.RunFrames(1);
        }

        Assert.Equal(0, builds());
    }

    public static TheoryData<string, Action<VisionKit, GameObject>> Changes => new()
    {
        { "the owner turns", (k, _) => k.Owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f) },
        { "the owner moves", (k, _) => k.Owner.Transform.Position = new Vector3(0.5f, 0, 0) },
        { "the cone widens", (k, _) => k.Cone.viewRadius = 6f },
        { "the wall moves", (_, w) => w.Transform.Position = new Vector3(0, 0, 2.5f) },
        { "the wall is switched off", (_, w) => w.GetComponent<BoxCollider>()!.Enabled = false },
        { "the wall is destroyed", (_, w) => GameObject.Destroy(w) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_cone_or_what_cuts_it_rebuilds_the_fan_once(string change, Action<VisionKit, GameObject> act)
    {
        var (kit, builds) = Settled();
        var wall = kit.Wall(new Vector3(0, 0, 2), new Vector3(1, 1, 0.2f));
        kit.Fixture.Host.RunFrames(2);
        Assert.True(builds() == 1, "a new wall rebuilds the fan");
        // The wall's centre is at 2 and it is 0.2 deep, so its near face lies at 1.9.
        Assert.InRange(NearestRim(kit), 1.85f, 1.95f);

        act(kit, wall);
        // Three frames, so a fan rebuilt in every frame would be counted too often.
        kit.Fixture.Host.RunFrames(3);

        Assert.True(builds() == 2, $"{change}: one rebuild, not {builds() - 1}");
    }

    [Fact]
    public void A_wall_that_slides_into_the_cone_cuts_the_fan_in_the_same_frame()
    {
        var (kit, _) = Settled();
        var wall = kit.Wall(new Vector3(20, 0, 2), new Vector3(1, 1, 0.2f));
        kit.Fixture.Host.RunFrames(1);
        Assert.Equal(5f, NearestRim(kit), 0.01f);

        wall.Transform.Position = new Vector3(0, 0, 2);
        kit.Fixture.Host.RunFrames(1);

        Assert.InRange(NearestRim(kit), 1.85f, 1.95f);
    }

    [Fact]
    public void A_cone_shown_again_after_hiding_draws_its_fan_again()
    {
        var (kit, _) = Settled();
        kit.Cone.visualizeFieldOfView = false;
        kit.Fixture.Host.RunFrames(1);
        kit.Cone.visualizeFieldOfView = true;
        kit.Fixture.Host.RunFrames(1);

        // Hiding empties the mesh while the cone and walls stay as they were, so a check for
        // changed inputs alone would leave it empty.
        Assert.NotEmpty(kit.Cone.viewMeshFilter!.Vertices);
    }
}
