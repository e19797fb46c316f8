using Ventshade.Platform;

/// <summary>How a prize is pictured: the drawn icon of its kind, tinted like the item it gives.</summary>
public static class RewardIcons
{
    public const string Gold = "coin";
    public const string Hammer = "hammer";

    public static string SpriteOf(ResultReward reward) => reward.Type switch
    {
        RewardItemType.Gold => Gold,
        RewardItemType.Hammer => Hammer,
        RewardItemType.Hat => "hat",
        RewardItemType.Skin => "suit",
        RewardItemType.Pet => "pet",
        _ => "circle",
    };

    public static Color TintOf(ResultReward reward)
    {
        if (reward.Type == RewardItemType.Hammer && reward.Id == (int)HammerType.HammerGold) return Palette.Ui.TextGold;
        var deco = GameManager.Instance?.dataCollection.GetDecoData(reward.Type, reward.Id);
        return deco is null ? Color.White : CostumeIcons.TintOf(deco);
    }

    /// <summary>Fills in the reward's sprite (the screens draw it by that name).</summary>
    public static ResultReward Dress(ResultReward reward)
    {
        reward.Sprite = SpriteOf(reward);
        return reward;
    }
}
