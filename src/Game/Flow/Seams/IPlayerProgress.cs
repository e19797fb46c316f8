/// <summary>The player's level number (1 and up) and gold, as the level flow and the developer panel move them.</summary>
public interface IPlayerProgress
{
    int Level { get; }

    /// <summary>Moves the level by <paramref name="delta"/>, never below 1, and tells the bus.</summary>
    void ChangeLevel(int delta);

    /// <summary>Sets the level without telling the bus and stores it at once (the panel's level jump).</summary>
    void SetLevelAndStore(int level);

    void ChangeGold(int amount);
}
