using Ventshade.Platform.Scene;

// What a room needs of the pieces that live in it. The crew, the exit vent and the death effects come to
// life in their own code; the room only talks to them through these.

/// <summary>What every room is built with: the file it came from, where the player starts, and the pet's walkable floor.</summary>
public sealed record RoomShell(RoomTemplate Source, Transform PlayerSpawn, GameObject Navigation);

/// <summary>A crew member or boss as its room sees it.</summary>
public interface IRoomEnemy
{
    bool IsDie { get; }

    /// <summary>Switches its vision cone on (the room does this a second after it is set up).</summary>
    void EnableVision();
}

/// <summary>The room's exit as the room sees it.</summary>
public interface IExitVent
{
    /// <summary>The arrow that points the way out once the crew is dead.</summary>
    GameObject Direction { get; }

    /// <summary>The point inside the vent the player slides to.</summary>
    Transform trnTarget { get; }

    /// <summary>Nobody is left alive: the vent takes the player from now on and the arrow shows the way.</summary>
    void Open();
}

/// <summary>A death effect left in the room; it goes back to its pool when the room is replaced.</summary>
public interface IDieEffect
{
    void Destroy();
}
