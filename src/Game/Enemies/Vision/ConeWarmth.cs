using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// Makes a cone's danger readable without changing who it sees: the fan warms towards red as the player nears
/// its edge within its range (or its tip within its angle), with nothing between them, and flashes red when it
/// sees him. Only the fan's colour changes; its shape stays the detection geometry. Allocation-free per frame.
/// </summary>
public sealed class ConeWarmth : Component
{
    /// <summary>Degrees outside the cone's edge where warming begins.</summary>
    public const float WarmDegrees = 25f;

    /// <summary>Distance beyond the cone's reach where warming begins.</summary>
    public const float WarmDistance = 1.5f;

    /// <summary>How fast the shown warmth follows the real one (per second), so it never flickers.</summary>
    public const float FollowRate = 5f;

    public const float FlashSeconds = 0.6f;

    public static readonly Color Hot = new(1f, 0.22f, 0.16f, 0.5f);
    public static readonly Color FlashColor = new(1f, 0.08f, 0.05f, 0.72f);

    public FieldOfView? cone;
    public DynamicMeshRenderer? fan;
    public Color coolColor = CrewFactory.ConeColor;

    /// <summary>Who the warmth measures; the level's player when not set.</summary>
    public Imposter? target;

    private float _flashLeft;
    private PhysicsSystem? _physics;

    /// <summary>0 cool to 1 about to see, as drawn now.</summary>
    public float Shown { get; private set; }

    public bool IsFlashing => _flashLeft > 0f;

    /// <summary>The cone has just seen the player.</summary>
    public void Flash()
    {
        _flashLeft = FlashSeconds;
        Shown = 1f;
    }

    protected override void LateUpdate()
    {
        if (fan is null) return;
        var dt = Engine.Time.DeltaTime;
        if (_flashLeft > 0f)
        {
            _flashLeft -= dt;
            // Three quick beats of full red, then it settles hot.
            var beat = Comfort.ReducedMotion(Engine) ? 1f : 0.5f + 0.5f * MathF.Cos(_flashLeft / FlashSeconds * 6f * MathF.PI);
            fan.Color = Color.Lerp(Hot, FlashColor, beat);
            return;
        }
        var warmth = Warmth();
        var step = FollowRate * dt;
        Shown = Shown < warmth ? MathF.Min(warmth, Shown + step) : MathF.Max(warmth, Shown - step);
        fan.Color = Color.Lerp(coolColor, Hot, Shown);
    }

    /// <summary>How close the player is to being seen, 0 to 1, from where he stands now.</summary>
    public float Warmth()
    {
        if (cone is null || !cone.IsEnable) return 0f;
        var player = target ?? GameController.Instance?.character;
        if (player is not { IsDestroyed: false, IsDead: false } || !player.GameObject.ActiveInHierarchy) return 0f;
        if (player.CharacterController is { IsBooster: true }) return 0f;
        var origin = Transform.Position;
        var offset = player.Transform.Position - origin;
        offset.Y = 0f;
        var distance = offset.Length();
        if (distance < 1e-4f) return 1f;
        var direction = offset / distance;
        var outside = Angles.Between(Transform.Forward, direction) - cone.viewAngle / 2f;
        var angular = 1f - Math.Clamp(outside / WarmDegrees, 0f, 1f);
        var radial = 1f - Math.Clamp((distance - cone.viewRadius) / WarmDistance, 0f, 1f);
        var warmth = angular * radial;
        if (warmth <= 0f) return 0f;
        // A wall between them: that cone cannot see him from here, so it stays cool.
        _physics ??= PhysicsSystem.Of(Engine);
        return _physics.World.Raycast(origin, direction, distance, cone.obstacleMask, out _) ? 0f : warmth;
    }
}
