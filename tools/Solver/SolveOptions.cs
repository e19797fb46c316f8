namespace Ventshade.Solver;

/// <summary>How the solver plays a room.</summary>
public sealed record SolveOptions
{
    /// <summary>The everyday play: cones kept at this margin.</summary>
    public static readonly SolveOptions Default = new();

    /// <summary>
    /// How much bigger than they are the planner believes every cone to be: this many metres further and
    /// <see cref="CrewForecast.DegreesPerMetre"/> degrees wider per metre on each side. The game's cones stay
    /// as they are, so a win at a margin is a real win that kept at least that much room.
    /// </summary>
    public float Margin { get; init; } = 0.35f;

    /// <summary>Seconds early or late every cone may come (see <see cref="SpaceTimePlanner.Window"/>).</summary>
    public float Window { get; init; }

    /// <summary>A run that kills nobody for this long has lost its way.</summary>
    public float StuckSeconds { get; init; } = 25f;

    /// <summary>A run that finds no way to any crew member, button or the vent for this long has lost.</summary>
    public float HoldSeconds { get; init; } = float.PositiveInfinity;

    /// <summary>Walk straight at each crew member and the vent as if nobody could see (a careless player).</summary>
    public bool Careless { get; init; }

    /// <summary>Take the booster before anything else, then play carelessly while it lasts.</summary>
    public bool BoosterFirst { get; init; }

    /// <summary>
    /// Which level list the level number counts in (0 the first), picked the way the game picks it: through
    /// its remote tuning's "level_room".
    /// </summary>
    public int List { get; init; }
}
