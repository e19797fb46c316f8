using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>An automatic door: slides open for the player or a crew member walking in, and shut when one walks out.</summary>
public sealed class Door : Component, IReportsState
{
    public Animator? animator;

    public bool IsOpening => animator?.CurrentStateName == HazardAnimations.DoorOpen;

    protected override void Start() => animator?.Play(HazardAnimations.DoorClose, 1f);

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (Opens(other)) Slide(HazardAnimations.DoorOpen);
    }

    // Bodies are not counted: the first one out shuts the door behind it, whoever is still inside.
    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (Opens(other)) Slide(HazardAnimations.DoorClose);
    }

    private static bool Opens(ColliderComponent body) => body.CompareTag(Tags.Player) || body.CompareTag(Tags.Enemy);

    // Each slide starts from where the panels stand, so a door turned back half way does not jump.
    private void Slide(string state)
    {
        if (animator is null) return;
        var open = HazardAnimations.DoorOpenness(animator);
        animator.Play(state, state == HazardAnimations.DoorOpen ? open : 1f - open);
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "doors", new JsonObject
    {
        ["name"] = Transform.Parent?.GameObject.Name ?? Name,
        ["kind"] = nameof(Door),
        ["state"] = animator?.CurrentStateName,
        ["openness"] = HazardReport.Round(HazardAnimations.DoorOpenness(animator)),
    });
}
