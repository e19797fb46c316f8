using System.Text.Json.Nodes;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A floor button that the player or a crew member holds down by standing on it. It is pressed when the first
/// one steps on and released when the last one steps off, so a second body arriving never presses it again;
/// the press and the release are animator triggers, and what the button does happens at the end of each move
/// (<see cref="EventEndStateDown"/>, <see cref="EventEndStateUp"/>).
/// </summary>
public abstract class FloorButton : Component, IReportsState
{
    /// <summary>The cap that is pressed down (and, on a laser button, shows the gates' state).</summary>
    public required ShapeRenderer MeshButton;

    /// <summary>Plays the press and the release; their ends are the button's events.</summary>
    public required Animator animator;

    private readonly List<ColliderComponent> _standing = [];

    /// <summary>Someone stands on the button.</summary>
    public bool IsHeld => _standing.Count > 0;

    protected override void OnTriggerEnter(ColliderComponent other)
    {
        if (!HazardVictims.CanPress(other) || _standing.Contains(other)) return;
        _standing.Add(other);
        if (_standing.Count > 1) return;
        OnPress(other);
        Command(HazardAnimations.Down, HazardAnimations.Up);
    }

    // Whoever stepped on counts until it steps off, even if it lost its tag on the way (caught, killed).
    protected override void OnTriggerExit(ColliderComponent other)
    {
        if (!_standing.Remove(other) || _standing.Count > 0) return;
        OnRelease(other);
        Command(HazardAnimations.Up, HazardAnimations.Down);
    }

    /// <summary>The end of the press.</summary>
    public abstract void EventEndStateDown();

    /// <summary>The end of the release.</summary>
    public virtual void EventEndStateUp()
    {
    }

    protected virtual void OnPress(ColliderComponent body)
    {
    }

    protected virtual void OnRelease(ColliderComponent body)
    {
    }

    protected virtual void Describe(JsonObject entry)
    {
    }

    // The opposite command is dropped first: only the latest wish may wait for the animator.
    private void Command(string trigger, string opposite)
    {
        animator.ResetTrigger(opposite);
        animator.SetTrigger(trigger);
    }

    public void ReportState(JsonObject state)
    {
        var entry = new JsonObject
        {
            ["name"] = Name,
            ["kind"] = GetType().Name,
            ["state"] = animator.CurrentStateName,
            ["held"] = IsHeld,
        };
        Describe(entry);
        HazardReport.Add(state, "buttons", entry);
    }
}
