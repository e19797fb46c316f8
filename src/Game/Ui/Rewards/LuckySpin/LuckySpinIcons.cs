using Ventshade.Platform;

/// <summary>How a wheel prize is pictured: a coin, a hammer, or the costume's own drawn icon and colour.</summary>
public static class LuckySpinIcons
{
    public static (string Sprite, Color Tint) Of(LuckySpinItemData prize) => Of(prize, GameManager.Instance?.dataCollection);

    public static (string Sprite, Color Tint) Of(LuckySpinItemData prize, DataCollection? costumes)
    {
        switch (prize.Type)
        {
            case RewardItemType.Gold: return ("coin", Color.White);
            case RewardItemType.Hammer: return ("hammer", Color.White);
        }
        if (costumes?.GetDecoData(prize) is { } deco) return (CostumeIcons.SpriteOf(deco), CostumeIcons.TintOf(deco));
        return (prize.icon.Length > 0 ? prize.icon : "gift", Color.White);
    }

    /// <summary>The amount a prize shows: "+" and its number, or "+1" for a costume or a number below 1.</summary>
    public static string EffectText(LuckySpinItemData prize) =>
        "+" + Math.Max(1, prize.Number).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
