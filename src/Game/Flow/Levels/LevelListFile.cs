/// <summary>data/levels.json as designers write it: level lists naming room files of data/rooms/.</summary>
public sealed class LevelCollectionFile
{
    public required List<LevelListFile> levelDatas;
}

public sealed class LevelListFile
{
    /// <summary>Room names in play order ("room_01" is data/rooms/room_01.json).</summary>
    public required List<string> Levels;

    /// <summary>Bonus room names; each room's own Bonus.Id places it.</summary>
    public List<string> Bonus = [];
}
