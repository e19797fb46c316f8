using System.Globalization;
using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The milestone strip under the wheel: a bar that fills with the total of spins, and the three milestones
/// placed along it by the spins each needs (the last at the strip's end).
/// </summary>
public sealed class BotSpin : Component
{
    public UiElement? strip;
    public UiImage? fill;
    public UiText? txtCount;
    public List<LuckySpinItemRewardList> items = [];

    /// <summary>Spins made over the spins of the third milestone; above 1 once it is passed.</summary>
    public float percent;

    public void SetInfor(IReadOnlyList<LuckySinClickRewardInfo> milestones, int countspin)
    {
        if (milestones.Count == 0 || strip is null) return;
        var width = strip.Size.X;
        var last = Math.Max(1, milestones[^1].ClickCount);
        for (var i = 0; i < items.Count && i < milestones.Count; i++)
        {
            var view = items[i];
            view.SetInfor(milestones[i], countspin);
            if (view.GetComponent<UiElement>() is { } el)
                el.AnchoredPosition = new Vector2(width * milestones[i].ClickCount / last, el.AnchoredPosition.Y);
        }
        if (txtCount is not null) txtCount.Text = countspin.ToString(CultureInfo.InvariantCulture);
        var third = milestones[Math.Min(2, milestones.Count - 1)].ClickCount;
        percent = third > 0 ? (float)countspin / third : 0;
        // The fill is drawn inside its frame: once the last milestone is passed it simply stays full.
        if (fill is not null) fill.FillAmount = percent;
    }

    /// <summary>The milestones whose count the total has just reached (each pays once, on that very spin).</summary>
    public IEnumerable<LuckySpinItemRewardList> ReachedBy(int countspin) =>
        items.Where(v => v.Info is { } info && info.ClickCount == countspin);
}
