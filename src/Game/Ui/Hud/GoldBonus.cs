using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The two coin flights to the gold counter: the first for rewards picked up in a level, the second for
/// rewards paid on the screens. Each pays its callback when its coins arrive; a new flight on the same
/// effect pays the earlier one's first, so a reward is never lost.
/// </summary>
public sealed class GoldBonus : Component
{
    /// <summary>The coins of one flight, whatever the amount paid.</summary>
    public const int SpawnAmount = 20;

    public UiFlight? InLevel;
    public UiFlight? Resource;

    public void ShowBonus(Vector2 start, Action? callback) => InLevel?.Spawn(start, SpawnAmount, callback);

    public void ShowGold(Vector2 start, Action? callback) => Resource?.Spawn(start, SpawnAmount, callback);
}

/// <summary>One hammer flying to the hammer counter of the bonus screens.</summary>
public sealed class HammerBonus : Component
{
    public UiElement? Target;
    public UiFlight? Flight;

    protected override void Start() => Target?.GameObject.SetActive(false);

    public void ShowBonus(Vector2 position, Action? callback) => Flight?.Spawn(position, 1, callback);
}
