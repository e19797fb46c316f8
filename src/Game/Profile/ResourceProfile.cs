using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// Gold, level and chest keys. Every change keeps the values in range and then tells the bus, also when the
/// value did not move (a full key bar still answers a key with its count).
/// </summary>
public sealed class ResourceProfile
{
    public const int MinLevel = 1;
    public const int MaxKey = 3;

    public int Gold;
    public int Level;
    public int Key;

    public ResourceProfile()
    {
    }

    public ResourceProfile(int gold, int level)
    {
        Gold = gold;
        Level = level;
        Key = 0;
    }

    /// <summary>What a player who has never saved starts with.</summary>
    public static ResourceProfile CreateDefault() => new(0, MinLevel);

    /// <summary>Adds <paramref name="value"/> gold (negative to spend); spending more than is owned leaves 0.</summary>
    public void ChangeGold(int value)
    {
        Gold = (int)Math.Clamp((long)Gold + value, 0, int.MaxValue);
        EventManager.Instance.Raise(new ChangeGold { Gold = Gold });
    }

    /// <summary>Moves the level by <paramref name="level"/> (+1 next, -1 previous); never below 1.</summary>
    public void ChangeLevel(int level)
    {
        Level = (int)Math.Clamp((long)Level + level, MinLevel, int.MaxValue);
        EventManager.Instance.Raise(new ChangeLevel { Level = Level });
    }

    /// <summary>Adds <paramref name="value"/> keys, kept within 0..3.</summary>
    public void ChangedKey(int value)
    {
        Key = (int)Math.Clamp((long)Key + value, 0, MaxKey);
        EventManager.Instance.Raise(new ChangeKey { key = Key });
    }

    public void ResetChest()
    {
        Key = 0;
        EventManager.Instance.Raise(new ChangeKey { key = 0 });
    }

    /// <summary>Brings values from outside (a damaged save) into range; true when something had to change.</summary>
    public bool Clamp()
    {
        var gold = Math.Max(0, Gold);
        var level = Math.Max(MinLevel, Level);
        var key = Math.Clamp(Key, 0, MaxKey);
        var changed = gold != Gold || level != Level || key != Key;
        (Gold, Level, Key) = (gold, level, key);
        return changed;
    }

    public override string ToString() => ResourceRecordJson.Format(this);
}
