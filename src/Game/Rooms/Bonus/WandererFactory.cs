using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// Builds a killing-free room's wanderer: the crew figure in the bonus look (no cone), a solid body that walls
/// stop, the volume the player's attack finds, the wall sensor ahead of it and the gold ring under it.
/// </summary>
public static class WandererFactory
{
    public const float SolidRadius = 0.3f;
    public const float HitRadius = 0.42f;

    /// <summary>The sensor: a box just ahead of the body, narrower than the body is wide.</summary>
    public static readonly Vector3 SensorSize = new(0.5f, 1f, 0.45f);
    public const float SensorAhead = 0.55f;

    private static readonly Color RingColor = new(1f, 0.82f, 0.25f, 0.55f);

    public static EnemyBonus Create(Transform parent, Vector3 worldPosition, RoomBonus room, string name)
    {
        var go = new GameObject(name, parent) { Layer = Layers.Default };
        go.Transform.Position = worldPosition;
        var body = go.AddComponent(new Rigidbody { FreezeRotation = true });
        go.AddComponent(new SphereCollider { Radius = SolidRadius });

        var hit = new GameObject("HitBox", go.Transform) { Tag = Tags.Enemy, Layer = Layers.Enemy };
        var hitCollider = hit.AddComponent(new SphereCollider { Radius = HitRadius, IsTrigger = true });

        var sensorGo = new GameObject("BlindSensor", go.Transform) { Layer = Layers.IgnoreRaycast };
        sensorGo.Transform.LocalPosition = new Vector3(0, 0, SensorAhead);
        sensorGo.AddComponent(new BoxCollider { Size = SensorSize, IsTrigger = true });
        var sensor = sensorGo.AddComponent<BlindSensor>();

        var (root, animator, _) = CrewModel.Build(go.Transform, null);
        var sweat = BurstEffect.Create("Sweat", go.Transform, new Vector3(0f, CrewFactory.MarkHeight - 0.2f, 0f),
            new Color(0.65f, 0.85f, 1f, 0.9f), count: 6, spread: 0.45f, duration: 0.5f, loop: true);
        var ring = SceneryKit.Disc("Target", go.Transform, Vector3.Zero, 1.1f, RingColor, 0.015f).GameObject;
        ring.SetActive(false);

        var wanderer = go.AddComponent(new EnemyBonus
        {
            MainAnimator = animator,
            Root = root,
            Collider = hitCollider,
            eff_mo_hoi = sweat,
            trnTarget = ring,
            BlindSensor = sensor,
            Body = body,
            Room = room,
        });
        sensor.EnemyBonus = wanderer;
        return wanderer;
    }
}
