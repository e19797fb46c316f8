using System.Numerics;

/// <summary>The bonus rooms' screens as the manager holds them: the counter panel, the result screen and the hammer smash.</summary>
public sealed partial class UIManager
{
    public UIBonus? UIBonus;
    public PanelBonusCompleted? PanelBonusCompleted;
    public MashingHammerPanel? MashingHammerPanel;

    /// <summary>A hammer flies to the bonus counter; <paramref name="arrived"/> runs when it lands.</summary>
    public void PlayHammerBonus(Vector2 position, Action? arrived) => HammerBonus?.ShowBonus(position, () =>
    {
        arrived?.Invoke();
        HammerArrived?.Invoke();
    });

    bool ILevelFlowHooks.ShowPanelBonusWin()
    {
        if (PanelBonusCompleted is null) return false;
        PanelBonusCompleted.Show();
        return true;
    }
}
