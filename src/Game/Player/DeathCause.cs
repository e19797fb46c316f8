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
        DeathCause.Spikes => "CAUGHT BY SPIKES",
        DeathCause.Laser => "BURNED BY A LASER",
        DeathCause.Hammer => "CRUSHED BY THE HAMMER",
        _ => "YOU WERE SPOTTED",
    };

    /// <summary>One line under the revive offer saying what happened.</summary>
    public static string Line(DeathCause cause) => cause switch
    {
        DeathCause.Spikes => "The spikes got you",
        DeathCause.Laser => "A laser got you",
        DeathCause.Hammer => "The hammer got you",
        _ => "A crew member saw you",
    };
}
