/*
 * Draws one milestone from the data given to SetInfor, which also decides whether it counts as
 * reached. Every view part is optional and skipped when null, and PlayEffect is left to the
 * caller.
 */
using System.Globalization;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>One milestone of the strip under the wheel: its prize, the spins it needs, and whether it is reached.</summary>
public sealed class LuckySpinItemRewardList : Component
{
    public UiImage? icon;
    public UiText? txtClickCount;
    public GameObject? glow;
    public GameObject? completedBackground;
    public GameObject? completedMark;
    public UiBurst? effect;

    public LuckySinClickRewardInfo? Info { get; private set; }

    /// <summary>
    /// Holds the result of the last SetInfor, so it goes stale when the spin count grows until that
    /// is called again. Equality counts: a milestone at 10 is reached by the tenth spin.
    /// </summary>
    public bool IsReached { get; private set; }

    public void SetInfor(LuckySinClickRewardInfo info, int countspin)
    {
        Info = info;
        IsReached = countspin >= info.ClickCount;
        if (icon is not null)
        {
            var (sprite, tint) = LuckySpinIcons.Of(info.luckySpinItemData);
            icon.Sprite = sprite;
            icon.Color = tint;
        }
        if (txtClickCount is not null) txtClickCount.Text = info.ClickCount.ToString(CultureInfo.InvariantCulture);
        glow?.SetActive(IsReached);
        completedBackground?.SetActive(IsReached);
        completedMark?.SetActive(IsReached);
    }

    public void PlayEffect() => effect?.Play();
}
