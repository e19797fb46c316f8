using System.Globalization;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

/// <summary>One row of a reward list: an icon, an amount, and the reward it grants.</summary>
public sealed class RewardItemUI
{
    public GameObject? Root;
    public UiImage? icon;
    public UiText? txtValue;
    public ResultReward? Data;

    public void Show(bool show) => Root?.SetActive(show);

    public void SetInfo(string? sprite, string text)
    {
        Root?.SetActive(true);
        if (icon is not null) icon.Sprite = sprite;
        if (txtValue is not null) txtValue.Text = text;
    }

    public void SetData(ResultReward reward)
    {
        Data = reward;
        SetInfo(reward.Sprite, reward.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>While a multiplier counts up, a hammer row shows its count times <paramref name="x"/>.</summary>
    public void SetPercent(float x)
    {
        if (Data is not { Type: RewardItemType.Hammer } d || txtValue is null) return;
        txtValue.Text = ((int)(d.Count * x)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Grants the row's reward; gold is credited by the screen itself.</summary>
    public void Complete(int xValue)
    {
        var profile = GameManager.Instance?.PlayerProfile;
        if (Data is { } d && profile is not null)
        {
            switch (d.Type)
            {
                case RewardItemType.Hat: Unlock(profile.HatProfile, d.Id); break;
                case RewardItemType.Skin: Unlock(profile.SkinProfile, d.Id); break;
                case RewardItemType.Pet: Unlock(profile.PetProfile, d.Id); break;
                case RewardItemType.Hammer: profile.HammerProfile.UpgradeCount((HammerType)d.Id, xValue * d.Count); break;
            }
        }
        EventManager.Instance.Raise(new ChangeCustomer());
    }

    private static void Unlock(DecorProfile profile, int id)
    {
        if (id >= 0 && id < profile.decoinfor.Count) profile.decoinfor[id].IsUnlock = true;
    }
}
