using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>The page dots under the shop's grid: one per page, the page on show lit.</summary>
public sealed class Barstate : Component
{
    public List<UiImage> dots = [];
    public Color sp_active = Palette.Ui.Gold;
    public Color sp_dis = Palette.Ui.Neutral;
    public int countpageMax;

    public void ChangeCount(int countMax, int idselect)
    {
        countpageMax = countMax;
        for (var i = 0; i < dots.Count; i++) dots[i].GameObject.SetActive(i < countMax);
        Select(idselect);
    }

    public void Select(int select)
    {
        for (var i = 0; i < dots.Count && i < countpageMax; i++) dots[i].Color = i == select ? sp_active : sp_dis;
    }
}

/// <summary>The tab strip of the shop: its button images and the two looks of a tab. It does nothing itself.</summary>
public sealed class BarButtonSkin : Component
{
    public List<UiButton> buttons = [];
    public Color spNormal = Palette.Ui.Neutral;
    public Color spSelect = Palette.Ui.Calm;
}
