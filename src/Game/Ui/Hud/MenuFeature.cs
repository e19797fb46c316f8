/// <summary>
/// The meta features the menus and result screens open. Their screens come with their own pieces, which
/// hand <see cref="UIManager.SetFeature"/> the action that opens them; until then their buttons stay disabled.
/// </summary>
public enum MenuFeature
{
    Shop,
    WeaponVault,
    LuckySpin,
    SpecialOffer,
    DailyRewardCalendar,

    /// <summary>The daily reward's own check, run on every menu set-up once its level is reached.</summary>
    DailyRewardCheck,

    /// <summary>The chest room, offered after a win when three keys are held.</summary>
    ChestOffer,
}
