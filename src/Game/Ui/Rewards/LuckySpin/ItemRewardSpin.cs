using System.Globalization;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>One slot of the wheel: a gold group with its amount, or an item group with the prize's icon.</summary>
public sealed class ItemRewardSpin : Component
{
    public GameObject? goldGroup;
    public UiText? txtGold;
    public GameObject? itemGroup;
    public UiImage? icon;
    public UiText? txtCount;

    public LuckySpinItemData? Prize { get; private set; }

    public void SetInfor(LuckySpinItemData prize)
    {
        Prize = prize;
        var isGold = prize.Type == RewardItemType.Gold;
        goldGroup?.SetActive(isGold);
        itemGroup?.SetActive(!isGold);
        var amount = prize.Number.ToString(CultureInfo.InvariantCulture);
        if (txtGold is not null) txtGold.Text = amount;
        if (txtCount is not null)
        {
            // A costume is one item: its count would only read as a stray "1".
            txtCount.Text = prize.Type == RewardItemType.Hammer ? "x" + amount : "";
        }
        if (icon is not null)
        {
            var (sprite, tint) = LuckySpinIcons.Of(prize);
            icon.Sprite = sprite;
            icon.Color = tint;
        }
    }
}
