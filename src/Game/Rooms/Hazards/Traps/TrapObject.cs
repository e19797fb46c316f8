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

    /// <summary>
    /// When the spikes will bite over the next <paramref name="seconds"/> if the game runs in steps of
    /// <paramref name="step"/> and no button commands the trap meanwhile: its animator's states played on from
    /// where they stand, with the animator's own arithmetic. Changes nothing.
    /// </summary>
    public TrapForecast Forecast(float seconds, float step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        var forecast = new TrapForecast(seconds);
        if (animator is not { CurrentState: { } state, Controller: { } controller } a) return forecast;
        var time = a.StateTime;
        var armed = IsRaised;
        var since = 0f;
        for (var t = 0f; t < seconds;)
        {
            t += step;
            var advance = step * a.Speed * state.Speed;
            if (a.Enabled && advance > 0f)
            {
                time += advance;
                if (!state.Loop && time >= state.Length && state.Next is not null && controller.Find(state.Next) is { } next)
                {
                    state = next;
                    time = 0f;
                }
            }
            var normalized = state.Loop ? time / state.Length - MathF.Floor(time / state.Length) : MathF.Min(time / state.Length, 1f);
            var now = HazardAnimations.TrapHeight(state.Name, normalized) >= TrapPose.ArmedHeight;
            if (now == armed) continue;
            if (armed) forecast.Add(since, t);
            armed = now;
            since = t;
        }
        if (armed) forecast.Add(since, float.PositiveInfinity);
        return forecast;
    }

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
