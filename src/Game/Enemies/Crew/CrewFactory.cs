using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// Builds a crew member from a room's values: its figure in its colour, the body the player's attack finds,
/// the hazard sensor, the cone (hidden until play), the angry mark, the sweat, and its route with any gates.
/// </summary>
public static class CrewFactory
{
    public const float BodyRadius = 0.4f;
    public const float SensorRadius = 0.35f;
    public const float ConeHeight = 0.04f;
    public const float MarkHeight = 1.35f;

    /// <summary>The cone's fill: warm, translucent, so the floor and the player show through it.</summary>
    public static readonly Color ConeColor = new(1f, 0.92f, 0.45f, 0.34f);

    /// <summary>Sight is blocked by walls and doors; the crew's own layers never are, so no ray starts inside its caster.</summary>
    public static readonly int ObstacleMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    public static readonly int TargetMask = Layers.Mask(Layers.Player);

    /// <param name="parent">The room's element group; routes and gates are placed in its space.</param>
    /// <param name="yaw">Facing in degrees; 0 looks along +z, growing clockwise seen from above.</param>
    public static Enemy Create(Transform parent, Vector3 position, float yaw, TypeCharacter color,
        float viewAngle = 45f, float viewRange = 5f, CrewRoute? route = null, float scale = 1f, string name = "Crew")
    {
        var engine = parent.GameObject.Engine;
        if (!ConeLimits.IsValidAngle(viewAngle) || !ConeLimits.IsValidRadius(viewRange))
        {
            engine.Log.Error($"Crew member '{name}': a cone of {viewAngle} degrees and {viewRange} units cannot be drawn (the angle "
                + $"{ConeLimits.AngleRule}, the radius {ConeLimits.RadiusRule}); it uses 45 degrees and 5 units");
            viewAngle = 45f;
            viewRange = 5f;
        }

        var (go, body) = Body(parent, name, position, yaw, BodyRadius, SensorRadius);

        var colours = GameManager.Instance?.materialsConfig.GetMatInfo(color);
        var (root, animator, _) = CrewModel.Build(go.Transform, colours, scale);
        var sweat = BurstEffect.Create("Sweat", go.Transform, new Vector3(0f, MarkHeight * scale - 0.2f, 0f),
            new Color(0.65f, 0.85f, 1f, 0.9f), count: 6, spread: 0.45f, duration: 0.5f, loop: true);

        var cone = Cone(go.Transform, viewAngle, viewRange, ConeColor);

        var emoji = CrewEmojiModel.Build(go.Transform, MarkHeight * scale);
        var movement = route is null ? null : Route(parent, name, route);

        return go.AddComponent(new Enemy
        {
            MainAnimator = animator,
            Root = root,
            Collider = body,
            TypeCharacter = color,
            eff_mo_hoi = sweat,
            FieldOfView = cone,
            EnemyMovement = movement,
            Emoji = emoji,
            ViewAngle = viewAngle,
            ViewRange = viewRange,
        });
    }

    /// <summary>
    /// The object of a crew member or boss, tagged "Enemy": the trigger body the player's attack finds, and the
    /// hazard sensor on a child tagged "TriggerEnemy".
    /// </summary>
    public static (GameObject Object, SphereCollider Body) Body(Transform parent, string name, Vector3 position, float yaw,
        float bodyRadius, float sensorRadius)
    {
        var go = new GameObject(name, parent) { Tag = Tags.Enemy, Layer = Layers.Enemy };
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Angles.FromYaw(yaw);
        var body = go.AddComponent(new SphereCollider { Radius = bodyRadius, IsTrigger = true });

        var sensor = new GameObject("TriggerEnemy", go.Transform) { Tag = Tags.TriggerEnemy, Layer = Layers.IgnoreRaycast };
        sensor.AddComponent(new SphereCollider { Radius = sensorRadius, IsTrigger = true });
        sensor.AddComponent<EnemyCollider>();
        return (go, body);
    }

    /// <summary>A vision cone on a child of its owner, drawn as a translucent fan, hidden until play.</summary>
    public static FieldOfView Cone(Transform owner, float angle, float range, Color color)
    {
        var coneObject = new GameObject("FieldOfView", owner);
        coneObject.Transform.LocalPosition = new Vector3(0f, ConeHeight, 0f);
        var fan = coneObject.AddComponent(new DynamicMeshRenderer { Color = color, Unlit = true });
        var cone = coneObject.AddComponent(new FieldOfView
        {
            viewAngle = angle,
            viewRadius = range,
            targetMask = TargetMask,
            obstacleMask = ObstacleMask,
            viewMeshFilter = fan,
            meshResolution = 4,
            edgeResolveIterations = 4,
            edgeDstThreshold = 0.5f,
        });
        var warmth = coneObject.AddComponent(new ConeWarmth { cone = cone, fan = fan, coolColor = color });
        var edge = coneObject.AddComponent(new LineRenderer { UseWorldSpace = false, Enabled = false });
        coneObject.AddComponent(new ConeOutline { fan = fan, warmth = warmth, line = edge });
        // Hidden until play: a cone that never missed the start menu's PrePlay cannot watch it either.
        coneObject.SetActive(false);
        return cone;
    }

    /// <summary>The walker of a route, its gates placed in the room.</summary>
    public static EnemyMovement Route(Transform parent, string name, CrewRoute route)
    {
        var go = new GameObject(name + "Route", parent);
        var info = new MovementInfo { IsMove = route.IsMove, TypeLoop = route.Loop };
        foreach (var stop in route.Stops)
        {
            info.Points.Add(new Point
            {
                Position = stop.Position,
                Delay = stop.Delay,
                Trigger = stop.Gate is { } gate ? TriggerObject.Create(parent, parent.TransformPoint(gate), stop.GateRadius) : null,
            });
        }
        return go.AddComponent(new EnemyMovement { Data = info, _Speed = route.Speed, StartId = route.StartId });
    }
}
