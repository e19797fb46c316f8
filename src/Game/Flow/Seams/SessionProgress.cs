using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// A level number kept for this run only: what a tester's <c>--level N</c> plays with, so the stored
/// progress stays as it was. Also stands in wherever no stored profile is reachable.
/// </summary>
public sealed class SessionProgress(int level = 1) : IPlayerProgress
{
    public int Level { get; private set; } = Math.Max(1, level);

    public int Gold { get; private set; }

    public void ChangeLevel(int delta)
    {
        Level = (int)Math.Clamp((long)Level + delta, 1, int.MaxValue);
        EventManager.Instance.Raise(new ChangeLevel { Level = Level });
    }

    public void SetLevelAndStore(int level) => Level = Math.Max(1, level);

    public void ChangeGold(int amount)
    {
        Gold = (int)Math.Clamp((long)Gold + amount, 0, int.MaxValue);
        EventManager.Instance.Raise(new ChangeGold { Gold = Gold });
    }
}
