using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// A floor hatch. Alone it is a lid that swings open once something calls <see cref="OpenHatch"/>. Linked to
/// another hatch (<see cref="Exit"/>) it is one end of a tunnel: the player stepping on it drops in, travels
/// unseen and climbs out of the other end. The hatch he comes out of waits for him to step off before it takes
/// him anywhere again. Crew members walk over hatches; they never use them.
/// </summary>
public sealed class Hatch : Component, IReportsState
{
    /// <summary>Off until the hatch opens; switched on, it plays the opening.</summary>
    public required Animator HatchAnimator;

    /// <summary>The top of the shaft, level with the floor: where the player jumps in and climbs out.</summary>
    public required Transform trnJumpStart;

    /// <summary>The bottom of the shaft, out of sight below the floor.</summary>
    public required Transform trnBelowHatch;

    /// <summary>The other end of this hatch's tunnel; none for a hatch that only opens.</summary>
    public Hatch? Exit;

    /// <summary>Seconds below the floor between the drop and the climb out.</summary>
    public float TravelSeconds = 1f;

    // The player on his way up here, or who climbed out and has not yet stepped off.
    private CharacterController? _arrived;

    /// <summary>The lid stands (or swings) open.</summary>
    public bool IsOpen => HazardAnimations.HatchOpenness(HatchAnimator) > 0f;

    public bool IsTunnel => Exit is { IsDestroyed: false };

    /// <summary>Stepping on it now would take the player down: a tunnel not waiting for him to step off.</summary>
    public bool IsArmed => IsTunnel && _arrived is null;

    protected override void Awake()
    {
        HatchAnimator.Enabled = false;
    }

    public void OpenHatch()
    {
        if (!HatchAnimator.Enabled) HatchAnimator.Enabled = true;
        else if (HatchAnimator.CurrentStateName != HazardAnimations.HatchOpen)
            HatchAnimator.Play(HazardAnimations.HatchOpen, HazardAnimations.HatchOpenness(HatchAnimator));
    }

    /// <summary>Swings the lid shut again from wherever it stands.</summary>
    public void CloseHatch()
    {
        if (!HatchAnimator.Enabled || HatchAnimator.CurrentStateName == HazardAnimations.HatchClose) return;
        HatchAnimator.Play(HazardAnimations.HatchClose, 1f - HazardAnimations.HatchOpenness(HatchAnimator));
    }

    /// <summary>
    /// The player stands on the hatch: a tunnel takes him if he is free and on his own feet (not mid-strike,
    /// not growing into the booster, not already on a trip). True when he went down.
    /// </summary>
    public bool TryDrop(CharacterController player)
    {
        if (!IsArmed || Exit is not { } exit) return false;
        if (player.State != StatePlayer.Normal || player.IsBusy || !player.CanMove) return false;
        OpenHatch();
        exit.ExpectArrival(player);
        player.TravelHatch(new HatchTrip
        {
            JumpAt = Top(this),
            Below = Bottom(this),
            ExitBelow = Bottom(exit),
            ExitAt = Top(exit),
            TravelSeconds = TravelSeconds,
            Sunk = () => { if (!IsDestroyed) CloseHatch(); },
            Surfacing = () => { if (!exit.IsDestroyed) exit.OpenHatch(); },
            Arrived = () => { if (!exit.IsDestroyed) exit.CloseHatch(); },
        });
        return true;
    }

    /// <summary>The player is on his way up this hatch: it keeps still under him until he steps off.</summary>
    public void ExpectArrival(CharacterController player) => _arrived = player;

    // Read from where he stands rather than from trigger exits: caught, revived or moved by a fresh start, he may
    // leave the hatch without its volume ever having noticed him arrive.
    protected override void FixedUpdate()
    {
        if (_arrived is not { } player) return;
        if (player.IsDestroyed || !player.IsInHatch && !Underfoot(player.Transform.Position)) _arrived = null;
    }

    private bool Underfoot(System.Numerics.Vector3 p)
    {
        var local = Transform.InverseTransformPoint(p);
        var reach = HatchModel.Size / 2f + PlayerTemplates.BodyRadius;
        return MathF.Abs(local.X) < reach && MathF.Abs(local.Z) < reach;
    }

    private static System.Numerics.Vector3 Top(Hatch h) => h.trnJumpStart.Position;

    private static System.Numerics.Vector3 Bottom(Hatch h) => h.trnBelowHatch.Position;

    public void ReportState(JsonObject state) => HazardReport.Add(state, "hatches", new JsonObject
    {
        ["name"] = Name,
        ["open"] = IsOpen,
        ["tunnel"] = Exit?.Name,
        ["armed"] = IsArmed,
    });
}

/// <summary>
/// How rooms wire their hatches: the player stepping onto one opens it, or, on a tunnel's hatch, drops in.
/// Tried at every physics step while he stands there, so one who arrives mid-strike goes down once he is free.
/// </summary>
public sealed class HatchStep : Component
{
    public required Hatch Hatch;

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!Hatch.IsTunnel && HazardVictims.IsPlayer(other)) Hatch.OpenHatch();
    }

    protected override void OnTriggerStay(ColliderComponent other)
    {
        if (!Hatch.IsTunnel || !HazardVictims.IsPlayer(other)) return;
        if (other.GetComponent<CharacterController>() is { } controller) Hatch.TryDrop(controller);
    }
}
