using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A faint ring on the floor round the imposter at the reach of his strike, lit up while a living crew member
/// stands inside it: the player sees how close is close enough. Shown only while the level plays, he lives and he
/// is not down a hatch.
/// </summary>
public sealed class StrikeReachRing : Component
{
    public const int Segments = 32;

    /// <summary>Crew members count as inside once their body touches the ring.</summary>
    public const float CrewBodyRadius = 0.3f;

    public static readonly Color Faint = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Bright = new(1f, 0.35f, 0.3f, 0.75f);

    public Imposter? imposter;
    public float reach = 1f;
    public GameObject? ring;

    private readonly List<ShapeRenderer> _pieces = [];
    private bool _bright;

    public bool TargetInReach => _bright;

    public static StrikeReachRing Build(Transform player, Imposter imposter, float reach)
    {
        var ring = new GameObject("StrikeReach", player);
        var component = player.GameObject.AddComponent(new StrikeReachRing { imposter = imposter, reach = reach, ring = ring });
        var length = 2f * MathF.PI * reach / Segments * 0.6f; // dashes, with gaps between
        for (var i = 0; i < Segments; i++)
        {
            var yaw = i * 360f / Segments;
            var at = Angles.DirectionOfYaw(yaw) * reach + new Vector3(0, 0.03f, 0);
            component._pieces.Add(ModelShapes.Shape("Dash" + i, ring.Transform, ShapeKind.Cube, at, new Vector3(length, 0.01f, 0.05f), Faint,
                new Vector3(0, yaw + 90f, 0), unlit: true));
        }
        return component;
    }

    protected override void LateUpdate()
    {
        if (ring is null) return;
        var show = imposter is { IsDead: false, CharacterController.IsInHatch: false } && GameController.Instance is { State: StateGame.Play };
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        var bright = AnyoneInReach();
        if (bright == _bright) return;
        _bright = bright;
        var color = bright ? Bright : Faint;
        foreach (var piece in _pieces) piece.Color = color;
    }

    private bool AnyoneInReach()
    {
        if (GameController.Instance?.Room is not Room room) return false;
        var me = Transform.Position;
        var limit = reach + CrewBodyRadius;
        foreach (var enemy in room.Enemies)
        {
            if (enemy.IsDie || enemy is not Component { IsDestroyed: false } body) continue;
            var d = body.Transform.Position - me;
            if (d.X * d.X + d.Z * d.Z <= limit * limit) return true;
        }
        return false;
    }
}
