using System.Collections;
using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

public sealed partial class CharacterController
{
    public const string StrikeRoutineName = "Strike";

    /// <summary>How far short of the target the approach stops.</summary>
    public const float StandOff = 0.8f;

    private Routine? _strike;

    /// <summary>A strike is running (after its approach, or straight from the forward ray).</summary>
    public bool IsStriking => _strike is { IsRunning: true };

    /// <summary>A crew member on the forward ray within the weapon's reach is struck at once, without closing in.</summary>
    private bool TryStrikeFromRay()
    {
        if (State is not (StatePlayer.None or StatePlayer.Normal)) return false;
        var weapon = Equip;
        if (weapon.equipType == EquipType.None || Imposter is null) return false;
        var origin = Transform.Position + new Vector3(0f, StrikeRayHeight, 0f);
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, weapon.attackrange, LayerMaskEnemy)) return false;
        if (!hit.Collider.CompareTag(Tags.Enemy) || !Imposter.SetAttackEnemy(hit.Collider)) return false;
        CanMove = false;
        trnTarget = hit.Transform;
        Face(trnTarget.Position);
        SendStopMove(trnTarget);
        StateAtk = 1;
        State = StatePlayer.Die;
        StartStrike();
        return true;
    }

    private void ApproachStep()
    {
        if (IsStriking) return;
        if (trnTarget is null || trnTarget.GameObject.IsDestroyed)
        {
            // The target went with its room: give the player back rather than chase nothing.
            CancelAttack();
            State = StatePlayer.Normal;
            return;
        }
        var target = trnTarget.Position with { Y = Transform.Position.Y };
        Face(target);
        var position = Transform.Position;
        var toTarget = target - position;
        var away = toTarget.LengthSquared() > 1e-10f ? Vector3.Normalize(toTarget) : Transform.Forward;
        PosTarget = target - away * StandOff;
        position = MoveTowards(position, PosTarget, Engine.Time.DeltaTime * Speed * 2f);
        Transform.Position = position;
        var distance = Vector3.Distance(position, PosTarget);
        // Arriving counts as in reach, whatever the weapon's reach says.
        if (distance >= Equip.attackrange && distance > 1e-3f)
        {
            Face(target);
            return;
        }
        if (State == StatePlayer.MoveAttack && StateAtk != 1)
        {
            SendStopMove(trnTarget);
            StateAtk = 1;
            StartStrike();
        }
    }

    /// <summary>Starts closing in on a crew member; refused outside free movement or with a wall between.</summary>
    public bool SetAttack(Transform target)
    {
        if (State != StatePlayer.Normal) return false;
        if (CheckObject(target.Position) is not null) return false;
        _body?.Stop();
        StateAtk = 0;
        _approachBusy = true;
        State = StatePlayer.MoveAttack;
        trnTarget = target;
        return true;
    }

    /// <summary>The first wall or door on the line from the player to a point, or null when the line is clear.</summary>
    public GameObject? CheckObject(Vector3 pos)
    {
        var origin = _body?.Transform.Position ?? Transform.Position;
        var toPos = pos - origin;
        var distance = toPos.Length();
        if (distance < 1e-6f) return null;
        if (!Physics.Raycast(origin, toPos / distance, out var hit, distance, LayerMask)) return null;
        Engine.Log.Info(hit.Collider.GameObject.Name);
        return hit.Collider.GameObject;
    }

    private void StartStrike()
    {
        StopRoutine(_strike);
        _strike = StartRoutine(Strike(), StrikeRoutineName);
    }

    private IEnumerator Strike()
    {
        var w = IsBooster ? PlayerWeapons.Row(EquipType.None) : Equip;
        imposterWeapon?.StartCoEffect();
        MainAnimator?.SetFloat(CharacterAnimations.TypeAttack, (int)w.equipType / 10f);
        MainAnimator?.SetTrigger(AnimatorParamater.Attack);
        yield return new WaitForSeconds(w.timeKkillenemy);
        Imposter?.HitEnemy(w);
        yield return new WaitForSeconds(MathF.Abs(w.duration - w.timeKkillenemy));
        _strike = null;
        trnTarget = null;
        State = StatePlayer.Normal;
        CanMove = true;
        _approachBusy = false;
        SetIdle();
    }

    /// <summary>
    /// Drops a running approach or strike: the strike never lands or hands control back, and a crew member
    /// locked on but not yet hit can be chosen again.
    /// </summary>
    private void CancelAttack()
    {
        var locked = StateAtk >= 0 || _approachBusy || IsStriking;
        StopRoutine(_strike);
        _strike = null;
        _approachBusy = false;
        StateAtk = -1;
        trnTarget = null;
        if (locked) Imposter?.ReleaseTarget();
    }

    /// <summary>Tells the target to stop where it is, if anything on it listens.</summary>
    private static void SendStopMove(Transform target)
    {
        foreach (var c in target.GameObject.Components)
            if (c is BaseEnemy enemy && !enemy.IsDestroyed) enemy.StopMove();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length < 1e-9f ? to : from + delta / length * maxStep;
    }
}
