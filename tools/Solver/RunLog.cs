using System.Numerics;

namespace Ventshade.Solver;

/// <summary>What a run did, frame by frame: where the player went, who died when, when the booster took hold.</summary>
public sealed class RunLog
{
    /// <summary>Frames between the route's samples.</summary>
    public const int RouteEvery = 15;

    /// <summary>Where the player stood, every <see cref="RouteEvery"/> frames of play.</summary>
    public List<Vector3> Route { get; } = [];

    /// <summary>The crew in the order they died.</summary>
    public List<string> KillOrder { get; } = [];

    /// <summary>Seconds into play of each kill, in <see cref="KillOrder"/>'s order.</summary>
    public List<float> KillTimes { get; } = [];

    /// <summary>Seconds into play when the booster took hold, if it did.</summary>
    public float? BoostedAt { get; private set; }

    /// <summary>Notes this frame; true when someone died since the last.</summary>
    public bool Note(List<BaseEnemy> crew, Imposter player, int frame, float seconds)
    {
        if (frame % RouteEvery == 0) Route.Add(player.Transform.Position with { Y = 0 });
        if (BoostedAt is null && player.CharacterController is { IsBooster: true }) BoostedAt = seconds;
        var killed = false;
        foreach (var c in crew)
            if (c.IsDie && !KillOrder.Contains(c.Name))
            {
                KillOrder.Add(c.Name);
                KillTimes.Add(seconds);
                killed = true;
            }
        return killed;
    }
}
