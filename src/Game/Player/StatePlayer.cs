/// <summary>What the player's character may do: move freely, close in on a target, or nothing at all.</summary>
public enum StatePlayer
{
    None = 0,

    /// <summary>Free to move.</summary>
    Normal = 1,

    /// <summary>Closing in on a chosen crew member.</summary>
    MoveAttack = 2,

    /// <summary>No control: waiting for the tap to play, striking from the forward ray, jumping into a vent, caught.</summary>
    Die = 3,

    /// <summary>On a trip through a hatch tunnel: no control, unseen, until he climbs out of the other end.</summary>
    MoveHatch = 4,
}
