using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// An automatic door: slides open for the player or a crew member walking in, and shut once the last of them
/// has walked out, so nobody walks through a door that shut behind somebody else.
/// </summary>
public sealed class Door : Component, IReportsState
{
    /// <summary>Slides the panels (the door builder always gives one).</summary>
    public required Animator animator;

    public bool IsOpening => animator.CurrentStateName == HazardAnimations.DoorOpen;

    protected override void Start() => animator.Play(HazardAnimations.DoorClose, 1f);

    private readonly HashSet<ColliderComponent> _inside = [];

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!Opens(other) || !_inside.Add(other)) return;
        if (_inside.Count == 1) Slide(HazardAnimations.DoorOpen);
    }

    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (!_inside.Remove(other)) return;
        // A body that went away without walking out (died, switched off) no longer holds the door.
        _inside.RemoveWhere(b => b.IsDestroyed || !b.Enabled || !b.GameObject.ActiveInHierarchy);
        if (_inside.Count == 0) Slide(HazardAnimations.DoorClose);
    }

    private static bool Opens(ColliderComponent body) => body.CompareTag(Tags.Player) || body.CompareTag(Tags.Enemy);

    // Each slide starts from where the panels stand, so a door turned back half way does not jump.
    private void Slide(string state)
    {
        var open = HazardAnimations.DoorOpenness(animator);
        animator.Play(state, state == HazardAnimations.DoorOpen ? open : 1f - open);
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "doors", new JsonObject
    {
        ["name"] = Transform.Parent?.GameObject.Name ?? Name,
        ["kind"] = nameof(Door),
        ["state"] = animator.CurrentStateName,
        ["openness"] = HazardReport.Round(HazardAnimations.DoorOpenness(animator)),
    });
}
