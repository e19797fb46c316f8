using Ventshade.Platform;

/// <summary>How a reward is pictured on the reward screens: gold as a coin, hammers as a hammer, costumes by kind and colour.</summary>
public static class RewardLook
{
    public static (string Sprite, Color Tint) Of(RewardItemType type, DecoData? deco) => type switch
    {
        RewardItemType.Gold => ("coin", Color.White),
        RewardItemType.Hammer => ("hammer", Color.White),
        _ when deco is not null => (CostumeIcons.SpriteOf(deco), CostumeIcons.TintOf(deco)),
        _ => ("gift", Color.White),
    };

    public static (string Sprite, Color Tint) Of(DailyRewardInfor entry) =>
        Of(entry.Type, GameManager.Instance?.dataCollection.GetDecoData(entry.Type, CostumeId(entry)));

    public static int CostumeId(DailyRewardInfor e) => e.Type switch
    {
        RewardItemType.Hat => (int)e.HatType,
        RewardItemType.Skin => (int)e.SkinType,
        RewardItemType.Pet => (int)e.PetType,
        _ => -1,
    };

    public static RewardItemType KindOf(DecoData d) => d.CustomeType switch
    {
        CustomeType.HatType => RewardItemType.Hat,
        CustomeType.SkinType => RewardItemType.Skin,
        _ => RewardItemType.Pet,
    };
}
