/// <summary>What ended the player's attempt, so the revive and lose screens can name it.</summary>
public enum DeathCause
{
    /// <summary>Not dead this attempt.</summary>
    None = 0,

    /// <summary>Caught in a crew member's vision cone.</summary>
    Seen,

    /// <summary>Spikes rose under him.</summary>
    Spikes,

    /// <summary>Walked into a laser gate.</summary>
    Laser,

    /// <summary>Crushed by the boss's hammer.</summary>
    Hammer,
}

/// <summary>The words the result screens use for each cause.</summary>
public static class DeathWording
{
    /// <summary>The lose screen's headline.</summary>
    public static string Headline(DeathCause cause) => cause switch
    {
        DeathCause.Spikes => Strings.Get("death.spikes"),
        DeathCause.Laser => Strings.Get("death.laser"),
        DeathCause.Hammer => Strings.Get("death.hammer"),
        _ => Strings.Get("death.spotted"),
    };

    /// <summary>One line under the revive offer saying what happened.</summary>
    public static string Line(DeathCause cause) => cause switch
    {
        DeathCause.Spikes => Strings.Get("death.spikes_line"),
        DeathCause.Laser => Strings.Get("death.laser_line"),
        DeathCause.Hammer => Strings.Get("death.hammer_line"),
        _ => Strings.Get("death.spotted_line"),
    };
}
