using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// A level for this run only (the program was told which level to start at): level moves are not stored,
/// while gold earned or added goes to the stored profile as in any run, so the HUD and the profile agree.
/// </summary>
public sealed class SessionProgress(int level = 1) : IPlayerProgress
{
    private readonly ProfileProgress _profile = new();

    public int Level { get; private set; } = Math.Max(1, level);

    public void ChangeLevel(int delta)
    {
        Level = (int)Math.Clamp((long)Level + delta, 1, int.MaxValue);
        EventManager.Instance.Raise(new ChangeLevel { Level = Level });
    }

    public void SetLevelAndStore(int level) => Level = Math.Max(1, level);

    public void ChangeGold(int amount) => _profile.ChangeGold(amount);
}
