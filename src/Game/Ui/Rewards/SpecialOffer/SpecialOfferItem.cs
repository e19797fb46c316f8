using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>One weapon of the special offer: its picture and the take button (greyed out when already owned).</summary>
public sealed class SpecialOfferItem : Component
{
    public UiImage? icon;
    public UiText? txName;
    public UiButton? btchoose;
    public EquipmentInfor equipmentInfor = new();
    public SpecialOfferCanvas? canvas;

    protected override void Awake()
    {
        if (btchoose is not null) btchoose.Clicked += Choose;
    }

    /// <param name="ready">The target is reached: the take button shows.</param>
    /// <param name="locked">The player does not own the weapon yet: the button takes it.</param>
    public void SetData(EquipmentInfor row, bool ready, bool locked)
    {
        equipmentInfor = row;
        if (icon is not null) icon.Sprite = row.icon;
        if (txName is not null) txName.Text = EquipmentItemUI.DisplayName(row.equipType);
        if (btchoose is null) return;
        btchoose.GameObject.SetActive(ready);
        btchoose.Interactable = locked;
        if (UiKit.LabelOf(btchoose) is { } label) label.Text = locked ? Strings.Get("offer.take") : Strings.Get("offer.owned");
    }

    public void Choose()
    {
        if (btchoose is { Interactable: false }) return;
        canvas?.Take(equipmentInfor.equipType);
    }
}
