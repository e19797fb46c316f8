/*
 * Builds the smallest scene in which a view cone can be searched: a watcher with a cone as its
 * child, and a player who carries a collider, a controller and a counting hideable. Tests move the
 * player or add walls, run the cone, then read the counters. The cone finds the player and the
 * walls through layer masks, so the layers set here must match those masks.
 */
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>A watcher that counts the times its cone spotted the player.</summary>
public sealed class FakeVisionOwner : BaseEnemy, IVisionOwner
{
    /// <summary>
    /// Counts calls, so a player who stays in view raises it again with each search that reports
    /// him.
    /// </summary>
    public int Spotted { get; private set; }

    public void OnSpotted(FieldOfView cone, Imposter target) => Spotted++;
}

/// <summary>
/// Sits on the player's own object and counts messages without pairing them, so Left can run ahead
/// of Entered.
/// </summary>
public sealed class CountingHideable : Component, IHideable
{
    public int Entered { get; private set; }

    public int Left { get; private set; }

    public void OnFOVEnter() => Entered++;

    public void OnFOVLeave() => Left++;
}

/// <summary>A watcher at the origin facing +z with a 45 degree, 5 unit cone, and a player to place.</summary>
public sealed class VisionKit
{
    public EngineFixture Fixture { get; } = new();

    public FieldOfView Cone { get; }

    public FakeVisionOwner Owner { get; }

    public Imposter Player { get; }

    public CharacterController Controller { get; }

    public int Caught => Owner.Spotted;

    public CountingHideable Hideable { get; }

    public VisionKit(float angle = 45f, float radius = 5f)
    {
        var owner = new GameObject("Watcher");
        Owner = owner.AddComponent(new FakeVisionOwner());
        // The cone is a child of the watcher and keeps its default local pose, so both share the
        // origin and the +z forward.
        var coneObject = new GameObject("Cone", owner.Transform);
        var mesh = coneObject.AddComponent(new DynamicMeshRenderer());
        Cone = coneObject.AddComponent(new FieldOfView
        {
            viewAngle = angle,
            viewRadius = radius,
            targetMask = Layers.Mask(Layers.Player),
            obstacleMask = Layers.Mask(Layers.Wall),
            viewMeshFilter = mesh,
            IsEnable = true,
        });

        var player = new GameObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        player.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        Controller = player.AddComponent(new CharacterController());
        Player = player.AddComponent(new Imposter { CharacterController = Controller });
        Hideable = player.AddComponent(new CountingHideable());
        // Parked 100 units ahead, far beyond the default radius of 5, so a search before the test
        // places him finds nobody.
        PlacePlayer(new Vector3(0, 0, 100));
    }

    /// <summary>
    /// Sets the position directly and runs no frame; a search called straight afterwards has to see
    /// the new place.
    /// </summary>
    public void PlacePlayer(Vector3 at) => Player.Transform.Position = at;

    /// <summary>The player at a yaw from the watcher's forward and a distance.</summary>
    public void PlacePlayer(float yaw, float distance) => PlacePlayer(Angles.DirectionOfYaw(yaw) * distance);

    /// <summary>
    /// Only the Wall layer is in the cone's obstacle mask, so a box on another layer would not hide
    /// the player. The centre and size are in world units, as the wall has no parent or scale.
    /// </summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { Layer = Layers.Wall, Tag = Tags.Wall };
        wall.Transform.Position = centre;
        wall.AddComponent(new BoxCollider { Size = size });
        return wall;
    }
}
