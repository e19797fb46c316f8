using System.Collections;
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

/// <summary>
/// The strike: a crew member on the forward ray within reach is struck at once; one handed over by the
/// imposter is closed in on first. The strike runs the weapon's timings and gives the controls back at its end.
/// </summary>
public sealed class PlayerStrike(CharacterController c)
{
    public const string RoutineName = "Strike";
    public const float RayHeight = 0.4f;

    /// <summary>How far short of the target the approach stops.</summary>
    public const float StandOff = 0.8f;

    private Routine? _strike;
    private Transform? _target;
    private EquipmentInfor? _equip;
    private bool _approachBusy;

    /// <summary>-1 idle, 0 approach started, 1 strike started.</summary>
    public int StateAtk { get; private set; } = -1;

    /// <summary>Where the approach is heading: just short of its target.</summary>
    public Vector3 PosTarget { get; private set; }

    /// <summary>An approach or strike owns the body.</summary>
    public bool OwnsBody => _approachBusy;

    public bool IsStriking => _strike is { IsRunning: true };

    /// <summary>The weapon row strikes use (the one in hand at the last tap to play); bare hands until then.</summary>
    public EquipmentInfor Equip => _equip ?? PlayerWeapons.Row(EquipType.None);

    public Transform? Target => _target;

    /// <summary>The weapon in hand now is the one strikes use from here on.</summary>
    public void TakeActiveWeapon() => _equip = PlayerWeapons.ActiveRow;

    /// <summary>A crew member on the forward ray within the weapon's reach is struck at once, without closing in.</summary>
    public bool TryStrikeFromRay()
    {
        if (c.State is not (StatePlayer.None or StatePlayer.Normal)) return false;
        var weapon = Equip;
        if (weapon.equipType == EquipType.None || c.Imposter is not { } imposter) return false;
        var transform = c.Transform;
        var origin = transform.Position + new Vector3(0f, RayHeight, 0f);
        if (!Physics.Raycast(origin, transform.Forward, out var hit, weapon.attackrange, c.LayerMaskEnemy)) return false;
        if (!hit.Collider.CompareTag(Tags.Enemy) || !imposter.SetAttackEnemy(hit.Collider)) return false;
        c.CanMove = false;
        _target = hit.Transform;
        c.Face(_target.Position);
        SendStopMove(_target);
        StateAtk = 1;
        c.State = StatePlayer.Die;
        StartStrike();
        return true;
    }

    /// <summary>One frame of closing in; in reach, the strike starts.</summary>
    public void ApproachStep()
    {
        if (IsStriking) return;
        if (_target is null || _target.GameObject.IsDestroyed)
        {
            // The target went with its room: give the player back rather than chase nothing.
            Cancel();
            c.State = StatePlayer.Normal;
            return;
        }
        var transform = c.Transform;
        var target = _target.Position with { Y = transform.Position.Y };
        c.Face(target);
        var position = transform.Position;
        var toTarget = target - position;
        var away = toTarget.LengthSquared() > 1e-10f ? Vector3.Normalize(toTarget) : transform.Forward;
        PosTarget = target - away * StandOff;
        position = MoveTowards(position, PosTarget, c.Engine.Time.DeltaTime * c.Speed * 2f);
        transform.Position = position;
        var distance = Vector3.Distance(position, PosTarget);
        // Arriving counts as in reach, whatever the weapon's reach says.
        if (distance >= Equip.attackrange && distance > 1e-3f)
        {
            c.Face(target);
            return;
        }
        if (c.State == StatePlayer.MoveAttack && StateAtk != 1)
        {
            SendStopMove(_target);
            StateAtk = 1;
            StartStrike();
        }
    }

    /// <summary>Starts closing in on a crew member; refused outside free movement or with a wall between.</summary>
    public bool SetAttack(Transform target)
    {
        if (c.State != StatePlayer.Normal) return false;
        if (CheckObject(target.Position) is not null) return false;
        c.Body?.Stop();
        StateAtk = 0;
        _approachBusy = true;
        c.State = StatePlayer.MoveAttack;
        _target = target;
        return true;
    }

    /// <summary>The first wall or door on the line from the player to a point, or null when the line is clear.</summary>
    public GameObject? CheckObject(Vector3 pos)
    {
        var origin = c.Body?.Transform.Position ?? c.Transform.Position;
        var toPos = pos - origin;
        var distance = toPos.Length();
        if (distance < 1e-6f) return null;
        if (!Physics.Raycast(origin, toPos / distance, out var hit, distance, c.LayerMask)) return null;
        c.Engine.Log.Info(hit.Collider.GameObject.Name);
        return hit.Collider.GameObject;
    }

    /// <summary>
    /// Drops a running approach or strike: the strike never lands or hands control back, and a crew member
    /// locked on but not yet hit can be chosen again.
    /// </summary>
    public void Cancel()
    {
        var locked = StateAtk >= 0 || _approachBusy || IsStriking;
        c.StopRoutine(_strike);
        _strike = null;
        _approachBusy = false;
        StateAtk = -1;
        _target = null;
        if (locked) c.Imposter?.ReleaseTarget();
    }

    // The routine belongs to the controller, so it ends with the controller's object as before.
    private void StartStrike()
    {
        c.StopRoutine(_strike);
        _strike = c.StartRoutine(Strike(), RoutineName);
    }

    private IEnumerator Strike()
    {
        var w = c.IsBooster ? PlayerWeapons.Row(EquipType.None) : Equip;
        c.imposterWeapon?.StartCoEffect();
        c.MainAnimator?.SetFloat(CharacterAnimations.TypeAttack, (int)w.equipType / 10f);
        c.MainAnimator?.SetTrigger(AnimatorParamater.Attack);
        yield return new WaitForSeconds(w.timeKkillenemy);
        c.Imposter?.HitEnemy(w);
        yield return new WaitForSeconds(MathF.Abs(w.duration - w.timeKkillenemy));
        _strike = null;
        _target = null;
        c.State = StatePlayer.Normal;
        c.CanMove = true;
        _approachBusy = false;
        c.SetIdle();
    }

    /// <summary>Tells the target to stop where it is, if anything on it listens.</summary>
    private static void SendStopMove(Transform target)
    {
        foreach (var component in target.GameObject.Components)
            if (component is BaseEnemy enemy && !enemy.IsDestroyed) enemy.StopMove();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length < 1e-9f ? to : from + delta / length * maxStep;
    }
}
