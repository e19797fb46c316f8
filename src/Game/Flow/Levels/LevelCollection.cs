/// <summary>
/// The alternative level lists (data/levels.json). The remote configuration's level-room value picks one,
/// so the whole level sequence can be switched without shipping new rooms.
/// </summary>
public sealed class LevelCollection
{
    public List<LevelData> levelDatas = [];

    /// <summary>The list for <paramref name="levelRoom"/>, held within the lists there are.</summary>
    public LevelData Pick(int levelRoom) => levelDatas[Math.Clamp(levelRoom, 0, levelDatas.Count - 1)];
}
