using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The floor button of locked doors: the player's first step on it presses it for good, and at the end of the
/// press it greys out and opens each of its doors. Crew members do not press it.
/// </summary>
public sealed class KeyTrigger : Component, IReportsState
{
    public bool IsOpen;

    /// <summary>The spent look the cap takes once its doors open.</summary>
    public Color MatDisable = Palette.Machinery.Spent;

    /// <summary>The cap that greys out once pressed.</summary>
    public required ShapeRenderer MeshButton;

    /// <summary>Plays the press; its end opens the doors.</summary>
    public required Animator animator;

    public required List<Door2> Doors;

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (IsOpen || !HazardVictims.IsPlayer(other)) return;
        IsOpen = true;
        animator.Play(HazardAnimations.KeyActivate);
    }

    /// <summary>Called by the end of the press.</summary>
    public void EventOpenDoor()
    {
        MeshButton.Color = MatDisable;
        foreach (var door in Doors)
            if (!door.IsDestroyed) door.SetOpen();
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "buttons", new JsonObject
    {
        ["name"] = Name,
        ["kind"] = nameof(KeyTrigger),
        ["state"] = animator.CurrentStateName,
        ["isOpen"] = IsOpen,
    });
}
