using System.Globalization;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>One day of the calendar: its label, prize, amount, and the glow, completed and lock marks.</summary>
public sealed class DailyRewardItem : Component
{
    public UiText? txDay;
    public UiText? txNumber;
    public GameObject? numberBg;
    public UiImage? icon;
    public GameObject? complete;
    public GameObject? lockMark;

    /// <summary>The shimmer behind the prize; still on locked days.</summary>
    public GameObject? ef;

    public GameObject? glow;

    /// <summary>The day's own claim control; it claims through the calendar, which pays only while a day is claimable.</summary>
    public UiButton? btClaim;

    public bool isClaim;

    public void SetInfo(int index, DailyRewardDay day, bool claimable)
    {
        if (txDay is not null) txDay.Text = Strings.Format("daily.day", index + 1);
        var number = day.Entry.Number;
        if (txNumber is not null) txNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0}", number);
        numberBg?.SetActive(number > 0);
        if (icon is not null)
        {
            var (sprite, tint) = RewardLook.Of(day.Entry);
            icon.Sprite = sprite;
            icon.Color = tint;
        }
        glow?.SetActive(day.Glow);
        complete?.SetActive(day.Completed);
        lockMark?.SetActive(day.Locked);
        ef?.SetActive(!day.Locked);
        isClaim = day.Glow && claimable;
        if (btClaim is not null) btClaim.Interactable = isClaim;
    }
}
