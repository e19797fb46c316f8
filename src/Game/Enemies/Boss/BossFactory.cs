using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>The gaze sweep of a boss as a room gives it: on or off, how far, how fast, and the pauses at its ends.</summary>
public readonly record struct BossSweep(bool IsRotation = true, float RotationAngle = 90f, float RotationSpeed = 5f, float DelayStart = 0f, float DelayEnd = 0f);

/// <summary>
/// Builds a boss from a room's values: its big figure with the hammer, the body the player's attack finds,
/// the hazard sensor, the angry mark, the cone (hidden until play, its angle set by the configuration when the boss first
/// runs), the sweat, and its sweep or route.
/// </summary>
public static class BossFactory
{
    public const float BodyRadius = 0.65f;
    public const float SensorRadius = 0.55f;

    /// <summary>The boss's cone is redder than the crew's: it is the one that swings a hammer.</summary>
    public static readonly Color ConeColor = new(1f, 0.55f, 0.35f, 0.36f);

    /// <summary>Until the configuration's boss angle reaches it when the boss first runs.</summary>
    public const float DefaultViewAngle = 45f;

    /// <param name="parent">The room's element group; a route is placed in its space.</param>
    /// <param name="displayName">What the screen calls him; a name after his colour when none is given.</param>
    /// <param name="yaw">Facing in degrees; 0 looks along +z, growing clockwise seen from above.</param>
    public static Boss Create(Transform parent, Vector3 position, float yaw, TypeCharacter color, float viewRange, BossSweep sweep,
        CrewRoute? route = null, string name = "Boss", string? displayName = null)
    {
        var engine = parent.GameObject.Engine;
        if (!ConeLimits.IsValidRadius(viewRange))
        {
            engine.Log.Error($"Boss '{name}': a cone of {viewRange} units cannot be drawn (the radius {ConeLimits.RadiusRule}); it uses 6 units");
            viewRange = 6f;
        }

        var (go, body) = CrewFactory.Body(parent, name, position, yaw, BodyRadius, SensorRadius);

        var colours = GameManager.Instance?.materialsConfig.GetMatInfo(color);
        var model = BossModel.Build(go.Transform, colours);
        var height = CrewFactory.MarkHeight * BossModel.Scale;
        var sweat = BurstEffect.Create("Sweat", go.Transform, new Vector3(0f, height - 0.3f, 0f),
            new Color(0.65f, 0.85f, 1f, 0.9f), count: 8, spread: 0.6f, duration: 0.5f, loop: true);

        var fall = BurstEffect.Create("FallBurst", go.Transform, new Vector3(0f, height * 0.6f, 0f), Palette.Ui.Gold, count: 16, spread: 1.6f, duration: 0.8f);
        var cone = CrewFactory.Cone(go.Transform, DefaultViewAngle, viewRange, ConeColor);
        var emoji = CrewEmojiModel.Build(go.Transform, height + 0.2f);
        var movement = route is null ? null : CrewFactory.Route(parent, name, route);

        return go.AddComponent(new Boss
        {
            MainAnimator = model.Animator,
            Root = model.Root,
            AnimatorRoot = model.Events,
            Collider = body,
            TypeCharacter = color,
            DisplayName = BossNames.Of(displayName, color),
            eff_mo_hoi = sweat,
            FallBurst = fall,
            FieldOfView = cone,
            EnemyMovement = movement,
            Emoji = emoji,
            IsRotation = sweep.IsRotation,
            RotationAngle = sweep.RotationAngle,
            RotationSpeed = sweep.RotationSpeed,
            DelayStart = sweep.DelayStart,
            DelayEnd = sweep.DelayEnd,
        });
    }
}
