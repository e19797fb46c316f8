using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// A spike trap. Its animation raises and lowers it and decides when its kill volume is there; whatever that
/// volume catches dies: the player by the hazard death, a crew member or a boss by the weapon table's first row.
/// </summary>
public sealed class TrapObject : Component, IReportsState
{
    /// <summary>Raises and lowers the spikes (the trap builder always gives one).</summary>
    public required Animator animator;

    public bool IsRaised => HazardAnimations.TrapHeight(animator) >= TrapPose.ArmedHeight;

    public void SetUp() => Command(HazardAnimations.Up, HazardAnimations.Down);

    public void SetDown() => Command(HazardAnimations.Down, HazardAnimations.Up);

    /// <summary>Animation event at the top of the rise.</summary>
    public void EventUp()
    {
    }

    /// <summary>Animation event at the bottom of the fall.</summary>
    public void EventDown()
    {
    }

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        Engine.Log.Info(other.Name);
        if (HazardVictims.IsPlayer(other)) HazardVictims.KillPlayer(other, DeathCause.Spikes);
        else if (HazardVictims.IsCrewSensor(other)) HazardVictims.KillOwner(other);
    }

    // A stale opposite command would replay once the trap reached the state it leads out of.
    private void Command(string trigger, string opposite)
    {
        animator.ResetTrigger(opposite);
        animator.SetTrigger(trigger);
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "traps", new JsonObject
    {
        ["name"] = Name,
        ["state"] = animator.CurrentStateName,
        ["raised"] = IsRaised,
    });
}
