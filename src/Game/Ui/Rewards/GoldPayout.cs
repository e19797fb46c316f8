using System.Numerics;
using Ventshade.Platform;

/// <summary>
/// Gold paid by a reward screen: coins fly to the gold counter and the gold is added when they arrive, once.
/// <see cref="Settle"/> adds whatever is still in the air at once, for a screen that must save its rewards
/// now (continue, the application going away), so gold is never lost to an unfinished flight.
/// </summary>
public sealed class GoldPayout
{
    private sealed class Pending(int gold, Action? credited)
    {
        public readonly int Gold = gold;
        public readonly Action? Credited = credited;
    }

    private readonly List<Pending> _pending = [];

    /// <summary>Gold still flying.</summary>
    public int PendingGold => _pending.Sum(p => p.Gold);

    /// <param name="start">Where the coins leave from, in canvas units.</param>
    /// <param name="credited">Runs once the gold is in the profile.</param>
    public void Fly(Vector2 start, int gold, Action? credited)
    {
        var pending = new Pending(gold, credited);
        _pending.Add(pending);
        if (UIManager.Instance is { IsDestroyed: false } ui) ui.PlayGoldResource(start, gold, () => Credit(pending));
        else Credit(pending);
    }

    public void Settle()
    {
        foreach (var p in _pending.ToList()) Credit(p);
    }

    private void Credit(Pending pending)
    {
        if (!_pending.Remove(pending)) return;
        GameManager.Instance?.PlayerProfile?.ResourceProfile.ChangeGold(pending.Gold);
        pending.Credited?.Invoke();
    }

    /// <summary>Writes the profile to disk; a failure is logged (the rewards stay in memory and go with the next save).</summary>
    public static void Commit(string what)
    {
        if (GameManager.Instance?.PlayerProfile is not { } profile) return;
        if (!profile.Commit()) Engine.Current.Log.Error($"{what}: the profile could not be saved");
    }
}
