using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>A locked door: shut until its key button opens it, then open for the rest of the level.</summary>
public sealed class Door2 : Component, IReportsState
{
    /// <summary>Slides the panels (the key button's builder always gives one).</summary>
    public required Animator animator;

    public bool IsOpen => animator.CurrentStateName == HazardAnimations.LockedOpen;

    public void SetOpen()
    {
        HazardSounds.Play(Engine, HazardSounds.DoorOpen);
        animator.Play(HazardAnimations.LockedOpen);
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "doors", new JsonObject
    {
        ["name"] = Name,
        ["kind"] = nameof(Door2),
        ["state"] = animator.CurrentStateName,
        ["openness"] = HazardReport.Round(HazardAnimations.DoorOpenness(animator)),
    });
}
